/*
 * Turns the JSON settings file at a given path into PlatformSettings, falling back to a fresh
 * default record when there is nothing usable to read.
 */
using System.Text.Json;
using Pellix.Engine.Diagnostics;
using Pellix.Platform.Storage;

namespace Pellix.Platform.Settings;

/// <summary>Reads the settings file. A missing file gives the defaults; an unreadable one is set aside and the defaults apply.</summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    /// <summary>
    /// Made for a file edited by hand: property names match in any case, and comments and trailing
    /// commas are accepted.
    /// </summary>
    private static readonly JsonSerializerOptions Options = StoredTable.Strict(new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    });

    public static PlatformSettings Load(string path, EngineLog log)
    {
        if (!File.Exists(path))
        {
            return new PlatformSettings();
        }

        try
        {
            // A file holding just the JSON word null deserializes to null, which also means the
            // defaults.
            return JsonSerializer.Deserialize<PlatformSettings>(File.ReadAllText(path), Options) ?? new PlatformSettings();
        }
        catch (Exception e) when (StoredTable.IsUnreadable(e))
        {
            // Moved aside before the warning is written, since the message names the file it was
            // kept as. Exceptions the filter does not match reach the caller.
            var aside = AtomicFile.SetAside(path, "unreadable");
            log.Warning($"The settings file {Path.GetFileName(path)} could not be read ({e.Message}); it was kept as {Path.GetFileName(aside)} and the default settings apply.");
            return new PlatformSettings();
        }
    }
}
