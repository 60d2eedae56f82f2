using Microsoft.Extensions.DependencyInjection;
using Pellix.Platform.Storage;

namespace Pellix.Tools.Headless;

/// <summary>One headless run of the game with its data folder, cleaned up together.</summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly DataFolder _data;
    private readonly DataFolderLock _lock;

    private HeadlessGame(DataFolder data, DataFolderLock folderLock, HeadlessRunner runner)
    {
        _data = data;
        _lock = folderLock;
        Runner = runner;
    }

    public HeadlessRunner Runner { get; }

    public string DataDirectory => _data.Path;

    /// <param name="configure">Changes the game's services before it is built (tests register their own scenes here).</param>
    public static HeadlessGame Start(GameOptions options, Action<IServiceCollection>? configure = null)
    {
        var data = DataFolder.Use(options.DataDirectory);
        DataFolderLock? folderLock = null;
        try
        {
            folderLock = LockFolder(data.Path);
            return new HeadlessGame(data, folderLock, HeadlessRunner.Create(options.ToLaunchOptions(data.Path), options.Seed, configure));
        }
        catch
        {
            folderLock?.Dispose();
            data.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Runner.Dispose();
        _lock.Dispose();
        _data.Dispose();
    }

    // The same lock as the window's, so the tool never plays on saves a running game is writing.
    private static DataFolderLock LockFolder(string path)
    {
        try
        {
            return DataFolderLock.Acquire(path);
        }
        catch (DataFolderUnavailableException e)
        {
            throw new HeadlessRunFailedException(e.Message);
        }
    }
}
