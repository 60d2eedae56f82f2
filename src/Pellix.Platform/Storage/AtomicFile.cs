namespace Pellix.Platform.Storage;

/// <summary>
/// Files are written under a temporary name and renamed into place, so a crash leaves either the old file or
/// the new one, never half of either. An unreadable file is set aside, never overwritten.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) => Replace(path, temp => File.WriteAllText(temp, text));

    public static void WriteAllBytes(string path, byte[] bytes) => Replace(path, temp => File.WriteAllBytes(temp, bytes));

    public static void Copy(string source, string destination) => Replace(destination, temp => File.Copy(source, temp, overwrite: true));

    /// <summary>Moves an unreadable file out of the way under a free name beside it, and gives that name.</summary>
    public static string SetAside(string path, string reason)
    {
        var aside = FreeName(path, reason);
        File.Move(path, aside);
        return aside;
    }

    private static void Replace(string path, Action<string> writeTemp)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        var temp = path + ".tmp";
        try
        {
            writeTemp(temp);
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }
    }

    private static string FreeName(string path, string reason)
    {
        for (var n = 1; ; n++)
        {
            var candidate = $"{path}.{reason}-{n}";
            if (!File.Exists(candidate))
            {
                return candidate;
            }
        }
    }
}
