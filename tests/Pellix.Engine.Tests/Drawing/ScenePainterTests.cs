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
}
