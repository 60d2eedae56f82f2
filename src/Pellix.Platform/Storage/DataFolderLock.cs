namespace Pellix.Platform.Storage;

/// <summary>
/// One game at a time on a data folder: two would overwrite each other's saves. The lock is the operating
/// system's lock on a file in the folder, so a copy that was killed leaves nothing that blocks the next one.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tessaroo.lock";

    private const string ProbeName = "tessaroo.write-probe";

    private readonly FileStream _file;

    private DataFolderLock(string path, FileStream file)
    {
        Path = path;
        _file = file;
    }

    public string Path { get; }

    /// <summary>Takes the folder (created when missing) for this process, or says plainly why it cannot.</summary>
    /// <exception cref="DataFolderUnavailableException">Another copy runs on it, or it cannot be written.</exception>
    public static DataFolderLock Acquire(string? requested)
    {
        var path = OpenFolder(requested);
        var file = OpenLockFile(path);
        try
        {
            ProbeWriting(path);
            return new DataFolderLock(path, file);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public void Dispose() => _file.Dispose();

    private static string OpenFolder(string? requested)
    {
        try
        {
            return new DataFolder(requested).Path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw NotWritable(requested ?? "(the usual place)", e);
        }
    }

    private static FileStream OpenLockFile(string folder)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException e)
        {
            throw NotWritable(folder, e);
        }
        catch (IOException e) when (File.Exists(path))
        {
            throw new DataFolderUnavailableException(
                $"Tessaroo is already running on the data folder {folder}. Close the other copy first, or start this one with --data and another folder.", e);
        }
        catch (IOException e)
        {
            throw NotWritable(folder, e);
        }
    }

    // The lock file may be writable in a folder that is not: only a new file shows that saves can be made.
    private static void ProbeWriting(string folder)
    {
        try
        {
            using var probe = new FileStream(System.IO.Path.Combine(folder, ProbeName), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw NotWritable(folder, e);
        }
    }

    private static DataFolderUnavailableException NotWritable(string folder, Exception cause) =>
        new($"Tessaroo cannot save its games in the data folder {folder}: it cannot be written ({cause.Message}). Make it writable, or start with --data and another folder.", cause);
}
