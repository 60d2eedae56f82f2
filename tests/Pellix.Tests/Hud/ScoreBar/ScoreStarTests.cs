/*
 * Checks that a ScoreStar follows a ProgressBar without being told to: it swaps its sprite when
 * the bar crosses its value, punches its scale on filling only, and keeps its place along the bar.
 * Show builds the bar and the star under the launched scene's canvas, and the tests then change
 * the bar alone and run frames. The results are read from the star's image, its node's scale and
 * its widget's anchors.
 */
using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Hud.ScoreBar;
using Pellix.Tests.App;
using Pellix.Tools.Headless;
using ProgressBar = Pellix.Ui.Progress.ProgressBar;

namespace Pellix.Tests.Hud.ScoreBar;

/// <summary>A star that follows a progress bar by itself, on the real stage.</summary>
[Collection(nameof(SerialGames))]
public sealed class ScoreStarTests : IDisposable
{
    private const string Empty = "Sprites/Shared/StarEmpty";
    private const string Fill = "Sprites/Shared/Star";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one launches its own game in
    /// the constructor and disposes of it afterwards.
    /// </summary>
    private readonly HeadlessGame _game = HeadlessGame.Start(new GameOptions(null, Seed: 2), ShellProbe.Configure);

    public ScoreStarTests() => _game.Runner.Launch();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void It_fills_with_a_punch_once_the_bar_reaches_it_and_empties_quietly_when_it_falls_back()
    {
        var (bar, star, image) = Show(fillValue: 50);

        bar.SetCurrent(40);
        _game.Runner.RunSeconds(0.1);
        Assert.Equal(Empty, image.Source);

        // Reaching the value is enough: 50 on a star at 50 fills it, and 49 empties it again.
        bar.SetCurrent(50);
        Assert.Equal(Fill, SpriteAfterAFrame(image));
        Assert.True(LargestScaleWithin(star, 0.5f) > 1.2f);
        _game.Runner.RunSeconds(1);
        Assert.Equal(Vector2.One, star.Node.LocalScale);

        bar.SetCurrent(49);
        Assert.Equal(Empty, SpriteAfterAFrame(image));
        // The scale never rises above 1 here, which is what separates a quiet emptying from the
        // punch on filling.
        Assert.Equal(1, LargestScaleWithin(star, 0.5f));
    }

    // The bar spans anchors 0.1 to 0.9 of its parent; the star stands at its value's share of that span.
    [Theory]
    [InlineData(0, 100, 50, 0.5f)]
    [InlineData(0, 100, 100, 0.9f)]
    [InlineData(20, 120, 20, 0.1f)]
    [InlineData(0, 200, 50, 0.3f)]
    [InlineData(30, 30, 30, 0.1f)]
    public void It_stands_at_its_value_along_the_bar_even_as_the_range_changes(float minimum, float maximum, int fillValue, float anchor)
    {
        var (bar, star, _) = Show(fillValue);

        // Show has already placed the star for a maximum of 100, so a correct anchor here means it
        // moved when the range changed.
        bar.minimum = minimum;
        bar.maximum = maximum;
        _game.Runner.RunSeconds(0.1);

        // For a range of 0 to 200 and a value of 50 the share is 0.25, so the anchor is 0.1 + 0.25
        // * 0.8 = 0.3. The range 30 to 30 has no length to divide by, and the star stands at the
        // bar's start, 0.1.
        var rect = star.Node.RequireComponent<Widget>();
        Assert.Equal(anchor, rect.AnchorMin.X, 4);
        Assert.Equal(anchor, rect.AnchorMax.X, 4);
        Assert.Equal(0.5f, rect.AnchorMin.Y);
    }

    private string? SpriteAfterAFrame(ImageView image)
    {
        _game.Runner.Frame();
        return image.Source;
    }

    private float LargestScaleWithin(ScoreStar star, float seconds)
    {
        var largest = 0f;
        for (var i = 0; i < seconds * HeadlessRunner.FramesPerSecond; i++)
        {
            // The scale is sampled on each frame because the punch rises and falls back inside
            // this time; one reading at the end would miss it.
            _game.Runner.Frame();
            largest = MathF.Max(largest, star.Node.LocalScale.X);
        }

        return largest;
    }

    private (ProgressBar Bar, ScoreStar Star, ImageView Image) Show(int fillValue)
    {
        var bar = new ProgressBar { maximum = 100 };
        var image = new ImageView(Empty);
        var star = new ScoreStar(image) { emptySprite = Empty, fillSprite = Fill, progressBar = bar, fillValue = fillValue };
        // The star's widget starts at anchor x 0, left of the bar's 0.1, so the x the tests find
        // has to come from the star itself.
        var root = new Node("StarTest")
        {
            new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(400, 40)),
            new Node("Bar") { new Widget { AnchorMin = new Vector2(0.1f, 0), AnchorMax = new Vector2(0.9f, 1) }, bar },
            new Node("Star") { new Widget { AnchorMin = new Vector2(0, 0.5f), AnchorMax = new Vector2(0, 0.5f), SizeDelta = new Vector2(30, 30) }, image, star },
        };
        _game.Runner.Stage.Scenes.CurrentRoot!.GetComponentInChildren<UiCanvas>()!.Node.Add(root);
        _game.Runner.RunSeconds(0.1);
        return (bar, star, image);
    }
}
