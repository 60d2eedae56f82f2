using Pellix.App;

namespace Pellix.Tools.Headless;

/// <summary>How the tool starts the game: the player's data folder (none: a fresh temporary one), its settings and the seed.</summary>
public sealed record GameOptions(string? DataDirectory = null, string? SettingsFile = null, ulong Seed = 1)
{
    public LaunchOptions ToLaunchOptions(string dataDirectory) => new(dataDirectory, SettingsFile);
}
