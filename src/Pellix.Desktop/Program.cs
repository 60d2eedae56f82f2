/*
 * Takes the game from command line to exit code. Main locks the data folder and starts video, then
 * Run creates the game, window, sound and signal handlers and stays in the loop until it ends.
 * Cleanup unwinds in reverse, with the folder lock released last. A refused folder, missing
 * display or unopened window gives 1; a loop that ends normally gives 0.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.App;
using Pellix.Engine.Hosting;
using Pellix.Platform.Links;
using Pellix.Platform.Storage;

namespace Pellix.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args);
        using var folder = LockDataFolder(options);
        if (folder is null)
        {
            return 1;
        }

        // Only after the lock: a refused copy would otherwise write its few methods over the shared profile.
        StartupProfile.Start(StartupProfile.DefaultFolder);

        if (!Display.TryStart(out var videoError))
        {
            Console.Error.WriteLine($"Tessaroo needs a display: no video device could be opened ({videoError}).");
            return 1;
        }

        try
        {
            return Run(options);
        }
        finally
        {
            Display.Stop();
        }
    }

    // Checked before any window opens: a second copy on the same saves must leave them untouched.
    private static DataFolderLock? LockDataFolder(LaunchOptions options)
    {
        try
        {
            return DataFolderLock.Acquire(options.DataDirectory);
        }
        catch (DataFolderUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return null;
        }
    }

    private static int Run(LaunchOptions options)
    {
        // Shared by the game's services and this method: the game may choose an orientation early,
        // and Attach applies it once there is a window.
        var screen = new SdlScreenOrientation();
        var game = GameEntry.Create(options, TimeProvider.System, services =>
        {
            services.AddSingleton<ILinkOpener, SdlLinkOpener>();
            services.AddSingleton<IScreenOrientation>(screen);
        });
        try
        {
            using var window = WindowOpener.Open(game.CanvasSize);
            if (window is null)
            {
                return 1;
            }

            screen.Attach(window.Window, game.CanvasSize);

            using var audio = SdlAudioOutput.TryOpen(game.Audio);
            using var signals = new QuitSignals();
            new GameWindowLoop(game, window, TimeProvider.System).Run();
            return 0;
        }
        finally
        {
            // Runs after the signals, sound and window above are disposed, so SDL's audio thread
            // no longer pulls from the game during shutdown.
            game.Shutdown();
        }
    }
}
