/*
 * Plays shipped levels on the headless game and checks what the autoplay command reports. Two
 * tests go through the command with its exit code and printed lines; the third drives the runner
 * directly and reads the shared entity context. That context is process-wide, which is why the
 * class belongs to the serial collection.
 */
using System.Text.Json;
using Pellix.Ecs;
using Pellix.Tools.Autoplay;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Tools;

[Collection(nameof(SerialGames))]
public sealed class AutoplayTests
{
    [Fact]
    public void TheAimingBotWinsTheFirstLevelsWithThreeStarsAndPrintsALineEach()
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var exit = AutoplayVerb.Run(1, 2, randomAim: false, treeFile: null, new GameOptions(), output, errors);

        Assert.True(exit == 0, errors.ToString());
        // Each printed line must parse as a JSON object of its own, one per level in playing
        // order.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal([1, 2], lines.Select(l => l.GetProperty("level").GetInt32()));
        Assert.All(lines, l => Assert.True(l.GetProperty("won").GetBoolean()));
        Assert.All(lines, l => Assert.Equal(3, l.GetProperty("stars").GetInt32()));
        Assert.All(lines, l => Assert.InRange(l.GetProperty("turns").GetInt32(), 1, 8));
        Assert.All(lines, l => Assert.True(l.GetProperty("score").GetInt32() > 0));
    }

    [Fact]
    public void StartingALevelOverOneStillRunningWaitsForTheNewOne()
    {
        using var game = HeadlessGame.Start(new GameOptions());
        game.Runner.Launch();
        Assert.Equal(1, Contexts.sharedInstance.game.level.number);

        game.Runner.StartLevel(ShippedLevels.Read(ShippedLevels.DefaultTree, 5, 5)[0]);

        // Checked straight after the call with no frames run in between, so StartLevel itself must
        // have waited until level 5 replaced level 1.
        Assert.Equal(5, Contexts.sharedInstance.game.level.number);
        Assert.True(GameProbe.IsPlayable);
        game.Runner.Shutdown();
    }

    [Fact]
    public void ALevelRangeWithNoLevelFails()
    {
        var errors = new StringWriter();

        Assert.Equal(1, AutoplayVerb.Run(900, 901, randomAim: true, treeFile: null, new GameOptions(), TextWriter.Null, errors));
        Assert.Contains("no level from 900 to 901", errors.ToString(), StringComparison.Ordinal);
    }
}
