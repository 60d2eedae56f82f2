using System.Runtime;

namespace Pellix.App;

/// <summary>
/// Most of a cold launch is spent compiling the game's code. Each launch records which methods it compiled,
/// in a cache folder, and the next launch compiles them ahead on spare cores while the first frames run.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>The machine's cache folder for the game, apart from any player's saves.</summary>
    public static string DefaultFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Tessaroo", "cache");

    /// <summary>Starts recording and, when an earlier launch left a profile, compiling ahead; without a usable folder the launch is merely slower.</summary>
    public static void Start(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only speed is lost.
        }
    }
}
