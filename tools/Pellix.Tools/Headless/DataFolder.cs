namespace Pellix.Tools.Headless;

/// <summary>The player's data folder for one run: the one asked for, or a fresh temporary one removed afterwards.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly bool _temporary;

    private DataFolder(string path, bool temporary)
    {
        Path = path;
        _temporary = temporary;
    }

    public string Path { get; }

    public static DataFolder Use(string? requested)
    {
        if (requested is null)
        {
            return new DataFolder(Directory.CreateTempSubdirectory("pellix-").FullName, temporary: true);
        }

        var full = System.IO.Path.GetFullPath(requested);
        return new DataFolder(full, temporary: false);
    }

    public void Dispose()
    {
        if (_temporary && Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
