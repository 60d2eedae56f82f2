/*
 * Plays an earthquake whose single use runs out while the screen still shakes, and checks that the
 * player gets the turn back. The test builds its level around an expiry time, clicks the action's
 * button in a headless game and runs past the expiry. It reads the outcome from the shared
 * contexts, so it must not run beside another game.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Progression.Bonuses;
using Pellix.Tests.Platform;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Hud;

/// <summary>The earthquake's shake holds the turn; the real game, pressed as a player does.</summary>
[Collection(nameof(SerialGames))]
public sealed class EarthquakePlayTests
{
    [Fact]
    public void An_earthquake_whose_last_use_expires_during_its_shake_gives_the_turn_back()
    {
        using var data = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions(data.Path, Seed: 1));
        var runner = game.Runner;
        runner.Launch();
        // Taken from the runner's own clock. The click has to come within these 1.5 seconds, or
        // there would be no use left to spend.
        var expiry = runner.WallClock.GetLocalNow().DateTime.AddSeconds(1.5);
        var earthquake = new GameAction
        {
            Type = GameActionType.Earthquake,
            UsesNumber = 0,
            Value = 1,
            ButtonNumber = 1,
            BonusUses = [new GameActionBonusUse(1, 1, expiry)],
        };
        runner.StartLevel(new Level
        {
            Uuid = "earthquake-expiry",
            Number = 7,
            Size = new Vector2(5, 10),
            BallsNumber = 3,
            Blocks = [new Box(new Vector2(2.5f, 6.5f), Vector2.One, 50, BoxType.Square, Pellix.Ecs.Colors.GameColor.Red.Color, Pellix.Ecs.Colors.GameColor.WhiteText.Color)],
            Colors = [Pellix.Ecs.Colors.GameColor.Red.Color],
            TextColors = [],
            Actions = [new GameAction { Type = GameActionType.LinearThrower, UsesNumber = 100 }, earthquake],
            DefaultThrowerType = ThrowerType.Linear,
        });

        var button = VisibleWidgets.OnNode(runner.Stage, "ActionButton1")!;
        runner.Click(VisibleWidgets.Centre(button));
        Assert.Equal(GamePhase.GameAction, GameProbe.Phase);
        // Four seconds carry the game past the expiry and the end of the shake.
        runner.RunSeconds(4);

        Assert.True(GameProbe.IsPlayable, $"The phase is {GameProbe.Phase}.");
        // The box keeps its full 50 points: the quake itself does no damage.
        Assert.Equal(50, Contexts.sharedInstance.block.GetEntities()[0].lifepoints.value);
        runner.Shutdown();
    }
}
