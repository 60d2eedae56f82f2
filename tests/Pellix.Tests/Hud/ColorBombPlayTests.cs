/*
 * Plays the colour bomb in a headless game and checks both its scene nodes and its drawn pixels.
 * One test starts BombLevel, captures a frame before the press, then stops the clock at three
 * moments: the picture fading in, the blast over the field, and the bursts on the red boxes.
 * SoftLight finds the particle effects and checks their look, while Pixel and Brightness compare
 * later frames with the first one.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Ecs.Colors;
using Pellix.Engine.Particles;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Playground;
using Pellix.Tests.Platform;
using Pellix.Tools.Headless;
using SkiaSharp;

namespace Pellix.Tests.Hud;

/// <summary>The colour bomb as a player sees it: the real game, its button pressed, its frames drawn.</summary>
[Collection(nameof(SerialGames))]
public sealed class ColorBombPlayTests
{
    private static readonly Vector2 LevelSize = new(9, 14);
    private static readonly Vector2[] RedBoxes = [new(1.5f, 12.5f), new(4.5f, 11.5f)];

    [Fact]
    public void The_bomb_fades_in_on_the_interface_then_lights_only_the_field_with_soft_glows()
    {
        // Declared before the game, so it is disposed after it, when the game no longer uses the
        // folder.
        using var data = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions(data.Path, Seed: 1));
        var runner = game.Runner;
        runner.Launch();
        runner.StartLevel(BombLevel());
        // Kept for the whole test, as both later captures are compared with it.
        using var before = runner.Capture();
        runner.Click(VisibleWidgets.Centre(VisibleWidgets.OnNode(runner.Stage, "ActionButton1")!));

        runner.RunSeconds(0.25);
        var picture = runner.Stage.FindNode("ColorBombPicture")!;
        var widget = picture.RequireComponent<Widget>();
        Assert.NotNull(picture.GetComponentInParent<UiCanvas>());
        Assert.True(widget.IsVisibleOnScreen);
        // A quarter of a second in, the fade must be under way: neither invisible nor complete.
        Assert.InRange(picture.Alpha, 0.2f, 0.8f);
        var centre = runner.Stage.Camera.WorldToCanvas(LevelSize / 2f);
        Assert.InRange(widget.CanvasRect.Width, 60, 200);
        Assert.InRange(Vector2.Distance(new Vector2(widget.CanvasRect.MidX, widget.CanvasRect.MidY), centre), 0, 2);
        using (var fading = runner.Capture())
        {
            Assert.NotEqual(Pixel(before, centre), Pixel(fading, centre));
        }

        // About 0.7 seconds after the press, the picture is gone and the blast has taken its
        // place.
        runner.RunSeconds(0.45);
        Assert.Null(runner.Stage.FindNode("ColorBombPicture"));
        var blast = SoftLight(runner.Stage, "ColorBomb").Single();
        // The blast is sized by the longer side of the field, here 14 of 9 by 14. Centred at x =
        // 4.5 it would reach from -2.5 to 11.5, well past both sides, so it is the mask that must
        // keep it inside.
        Assert.Equal(MathF.Max(LevelSize.X, LevelSize.Y), blast.Settings.StartSize.Max);
        using (var lit = runner.Capture())
        {
            // Brightness adds three channels of 0 to 255, so the rise of 150 is out of a possible
            // 765.
            Assert.True(Brightness(Pixel(lit, centre)) > Brightness(Pixel(before, centre)) + 150, "The blast lights the field's centre.");

            // Either side of the field, where a solid sheet of the blast's size would spill over.
            foreach (var outside in new[] { new Vector2(-0.7f, 7), new Vector2(9.7f, 7), new Vector2(4.5f, -0.6f) })
            {
                var at = runner.Stage.Camera.WorldToCanvas(outside);
                Assert.Equal(Pixel(before, at), Pixel(lit, at));
            }
        }

        runner.RunSeconds(2);
        var bursts = SoftLight(runner.Stage, "ColorBombBox").ToArray();
        // Two bursts for three boxes: the blue one must not get any.
        Assert.Equal(RedBoxes.Length, bursts.Length);
        Assert.All(bursts, burst => Assert.Equal(3f, burst.Settings.StartSize.Max));
        runner.Shutdown();
    }

    // Every such effect draws soft additive light and is clipped to the field.
    private static IEnumerable<ParticleEffect> SoftLight(Engine.Stage stage, string name)
    {
        // Assert.All passes on an empty array, so callers must check the count themselves, as
        // Single and the length check do.
        var effects = stage.FindAll<ParticleEffect>().Where(e => e.Node.Name == name).ToArray();
        Assert.All(effects, effect =>
        {
            Assert.Equal((ParticleLook.Glow, ParticleBlend.Additive), (effect.Settings.Look, effect.Settings.Blend));
            Assert.NotNull(effect.Node.GetComponentInParent<FieldMask>());
        });
        return effects;
    }

    private static SKColor Pixel(SKImage image, Vector2 canvas)
    {
        // Canvas positions are used as pixel positions one to one, with fractions cut off.
        using var pixels = image.PeekPixels();
        return pixels.GetPixelColor((int)canvas.X, (int)canvas.Y);
    }

    private static int Brightness(SKColor color) => color.Red + color.Green + color.Blue;

    /// <summary>
    /// The bomb is tied to red and to button 1, which is the node ActionButton1 that the test
    /// clicks. The blue box is there to be spared.
    /// </summary>
    private static Level BombLevel()
    {
        var red = GameColor.Red.Color;
        var blue = GameColor.Blue.Color;
        var white = GameColor.WhiteText.Color;
        return new Level
        {
            Uuid = "color-bomb-look",
            Number = 7,
            Size = LevelSize,
            BallsNumber = 3,
            Blocks =
            [
                .. RedBoxes.Select(at => new Box(at, Vector2.One, 20, BoxType.Square, red, white)),
                new Box(new Vector2(7.5f, 12.5f), Vector2.One, 20, BoxType.Square, blue, white),
            ],
            Colors = [red, blue],
            TextColors = [],
            Actions =
            [
                new GameAction { Type = GameActionType.LinearThrower, UsesNumber = 100 },
                new GameAction { Type = GameActionType.ColorBomb, UsesNumber = 2, ButtonNumber = 1, Color = red },
            ],
            DefaultThrowerType = ThrowerType.Linear,
        };
    }
}
