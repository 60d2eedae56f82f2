/*
 * Checks that a share's capture area is cut to whole pixels inside a 540 by 960 screen.
 */
using Pellix.Coloring.Screens;
using SkiaSharp;

namespace Pellix.Tests.Coloring;

/// <summary>Which part of the screen a share captures.</summary>
public sealed class ColoringCaptureTests
{
    /// <summary>
    /// Running past the right or bottom edge takes that whole axis; past only the left or top, the
    /// visible rest: -10 with width 300 leaves 290.
    /// </summary>
    [Theory]
    [InlineData(20, 130, 500.7f, 560.2f, 20, 130, 500, 560)]
    [InlineData(-10, 130, 600, 300, 0, 130, 540, 300)]
    [InlineData(100, 900, 200, 100, 100, 0, 200, 960)]
    [InlineData(-10, 130, 300, 300, 0, 130, 290, 300)]
    [InlineData(20, -50, 200, 300, 20, 0, 200, 250)]
    [InlineData(-300, -400, 200, 300, 0, 0, 0, 0)]
    public void A_side_running_off_the_screen_takes_the_whole_screen_or_its_visible_part_on_that_axis(float x, float y, float width, float height, int left, int top, int w, int h) =>
        Assert.Equal(SKRectI.Create(left, top, w, h), ColoringCapture.Area(SKRect.Create(x, y, width, height), new SKSizeI(540, 960)));
}
