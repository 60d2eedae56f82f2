/*
 * Follows a box's view through a colour wave, a hit and its destruction. The tests replace
 * components on the entity, run frames so that the event systems reach the view, and then read the
 * wave's state or the child nodes. Destruction is also followed into the game context, where the
 * step's count, the score points and the statistics per colour are updated while the box is still
 * playing its break.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Ecs.Colors;
using Pellix.Playground.Blocks;

namespace Pellix.Tests.Playground;

public sealed class BoxViewTests
{
    [Fact]
    public void A_ball_s_colour_rolls_over_the_box_from_the_hit_side_and_stays()
    {
        using var fixture = new PlaygroundFixture();
        fixture.StartLevel(new Vector2(9, 12));
        var box = fixture.Box(new Vector2(2.5f, 5.5f), 3, GameColor.Red.Color);
        var view = View(box);
        Assert.True(view.IsColorWaveShaderEnabled);

        // The hit point is straight below the centre at (2.5, 5.5), an offset of (0, -0.5), which
        // gives the wave its angle of -90 degrees.
        box.AddBlockCollision(new Vector2(2.5f, 5f), 1);
        box.ReplaceGameColors(GameColor.Green.Color, GameColor.WhiteText.Color);
        fixture.RunFor(0.4f);
        Assert.True(view.IsWaving);
        Assert.InRange(view.ColorWave.Progress, 0.1f, 0.9f);
        Assert.Equal(-90f, view.ColorWave.Angle, 3);

        // About 0.85 s in all is past the wave's end: its colour is then the new fill, and its
        // progress is back at 0.
        fixture.RunFor(0.45f);
        Assert.False(view.IsWaving);
        Assert.Equal(GameColor.Green.Color, view.ColorWave.Color);
        Assert.Equal(0f, view.ColorWave.Progress);
    }

    [Fact]
    public void A_box_recoloured_to_the_colour_it_is_turning_to_starts_no_second_wave()
    {
        using var fixture = new PlaygroundFixture();
        fixture.StartLevel(new Vector2(9, 12));
        var box = fixture.Box(new Vector2(2.5f, 5.5f), 3, GameColor.Red.Color);
        var view = View(box);
        box.ReplaceGameColors(GameColor.Green.Color, GameColor.WhiteText.Color);
        fixture.RunFor(0.3f);
        var progress = view.ColorWave.Progress;

        box.ReplaceGameColors(GameColor.Green.Color, GameColor.WhiteText.Color);
        fixture.Frames();

        // A restarted wave would have dropped back to the beginning, so progress above the earlier
        // value shows that the first one is still running.
        Assert.True(view.ColorWave.Progress > progress);
    }

    [Fact]
    public void Destroyed_boxes_count_in_the_step_score_ten_times_their_place_and_end_when_the_break_has_played()
    {
        using var fixture = new PlaygroundFixture();
        var game = fixture.StartLevel(new Vector2(9, 12));
        var boxes = new[]
        {
            fixture.Box(new Vector2(1.5f, 5.5f), 1, GameColor.Red.Color),
            fixture.Box(new Vector2(2.5f, 5.5f), 1, GameColor.Red.Color),
            fixture.Box(new Vector2(3.5f, 5.5f), 1, GameColor.Blue.Color),
        };
        // The middle box takes a place in the step but gives no points, which separates counting
        // from scoring.
        boxes[1].isBlockScore = false;
        fixture.Frames();

        foreach (var box in boxes)
        {
            box.isDestroyed = true;
        }

        fixture.Frames();
        Assert.Equal(3, game.destroyedBoxes.number);
        // The entities outlive their destroyed flag until the break animation has finished.
        Assert.All(boxes, b => Assert.True(b.IsEnabled));
        // First and third place give 1 × 10 and 3 × 10; the second place is used up without a
        // score. The values are sorted so that the order of the entities does not matter.
        Assert.Equal([10, 30], game.GetEntities().Where(e => e.hasScorePoint).Select(e => e.scorePoint.value).Order());
        var red = game.colorBlocksStatistics.colorBlocksStatistics.Single(s => s.color == GameColor.Red.Color);
        // Both red boxes are counted, but the total holds just the first one's 10 points.
        Assert.Equal((2, 10), (red.blocksNumber, red.blocksTotalScore));

        fixture.RunFor(1f);
        Assert.All(boxes, b => Assert.False(b.IsEnabled));
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_hit_during_the_colour_wave_does_not_flash_and_a_negative_count_keeps_the_number()
    {
        using var fixture = new PlaygroundFixture();
        fixture.StartLevel(new Vector2(9, 12));
        var box = fixture.Box(new Vector2(2.5f, 5.5f), 3, GameColor.Red.Color);
        var view = View(box);
        var blink = view.Node.FindChild("Blink")!.RequireComponent<Pellix.Playground.Drawing.BoxRenderer>();
        box.ReplaceGameColors(GameColor.Green.Color, GameColor.WhiteText.Color);
        // This frame gets the wave going before the hit arrives.
        fixture.Frames();

        box.AddBlockCollision(new Vector2(2.5f, 5f), 5);
        box.ReplaceLifepoints(-2);
        fixture.Frames();

        Assert.False(blink.Enabled);
        // The count of -2 is not shown; the text stays at the 3 the box was made with.
        Assert.Equal("3", view.Node.FindChild("Number")!.RequireComponent<Pellix.Playground.Drawing.WorldText>().Text);
    }

    private static BoxView View(BlockEntity box) => (BoxView)box.view.value;
}
