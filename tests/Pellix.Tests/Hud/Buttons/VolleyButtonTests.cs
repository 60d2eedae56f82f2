/*
 * Checks the two buttons that serve a running volley: the speed-up, which doubles the time scale
 * by itself or on a press, and the recall, which ends the volley. Playing puts a fresh bar in the
 * Playing phase, and the tests then let time pass and lower a box's lifepoints to stand for hits.
 * The two are linked: a quiet spell without hits brings up the recall button and hides the
 * speed-up.
 */
using Pellix.Core;
using Pellix.Ecs;

namespace Pellix.Tests.Hud.Buttons;

[Collection(nameof(SerialGames))]
public sealed class VolleyButtonTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static BarFixture Playing()
    {
        var bar = new BarFixture(new GameAction { ButtonNumber = 1, Type = GameActionType.Earthquake, UsesNumber = 1 });
        bar.Contexts.game.ReplaceGamePhase(GamePhase.Playing, null, true);
        bar.Dispatch();
        return bar;
    }

    [Fact]
    public void Speed_doubles_on_its_own_up_to_sixteen_after_the_delay()
    {
        using var bar = Playing();
        var box = bar.Contexts.block.CreateEntity();
        box.isBox = true;
        // 1000 points outlast the 26 hits below, so the box still stands at the last sample.
        box.AddLifepoints(1000);
        var seen = new List<float>();

        // Boxes keep getting hit, so the recall button stays away and each cycle blinks in full.
        for (var second = 1; second <= 26; second++)
        {
            bar.Run(1);
            box.ReplaceLifepoints(box.lifepoints.value - 1);
            seen.Add(bar.Contexts.game.timeSpeed.scale);
        }

        // Index i holds the scale after i + 1 seconds, so these samples fall at 5, 7, 13, 19 and
        // 25 seconds.
        Assert.Equal(1, seen[4]);
        Assert.Equal(2, seen[6]);
        Assert.Equal(4, seen[12]);
        Assert.Equal(8, seen[18]);
        Assert.Equal(16, seen[24]);
        Assert.False(bar.Bar.SpeedUpButton.IsPressable);
    }

    [Fact]
    public void A_press_doubles_at_once_and_stops_the_chain_for_the_volley()
    {
        using var bar = Playing();
        // Starting from 8, one press reaches the ceiling of 16, and the second must leave it
        // there.
        bar.Contexts.game.ReplaceTimeSpeed(8);
        bar.Dispatch();

        bar.OnMainLoop(bar.Bar.SpeedUpButton.SpeedUp);
        Assert.Equal(16, bar.Contexts.game.timeSpeed.scale);
        Assert.False(bar.Bar.SpeedUpButton.IsPressable);
        bar.OnMainLoop(bar.Bar.SpeedUpButton.SpeedUp);
        Assert.Equal(16, bar.Contexts.game.timeSpeed.scale);
    }

    [Fact]
    public void The_recall_button_waits_for_five_quiet_seconds_then_ends_the_volley()
    {
        using var bar = Playing();
        var box = bar.Contexts.block.CreateEntity();
        box.isBox = true;
        box.AddLifepoints(9);
        var ball = bar.Contexts.ball.CreateEntity();
        bar.Contexts.game.throwerEntity!.isActive = true;

        bar.Run(4);
        // This hit restarts the quiet count: 8 seconds of play have passed by the next check but
        // just 4 quiet ones, and the further 1.5 make 5.5.
        box.ReplaceLifepoints(8);
        bar.Run(4);
        Assert.False(bar.Bar.DestroyBallsButton.IsImageViewActive);
        bar.Run(1.5);
        Assert.True(bar.Bar.DestroyBallsButton.IsImageViewActive);
        Assert.False(bar.Bar.SpeedUpButton.IsImageViewActive);

        bar.OnMainLoop(bar.Bar.DestroyBallsButton.DestroyBalls);
        Assert.True(ball.isDestroyed);
        Assert.False(bar.Contexts.game.throwerEntity.isActive);
        Assert.False(bar.Bar.DestroyBallsButton.IsImageViewActive);
    }

    [Fact]
    public void Leaving_play_hides_the_recall_button_at_once()
    {
        using var bar = Playing();
        bar.Run(5.2);
        Assert.True(bar.Bar.DestroyBallsButton.IsImageViewActive);

        // No time runs after the phase change, so the button has to react to the dispatch itself.
        bar.Contexts.game.ReplaceGamePhase(GamePhase.CheckBlocks, null, false);
        bar.Dispatch();
        Assert.False(bar.Bar.DestroyBallsButton.IsImageViewActive);
    }
}
