using Microsoft.Extensions.DependencyInjection;

namespace Pellix.Tools.Headless;

/// <summary>One headless run of the game with its data folder, cleaned up together.</summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly DataFolder _data;

    private HeadlessGame(DataFolder data, HeadlessRunner runner)
    {
        _data = data;
        Runner = runner;
    }

    public HeadlessRunner Runner { get; }

    public string DataDirectory => _data.Path;

    /// <param name="configure">Changes the game's services before it is built (tests register their own scenes here).</param>
    public static HeadlessGame Start(GameOptions options, Action<IServiceCollection>? configure = null)
    {
        var data = DataFolder.Use(options.DataDirectory);
        try
        {
            return new HeadlessGame(data, HeadlessRunner.Create(options.ToLaunchOptions(data.Path), options.Seed, configure));
        }
        catch
        {
            data.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Runner.Dispose();
        _data.Dispose();
    }
}
