namespace Pellix.Platform.Storage;

/// <summary>The player's data folder: the one given on the command line, or the platform's usual place.</summary>
public sealed class DataFolder
{
    public const string AppFolderName = "Tessaroo";

    public DataFolder(string? requested)
    {
        Path = System.IO.Path.GetFullPath(requested ?? DefaultPath());
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>A file of the folder, by plain name; names that would climb out of the folder are refused.</summary>
    public string File(string name) => SafePath.Inside(Path, name);

    private static string DefaultPath() =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), AppFolderName);
}
