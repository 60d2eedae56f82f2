/*
 * Runs a launcher entity and its linked view through frames of a PlaygroundFixture, and checks the
 * count label, the throw and the trajectory lines. The fixture tests start a level, set the game
 * state, link the view and only then run frames.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Playground;
using Pellix.Playground.Thrower;

namespace Pellix.Tests.Playground;

public sealed class ThrowerViewTests
{
    /// <summary>
    /// A bonus of 0 is left out of the label, and when both numbers are 0 the text is null, not
    /// "x0".
    /// </summary>
    [Theory]
    [InlineData(5, 0, "x5")]
    [InlineData(5, 3, "x5+3")]
    [InlineData(0, 0, null)]
    public void The_ball_count_shows_the_default_number_and_any_bonus(int defaultNumber, int bonus, string? text) =>
        Assert.Equal(text, ThrowerView.CountText(defaultNumber, bonus));

    [Fact]
    public void A_throw_makes_its_balls_clears_Active_and_counts_the_launcher_s_use()
    {
        using var fixture = new PlaygroundFixture();
        var game = fixture.StartLevel(new Vector2(9, 12));
        game.SetStatistics([], [], 0, 0, 0, 0, 0);
        var launcher = fixture.Thrower(new Vector2(4.5f, 0.6f), 3);
        var view = PlaygroundNodes.Thrower(fixture.Playground);
        view.Link(launcher, fixture.Contexts);

        launcher.isActive = true;
        fixture.Frames(10);

        Assert.False(launcher.isActive);
        Assert.Equal(3, fixture.Contexts.ball.GetEntities().Length);
        // Usage is counted per throw, not per ball: three balls add one.
        Assert.Equal(1, game.statistics.gameActionsUsage.Single(u => u.gameAction == GameActionType.LinearThrower).usageCount);
    }

    [Fact]
    public void Fewer_point_lists_empty_the_extra_lines_and_remove_none()
    {
        using var fixture = new PlaygroundFixture();
        var game = fixture.StartLevel(new Vector2(9, 12));
        game.SetRayCast([]);
        var launcher = fixture.Thrower(new Vector2(4.5f, 0.6f), 3);
        var view = PlaygroundNodes.Thrower(fixture.Playground);
        view.Link(launcher, fixture.Contexts);
        var line = new List<Vector2> { new(4.5f, 0.6f), new(9, 5), new(6, 9) };

        game.ReplaceRayCast([line, line, line, line, line]);
        fixture.Frames();
        game.ReplaceRayCast([line, line, line]);
        fixture.Frames();

        Assert.Equal(5, view.TrajectoryLines.Count);
        // Five lists made five lines. With three lists the last two lines are only emptied, ready
        // for a later, longer set.
        Assert.Equal([3, 3, 3, 0, 0], view.TrajectoryLines.Select(l => l.Points.Count));
        // Three points have one inner bend, here at (9, 5), so one corner is shown.
        Assert.Equal(1, view.TrajectoryLines[0].Corners.Count(c => c.Node.ActiveSelf));
    }
}
