/*
 * Draws one crowded playground as a smoke test: it passes when a little over a second of play and
 * one drawing log no errors. Build fills the field with boxes in each listed shape, special
 * blocks, a launcher with its aiming line, a border and a ball. The picture itself is not compared
 * with anything, but it can be saved for a person to look at.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Ecs.Colors;
using Pellix.Playground;
using SkiaSharp;

namespace Pellix.Tests.Playground;

public sealed class PlaygroundSheetTests
{
    [Fact]
    public void A_small_playground_of_every_view_draws_without_errors()
    {
        using var fixture = new PlaygroundFixture();
        var game = fixture.StartLevel(new Vector2(11, 15), ballSpeed: 1.5f);
        // Half of the field's width of 11, which centres the camera sideways.
        fixture.Stage.Camera.Position = new Vector2(5.5f, 8.5f);
        fixture.Stage.Camera.Background = Pellix.Ui.Kit.Palette.Background;
        Build(fixture);
        fixture.RunFor(1.2f);

        using var image = fixture.Draw();
        // Saved before the assertions, so the picture is there even when they fail.
        SaveWhenAsked(image);
        Assert.Empty(fixture.Errors);
        Assert.True(game.hasScore);
    }

    private static void Build(PlaygroundFixture fixture)
    {
        var colors = new[] { GameColor.Red, GameColor.Purple, GameColor.LightBlue, GameColor.Purple, GameColor.Red };
        var shapes = new[] { BoxType.Square, BoxType.TriangleBottomLeft, BoxType.TriangleTopLeft, BoxType.TriangleTopRight, BoxType.TriangleBottomRight, BoxType.Rhomb, BoxType.Round };
        // Eleven columns fill the width, with centres from 0.5 to 10.5. The upper row's numbers
        // run from 12 to 82 in steps of 7. The lower row is one colour ahead and cycles through
        // the shapes: at x 5 a red square stands above a purple rhomb.
        for (var x = 0; x < 11; x++)
        {
            fixture.Box(new Vector2(x + 0.5f, 14.5f), 12 + (x * 7), colors[x % colors.Length].Color);
            fixture.Box(new Vector2(x + 0.5f, 13.5f), 24, colors[(x + 1) % colors.Length].Color, shapes[x % shapes.Length]);
        }

        // Four digits, to have a long number drawn in a box of normal size.
        fixture.Box(new Vector2(1.5f, 12.5f), 1040, GameColor.Green.Color);
        var shielded = fixture.Box(new Vector2(2.5f, 12.5f), 40, GameColor.LightBlue.Color);
        shielded.AddDeactivation(true, 2, 0);
        var frozen = fixture.Box(new Vector2(3.5f, 12.5f), 7, GameColor.Orange.Color);
        frozen.AddFreeze(2);
        fixture.Special("Bomb", new Vector2(4.5f, 12.5f), b => { b.isBomb = true; b.AddLifepoints(3); b.AddDistance(1.5f); });
        fixture.Special("Arrow", new Vector2(5.5f, 12.5f), b => { b.isArrow = true; b.AddDirections([90f], 0); });
        fixture.Special("Duplicator", new Vector2(6.5f, 12.5f), b => { b.isDuplicator = true; b.AddDirections([0f, 180f], 0); });
        fixture.Special("Laser", new Vector2(7.5f, 12.5f), b => { b.isLaser = true; b.AddDirections([0f, 90f, 180f, 270f], 0); b.AddDistance(3f); });
        fixture.Special("BallsIncreaser", new Vector2(8.5f, 12.5f), b => { b.isBallsIncreaser = true; b.AddBallsIncrease(3); });
        fixture.Special("ShellGiver", new Vector2(9.5f, 12.5f), b => b.isShellGiver = true);
        fixture.Box(new Vector2(4.5f, 11.5f), 9, GameColor.Yellow.Color, BoxType.TriangleTopRight);
        fixture.Box(new Vector2(5.5f, 11.5f), 12, GameColor.Red.Color, BoxType.Round);
        fixture.Box(new Vector2(6.5f, 11.5f), 9, GameColor.Yellow.Color, BoxType.TriangleTopLeft);

        // The field is not tied to one entity, so it is given the contexts to observe.
        PlaygroundNodes.FieldOf(fixture.Playground).Observe(fixture.Contexts);
        var launcher = fixture.Thrower(new Vector2(3.5f, 0.6f), 32);
        // The ray cast exists, though empty, before the launcher is linked; the real path is put
        // in afterwards, so it reaches the linked view as a change.
        fixture.Contexts.game.SetRayCast([]);
        PlaygroundNodes.Thrower(fixture.Playground).Link(launcher, fixture.Contexts);
        launcher.ReplaceCurrentBallsNumber(32, 0, 0);
        fixture.Contexts.game.ReplaceBallSpeed(1.5f);
        // One path of three points: from the launcher's position to x 10.75, a quarter unit short
        // of the right edge at 11, and then back to the left.
        fixture.Contexts.game.ReplaceRayCast([[new Vector2(3.5f, 0.6f), new Vector2(10.75f, 7.2f), new Vector2(8.2f, 10.2f)]]);
        fixture.Border(new Vector2(8f, 0.15f), 3f);
        fixture.Ball(new Vector2(6f, 5f), new Vector2(0.3f, 1f), speed: 1f);
    }

    // Set PLAYGROUND_PNG to a file path to look at the playground.
    private static void SaveWhenAsked(SKImage image)
    {
        // An unset or empty variable does not match the pattern, so a normal run writes no file.
        if (Environment.GetEnvironmentVariable("PLAYGROUND_PNG") is { Length: > 0 } path)
        {
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            // Replaces a file that already exists at that path.
            File.WriteAllBytes(path, data.ToArray());
        }
    }
}
