/*
 * Measures the drawn score bar in a running game: where the coloured fill ends, compared with the
 * centre of a star or with the width of the track. Each test sets a score through AnimateCurrent,
 * runs frames, and reads positions in canvas coordinates from the visible widgets.
 */
using Pellix.Tools.Headless;

namespace Pellix.Tests.Hud;

/// <summary>The score bar's fill against its stars, as drawn: they must meet exactly at a star's score.</summary>
[Collection(nameof(SerialGames))]
public sealed class ScoreBarTests
{
    // The level's stars are at 10, 20 and 30.
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(9, 0, false)]
    [InlineData(10, 0, true)]
    [InlineData(19, 1, false)]
    [InlineData(20, 1, true)]
    [InlineData(30, 2, true)]
    public void The_fill_reaches_a_star_exactly_when_its_score_is_reached(int score, int star, bool reached)
    {
        using var game = new HudGame();
        var runner = game.Runner;
        var layout = game.Menu.Layout;
        layout.ProgressBar.AnimateCurrent(score, 0);
        runner.RunSeconds(0.2);

        var fillEnd = FillEnd(runner);
        // Stars are indexed from 0 but their nodes are named from 1: index 2 is the node Star3.
        var starX = VisibleWidgets.Centre(VisibleWidgets.OnNode(runner.Stage, $"Star{star + 1}")!).X;
        Assert.Equal(reached, layout.Stars[star].isAchieved);
        // A reached star allows half a unit either way, an unreached one needs a gap of more than
        // one unit, so no position can pass as both.
        if (reached)
        {
            Assert.InRange(fillEnd, starX - 0.5f, starX + 0.5f);
        }
        else
        {
            Assert.True(fillEnd < starX - 1, $"At {score} the fill ends at {fillEnd}, not short of star {star + 1} at {starX}.");
        }

        runner.Shutdown();
    }

    [Fact]
    public void A_small_score_fills_only_its_share_of_the_track()
    {
        using var game = new HudGame();
        var runner = game.Runner;
        game.Menu.Layout.ProgressBar.AnimateCurrent(1, 0);
        runner.RunSeconds(0.2);

        var track = VisibleWidgets.OnNode(runner.Stage, "Track")!.CanvasRect;
        // The last star is at 30, so a score of 1 should cover a thirtieth of the track, measured
        // from its left edge.
        Assert.InRange(FillEnd(runner) - track.Left, track.Width / 30 - 0.5f, track.Width / 30 + 0.5f);
        runner.Shutdown();
    }

    private static float FillEnd(HeadlessRunner runner) => VisibleWidgets.OnNode(runner.Stage, "ColorLine")!.CanvasRect.Right;
}
