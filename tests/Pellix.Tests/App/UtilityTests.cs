/*
 * Checks small helpers by fixed inputs and expected results: random picks, sequence order, sprite
 * names, cancellation, the window of a scrolling grid and the colour pie. The tests share no state
 * and need no game or data folder. PieAt serves the pie tests by turning an angle and a radius
 * into a pixel.
 */
using Pellix.Core;
using Pellix.Engine.Drawing;
using Pellix.Engine.Timing;
using Pellix.Ui.Lists;
using Pellix.Ui.Utilities;

namespace Pellix.Tests.App;

public sealed class UtilityTests
{
    [Fact]
    public void Random_draws_every_element_including_the_last()
    {
        // The fixed seed makes the draws the same in each run, and 300 draws from three letters
        // leave ample room for each to appear, the last included.
        var random = new SeededRandom(5);
        var drawn = Enumerable.Range(0, 300).Select(_ => new[] { 'a', 'b', 'c' }.Random(random)).ToHashSet();

        Assert.Equal(['a', 'b', 'c'], drawn.Order());
        Assert.Equal('x', new[] { 'x' }.Random(random));
        // An empty array gives the default value instead of throwing.
        Assert.Equal(default, Array.Empty<char>().Random(random));
    }

    /// <summary>
    /// Rows are counted from zero. Seven items in threes make 1 2 3, 4 5 6 and 7; with the flag
    /// true row 1 is turned to 6 5 4, and with it false rows 0, 2 and so on are turned instead. The
    /// short last row keeps its place.
    /// </summary>
    [Theory]
    [InlineData(7, 3, true, "1 2 3 6 5 4 7")]
    [InlineData(6, 3, false, "3 2 1 4 5 6")]
    public void SnakeSort_reverses_every_other_row(int count, int inRow, bool reverseOdd, string order) =>
        Assert.Equal(order, string.Join(' ', Enumerable.Range(1, count).ToArray().SnakeSort(inRow, reverseOdd)));

    [Fact]
    public void Sequence_helpers_keep_the_first_best_and_wrap_round()
    {
        // "b" and "c" both have 7, and the first of them wins.
        Assert.Equal("b", new[] { ("a", 3), ("b", 7), ("c", 7), ("d", 2) }.WithMax(p => p.Item2).Item1);
        Assert.Null(Array.Empty<string>().WithMin(s => s.Length));
        Assert.Equal("a", new[] { "a", "b", "c" }.Next("c"));
        // An item that is not in the list leads to the first one, the same result as stepping past
        // the end. An empty list has no first item, so it throws.
        Assert.Equal("a", new[] { "a", "b", "c" }.Next("z"));
        Assert.Throws<IndexOutOfRangeException>(() => Array.Empty<string>().Next("a"));
        Assert.Equal(["removeAds", "removeAds", ""], new[] { "RemoveAds", "removeAds", "" }.Select(s => s.FirstCharacterToLower()));
    }

    [Fact]
    public void Power_up_icons_have_names_for_single_and_mixed_buttons()
    {
        Assert.Equal("Border3", ActionExtentions.GetThemedImageName(GameActionType.Border, value: 5));
        Assert.Equal("Bomb", ActionExtentions.GetThemedImageName(GameActionType.SpecialBlocks, BlockType.Bomb));
        Assert.Equal("Snowflake", ActionExtentions.GetThemedImageName([GameActionType.FreezeBlocks, GameActionType.FrozenBalls]));
        // One action in a list gives a different name from the same action with a block type:
        // "Dots" here, "Bomb" above.
        Assert.Equal("Dots", ActionExtentions.GetThemedImageName([GameActionType.SpecialBlocks]));
        Assert.Throws<ArgumentException>(() => ActionExtentions.GetThemedImageName(GameActionType.LinearThrower));
        Assert.Equal("Sprites/Game/BoxTriangle2", ResourcesExt.GetBlockSprite(BlockType.Box, BoxType.TriangleBottomRight));
        Assert.Equal("Sprites/Game/BoxRound", ResourcesExt.GetBlockSprite(BlockType.Laser, BoxType.Square));
    }

    /// <summary>
    /// Covers a parent folder, a path through it, a rooted path and a backslash. Each must be
    /// refused before a sprite path is built, while a plain name still works.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("../secrets")]
    [InlineData("/etc")]
    [InlineData("a\\b")]
    public void Picture_and_piece_names_cannot_leave_their_folder(string name)
    {
        Assert.Throws<ArgumentException>(() => ResourcesExt.GetColoringPieceSprite("Cat", name));
        Assert.Equal("Sprites/Coloring/Cat/Ear", ResourcesExt.GetColoringPieceSprite("Cat", "Ear"));
    }

    [Fact]
    public void A_cancelled_source_is_left_alone()
    {
        var source = new CancellationTokenSource();
        source.Cancel();
        AsyncTaskExt.CancelAndDispose(source);
        // Reading Token throws on a disposed source, so this line passes only if the helper left
        // the cancelled source undisposed.
        _ = source.Token;
    }

    /// <summary>
    /// An area of 400 with elements of 100 shows 4 rows, and two more make 6, so 4 columns need 24
    /// elements. At the end the culled count stops at 100 - 24 = 76. Zero columns count as one:
    /// half of the 96 rows that can scroll away is 48. A list of 5 needs only its 5.
    /// </summary>
    [Theory]
    [InlineData(100, 4, 0f, 0, 24)]
    [InlineData(100, 4, 1f, 76, 24)]
    [InlineData(100, 0, 0.5f, 48, 6)]
    [InlineData(5, 4, 0.5f, 0, 5)]
    public void The_grid_window_shows_the_visible_rows_plus_two(int count, int columns, float position, int culled, int required)
    {
        var window = GridWindow.For(count, columns, scrollAreaSize: 400, elementSize: 100, position);

        Assert.Equal((culled, required), (window.Culled, window.Required));
    }

    /// <summary>Where a ray of the diagram passes: the pixel at that angle and radius, y up.</summary>
    private static Color PieAt(Color[,] pixels, float degrees, float radius)
    {
        var angle = degrees * MathF.PI / 180f;
        return pixels[(int)MathF.Round(64 + (radius * MathF.Cos(angle))), (int)MathF.Round(64 + (radius * MathF.Sin(angle)))];
    }

    /// <summary>
    /// Each colour gets 360 / count, rounded down: seven colours get 51 degrees each.
    /// </summary>
    [Theory]
    [InlineData(1, 360)]
    [InlineData(2, 180)]
    [InlineData(7, 51)]
    public void The_colour_bomb_pie_gives_each_colour_whole_degrees_counter_clockwise_from_the_x_axis(int count, int degrees)
    {
        var colors = Enumerable.Range(0, count).Select(i => new Color(1, i / 10f, 0, 1)).ToArray();
        var pixels = DiagramHelper.GetDiagram(colors);

        for (var i = 0; i < count; i++)
        {
            // Samples the middle of each slice, away from its edges: for seven colours the first
            // is read at 25.5 degrees.
            Assert.Equal(colors[i], PieAt(pixels, (i + 0.5f) * degrees, 40));
        }

        // Seven slices cover 357 degrees, so a ray at 358.6 finds a blank gap. One or two colours
        // fill the circle and leave none.
        Assert.Equal(count * degrees < 360, PieAt(pixels, 358.6f, 50) == default);
        // A radius of 61.5 already lies outside the pie, although the image reaches further.
        Assert.Equal(default, PieAt(pixels, 0, 61.5f));
        Assert.Equal((128, 128), (pixels.GetLength(0), pixels.GetLength(1)));
    }

    [Fact]
    public void A_pie_of_more_colours_than_degrees_draws_no_ray()
    {
        // 360 / 361 rounds down to zero degrees, so no slice has any width and the image stays
        // blank.
        var pixels = DiagramHelper.GetDiagram([.. Enumerable.Repeat(new Color(1, 0, 0, 1), 361)]);
        Assert.All(pixels.Cast<Color>(), pixel => Assert.Equal(default, pixel));
    }
}
