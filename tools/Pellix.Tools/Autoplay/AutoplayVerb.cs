using Microsoft.Extensions.DependencyInjection;
using Pellix.Data.RemoteConfig;
using Pellix.Ecs;
using Pellix.Engine.Timing;
using Pellix.Gameplay.Balls;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Autoplay;

/// <summary>
/// The <c>autoplay</c> verb: a bot plays the shipped levels FROM to TO in one game and prints a JSON line per
/// level. Aiming, every level must be won, so a loss fails the run; aiming at random shows how hard they are.
/// </summary>
public static class AutoplayVerb
{
    public static int Run(int from, int to, bool randomAim, string? treeFile, GameOptions options, TextWriter output, TextWriter errors)
    {
        IReadOnlyList<Core.Level> levels;
        try
        {
            levels = ShippedLevels.Read(treeFile ?? ShippedLevels.DefaultTree, from, to);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or System.Text.Json.JsonException)
        {
            errors.WriteLine($"autoplay: {e.Message}");
            return 1;
        }

        if (levels.Count == 0)
        {
            errors.WriteLine($"autoplay: no level from {from} to {to}");
            return 1;
        }

        try
        {
            var results = PlayAll(levels, randomAim, options, output);
            var won = results.Count(r => r.Won);
            errors.WriteLine($"autoplay: won {won} of {results.Count}, {results.Sum(r => r.Turns)} turns");
            return randomAim || won == results.Count ? 0 : 1;
        }
        catch (HeadlessRunFailedException e)
        {
            errors.WriteLine($"autoplay: {e.Message}");
            return 1;
        }
    }

    private static List<AutoplayResult> PlayAll(IReadOnlyList<Core.Level> levels, bool randomAim, GameOptions options, TextWriter output)
    {
        using var game = HeadlessGame.Start(options);
        var runner = game.Runner;
        runner.Launch();
        var aim = randomAim ? new RandomAim(new SeededRandom(options.Seed)) : (IAim)new PathAim(() => Tracer(runner));
        var bot = new LevelBot(runner, aim);
        var results = new List<AutoplayResult>();
        foreach (var level in levels)
        {
            var result = bot.Play(level);
            output.WriteLine(result.ToJsonLine());
            output.Flush();
            results.Add(result);
        }

        runner.Shutdown();
        return results;
    }

    /// <summary>Follows throws through the running level's field, as the game's own aiming line does.</summary>
    public static AimPath Tracer(HeadlessRunner runner)
    {
        var balls = runner.Stage.Services.GetRequiredService<IRemoteConfig>().GetClass<BallConfig>(Parameter.BallsConfig);
        return new AimPath(runner.Stage.Physics.World, balls.size, Contexts.sharedInstance.game.level.size.Y);
    }
}
