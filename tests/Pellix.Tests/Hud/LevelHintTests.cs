/*
 * Opens a level 9 wide and 14 high whose one box stands in the top row, and measures where the
 * hint lands on the canvas. The hint must end above that row, fit its own box and keep its full
 * text.
 */
using System.Numerics;
using Pellix.Engine.Widgets;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Hud;

/// <summary>The level's hint in the field's free top row, on a field as tall as the game's levels, with a box in the first row.</summary>
[Collection(nameof(SerialGames))]
public sealed class LevelHintTests
{
    [Theory]
    [InlineData("Take it apart from the bottom up.")]
    [InlineData("Diamond boxes split the flight left and right.")]
    [InlineData("The earthquake shakes every box at once. Try it: one is free.")]
    public void A_hint_stays_whole_inside_the_free_row_above_the_blocks(string hint)
    {
        using var game = new HudGame(record: TallLevel(hint));
        var runner = game.Runner;
        runner.RunSeconds(0.5);

        var hintView = VisibleWidgets.WithText(runner.Stage, hint)!;
        var text = hintView.Node.RequireComponent<TextView>();
        var block = text.LayOut();
        // World height 14 is the top edge of the first row: the box is centred at 13.5 and 1 high,
        // so it reaches from 13 to 14. Canvas Y grows downwards, so a hint above the row has a
        // smaller or equal bottom.
        var rowBottom = runner.Stage.Camera.WorldToCanvas(new Vector2(0, Height)).Y;
        Assert.True(hintView.CanvasRect.Bottom <= rowBottom, $"The hint's box ends at {hintView.CanvasRect.Bottom}, below the first row at {rowBottom}.");
        Assert.True(block.FitsIn(hintView.Rect.Width, hintView.Rect.Height), "The hint spills out of its box.");
        // A shortened text would fit as well, so an ellipsis in a line counts as a failure.
        Assert.DoesNotContain(block.Lines, line => line.Contains('…', StringComparison.Ordinal));
        runner.Shutdown();
    }

    /// <summary>
    /// Shared by the record and the measurement, so both mean the same top edge.
    /// </summary>
    private const int Height = 14;

    /// <summary>
    /// With two dollar signs only double braces interpolate, and the single braces of the JSON stay
    /// literal. The hint goes in unescaped, so it must not contain quotes or backslashes.
    /// </summary>
    private static string TallLevel(string hint) => $$"""
        {"uuid":"hint-game","number":5,"width":9,"height":{{Height}},"ballsNumber":4,"skipPrice":30,"description":"{{hint}}",
         "stars":[{"score":10},{"score":20},{"score":30}],
         "blocks":[{"blockType":1,"boxType":1,"lifepoints":5,"x":4.5,"y":{{Height - 0.5}},"width":1,"height":1,"color":"Red","textColor":"WhiteText"}]}
        """;
}
