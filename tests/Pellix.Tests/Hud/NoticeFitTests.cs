/*
 * Puts a message on the shared game context, gives the HUD a fifth of a second to show it and
 * measures the pill in canvas units. One test holds the pill's edges against the field's frame,
 * projected through the stage's camera. The other checks that words and currency picture, taken
 * together, stand in the middle of the pill.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Gameplay.Framing;
using Pellix.Hud;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Hud;

/// <summary>A notice during a level stays inside the field's frame, which is narrower than the screen.</summary>
[Collection(nameof(SerialGames))]
public sealed class NoticeFitTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_notice_over_the_field_stays_inside_its_frame(bool hasCurrency)
    {
        using var game = new HudGame();
        var runner = game.Runner;
        game.OnMainLoop(() => Contexts.sharedInstance.game.ReplaceMessage("Turn undone", 2, hasCurrency));
        runner.RunSeconds(0.2);

        var scaler = runner.Stage.Find<PlaygroundCameraScaler>()!;
        var camera = runner.Stage.Camera;
        // The frame reaches HorizontalOffset to the left of world x 0 and as far beyond
        // PlaygroundWidth on the right. Both edges go through the camera because the pill is
        // measured on the canvas.
        var left = camera.WorldToCanvas(new Vector2(-scaler.HorizontalOffset, 0)).X;
        var right = camera.WorldToCanvas(new Vector2(scaler.PlaygroundWidth + scaler.HorizontalOffset, 0)).X;
        var pill = VisibleWidgets.OnNode(runner.Stage, NoticeFit.PillName)!.CanvasRect;
        Assert.True(pill.Left >= left && pill.Right <= right, $"The notice spans {pill.Left}..{pill.Right}, the field {left}..{right}.");
        runner.Shutdown();
    }

    /// <summary>Words on one side of the currency's picture or on both: together they stand in the middle of the pill.</summary>
    [Theory]
    [InlineData("+10 {Diamond}", "Description", "Image")]
    [InlineData("{Diamond} for the mission", "Image", "DescriptionEnd")]
    [InlineData("You got 50 {Diamond} today", "Description", "DescriptionEnd")]
    public void A_currency_notice_stands_its_words_and_picture_in_the_middle_of_its_pill(string text, string first, string last)
    {
        using var game = new HudGame();
        var runner = game.Runner;
        game.OnMainLoop(() => Contexts.sharedInstance.game.ReplaceMessage(text, 2, true));
        runner.RunSeconds(0.2);

        var pill = VisibleWidgets.OnNode(runner.Stage, NoticeFit.PillName)!.CanvasRect;
        // The test data names the outermost nodes of the row: words before the picture stand on
        // Description, words after it on DescriptionEnd, the picture itself on Image.
        var start = VisibleWidgets.OnNode(runner.Stage, first)!.CanvasRect.Left;
        var end = VisibleWidgets.OnNode(runner.Stage, last)!.CanvasRect.Right;
        runner.Shutdown();

        // The middles may differ by 3 canvas units: a row from 40 to 100 has its middle at 70, so
        // a pill centred anywhere from 67 to 73 passes.
        Assert.InRange((start + end) / 2, ((pill.Left + pill.Right) / 2) - 3, ((pill.Left + pill.Right) / 2) + 3);
    }
}
