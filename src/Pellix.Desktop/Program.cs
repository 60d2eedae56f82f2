using Pellix.App;

namespace Pellix.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args);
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

    private static int Run(LaunchOptions options)
    {
        var game = GameEntry.Create(options, TimeProvider.System);
        try
        {
            using var window = WindowOpener.Open(game.CanvasSize);
            if (window is null)
            {
                return 1;
            }

            using var audio = SdlAudioOutput.TryOpen(game.Audio);
            using var signals = new QuitSignals();
            new GameWindowLoop(game, window, TimeProvider.System).Run();
            return 0;
        }
        finally
        {
            game.Shutdown();
        }
    }
}
