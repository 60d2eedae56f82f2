using System.Collections.Concurrent;
using Pellix.Engine.Diagnostics;

namespace Pellix.Platform.Storage;

/// <summary>
/// The player's data folder: the one given on the command line, or the platform's usual place. Saves into it
/// go through <see cref="TrySave"/>, so a full disk or a file in the way is reported rather than thrown.
/// </summary>
public sealed class DataFolder
{
    public const string AppFolderName = "Tessaroo";

    private readonly ConcurrentDictionary<string, byte> _failing = new(StringComparer.Ordinal);

    public DataFolder(string? requested)
    {
        Path = System.IO.Path.GetFullPath(requested ?? DefaultPath());
        Directory.CreateDirectory(Path);
    }

    /// <summary>Raised, on the thread that saved, with the file's name when a save the player would miss failed.</summary>
    public event Action<string>? SaveFailed;

    public string Path { get; }

    /// <summary>A file of the folder, by plain name; names that would climb out of the folder are refused.</summary>
    public string File(string name) => SafePath.Inside(Path, name);

    /// <summary>
    /// Runs a save of one file and says whether it was made. A failure is a warning, once until that file saves
    /// again, since a caller that retries on every change would otherwise repeat it without end.
    /// </summary>
    public bool TrySave(string path, Action save, EngineLog log, bool playerData = true)
    {
        var name = System.IO.Path.GetFileName(path);
        try
        {
            save();
            _failing.TryRemove(path, out _);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_failing.TryAdd(path, 0))
            {
                log.Warning($"{name} could not be saved ({e.Message}); what it held before stays, and the game goes on.");
            }

            if (playerData)
            {
                SaveFailed?.Invoke(name);
            }

            return false;
        }
    }

    private static string DefaultPath() =>
        System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), AppFolderName);
}
