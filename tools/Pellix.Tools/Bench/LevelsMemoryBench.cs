using System.Diagnostics;
using System.Globalization;
using Pellix.Ecs;
using Pellix.Menus.LevelEnd;
using Pellix.Tools.Autoplay;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Bench;

/// <summary>
/// Memory over many levels in one process: a new process of the tool opens the shipped levels one after
/// another in the game scene, throws once in each and lets the turn run out, and after every tenth level
/// reports its working set and, after a full collection, its managed heap.
/// </summary>
public static class LevelsMemoryBench
{
    public const string Kind = "levels";
    public const int Levels = 100;
    private const int SampleEvery = 10;
    private const double TurnLimitSeconds = 60;

    /// <summary>The child's side: a line <c>levels N working_set_mb heap_mb volleys</c> every tenth level.</summary>
    public static int RunChild(GameOptions options, TextWriter output)
    {
        using var game = HeadlessGame.Start(options with { DataDirectory = null });
        var runner = game.Runner;
        runner.Launch();
        var played = 0;
        var volleys = 0;
        foreach (var level in ShippedLevels.Read(ShippedLevels.DefaultTree, 1, Levels))
        {
            volleys += PlayOneTurn(runner, level) ? 1 : 0;
            if (++played % SampleEvery == 0)
            {
                output.WriteLine(Sample(played, volleys));
                output.Flush();
            }
        }

        runner.Shutdown();
        return 0;
    }

    /// <summary>False when no press made a throw.</summary>
    private static bool PlayOneTurn(HeadlessRunner runner, Core.Level level)
    {
        runner.StartLevel(level);

        // While the HUD's panels slide in, they take the press: a few tries, as a player would.
        for (var attempt = 0; attempt < 5 && GameProbe.IsPlayable; attempt++)
        {
            runner.RunSeconds(0.25);
            if (GameProbe.IsPlayable)
            {
                runner.Throw(80);
                runner.RunFrames(2);
            }
        }

        var thrown = !GameProbe.IsPlayable;
        runner.RunUntil(() => GameProbe.IsPlayable || GameProbe.Phase == GamePhase.EndGame, $"the turn on level {level.Number} to end", TurnLimitSeconds);

        // A level won in one throw goes on to its end screen, as a player's would.
        if (GameProbe.Result == EndGameType.Win)
        {
            runner.RunUntilScene(FinishMenuScene.Name);
        }

        return thrown;
    }

    private static string Sample(int played, int volleys)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        return string.Create(CultureInfo.InvariantCulture, $"{Kind} {played} {process.WorkingSet64 / 1048576.0:0.0} {heap / 1048576.0:0.0} {volleys}");
    }
}
