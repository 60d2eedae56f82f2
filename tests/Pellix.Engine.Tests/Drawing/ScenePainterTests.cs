using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using SkiaSharp;

namespace Pellix.Engine.Tests.Drawing;

public sealed class ScenePainterTests
{
    [Fact]
    public void World_units_are_y_up_and_nested_transforms_compose()
    {
        using var test = new TestStage();
        var dot = new ShapeRenderer { Kind = ShapeKind.Circle, Size = new Vector2(0.5f), Color = Color.Hex("#FF0000") };

        // The parent turns a quarter left, so the child's +x offset points up in the world.
        test.Stage.AddRoot(new Node("parent", new Vector2(2, 3), rotation: 90)
        {
            new Node("child", new Vector2(1, 0)) { dot },
        });
        test.Frame();

        using var image = ScreenCapture.Capture(test.Stage);
        using var pixels = image.PeekPixels();

        // World (2, 4) with the camera at the origin, 45 px per unit, on a 540 x 960 canvas.
        Assert.Equal(new SKColor(255, 0, 0), pixels.GetPixelColor(270 + 90, 480 - 180));
        Assert.NotEqual(new SKColor(255, 0, 0), pixels.GetPixelColor(270 + 135, 480 - 135));
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree()
    {
        using var test = new TestStage();
        test.Stage.Camera.Background = Color.Black;
        var root = test.Stage.AddRoot(new Node("faded") { new Node("dot") { new ShapeRenderer { Size = new Vector2(2) } } });
        root.Alpha = 0.5f;
        root["dot"].Alpha = 0.5f;
        test.Frame();

        using var image = ScreenCapture.Capture(test.Stage);
        using var pixels = image.PeekPixels();
        Assert.InRange(pixels.GetPixelColor(270, 480).Red, 60, 68);
    }

    [Fact]
    public void A_circle_at_rest_is_copied_from_a_raster_that_looks_like_the_circle_itself()
    {
        using var test = new TestStage();
        test.Stage.Camera.Background = Color.Black;
        test.Stage.AddRoot(new Node("ball", new Vector2(0.31f, -1.27f)) { new ShapeRenderer { Size = new Vector2(0.5f), Color = Color.Hex("#FF6060") } });
        test.Frame();

        // The first picture draws the circle itself (its size has no past yet); the next copies the raster.
        using var drawn = ScreenCapture.Capture(test.Stage);
        using var copied = ScreenCapture.Capture(test.Stage);

        var (drawnArea, drawnCentre) = Coverage(drawn);
        var (copiedArea, copiedCentre) = Coverage(copied);

        // 0.5 units at 45 px per unit: a disc 22.5 px across, about 398 px of area, centred on (284, 537.2).
        Assert.InRange(drawnArea, 380, 415);
        Assert.InRange(copiedArea / drawnArea, 0.93, 1.07);
        Assert.InRange(Vector2.Distance(drawnCentre, copiedCentre), 0, 0.75f);
    }

    /// <summary>How much of the picture the red disc covers, in pixels, and where its centre of coverage is.</summary>
    private static (double Area, Vector2 Centre) Coverage(SKImage image)
    {
        using var pixels = image.PeekPixels();
        var (area, x, y) = (0.0, 0.0, 0.0);
        for (var row = 480; row < 600; row++)
        {
            for (var column = 230; column < 340; column++)
            {
                var share = pixels.GetPixelColor(column, row).Red / 255.0;
                (area, x, y) = (area + share, x + (share * column), y + (share * row));
            }
        }

        return (area, new Vector2((float)(x / area), (float)(y / area)));
    }
}
