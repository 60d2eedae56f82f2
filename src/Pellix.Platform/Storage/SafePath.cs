namespace Pellix.Platform.Storage;

/// <summary>Joins a root and a relative name so that the result can never leave the root.</summary>
public static class SafePath
{
    public static string Inside(string root, string relative)
    {
        var fullRoot = Path.GetFullPath(root);
        var full = Path.GetFullPath(Path.Combine(fullRoot, relative));
        var rootWithSeparator = Path.EndsInDirectorySeparator(fullRoot) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{relative}' is not inside '{fullRoot}'", nameof(relative));
        }

        return full;
    }
}
