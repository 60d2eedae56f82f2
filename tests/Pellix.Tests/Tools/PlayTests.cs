/*
 * Runs whole play scripts through PlayFixture and judges them by exit code, error report and the
 * pictures they save. The Shot helper plays one script in which the seed, the clock and the output
 * file alone vary, so its picture bytes show whether a run repeats. One test drives a HeadlessGame
 * directly instead, because it has to hook the stage's shutdown.
 */
using Pellix.Engine.Input;
using Pellix.Tools.Headless;
using Pellix.Tools.Play;
using SkiaSharp;

namespace Pellix.Tests.Tools;

[Collection(nameof(SerialGames))]
public sealed class PlayTests
{
    [Fact]
    public void SameScriptAndSeedDrawTheSamePicture()
    {
        using var play = new PlayFixture();
        var first = Shot(play, "first", seed: 7, clock: new DateTime(2027, 3, 1, 15, 0, 0));
        var again = Shot(play, "again", seed: 7, clock: new DateTime(2027, 3, 1, 15, 0, 0));
        var otherSeed = Shot(play, "seed", seed: 8, clock: new DateTime(2027, 3, 1, 15, 0, 0));
        // SparkField's tint uses the minutes of the day modulo 100: 15:00 gives 900 % 100 = 0, and
        // 15:37 gives 37, so 0.37. A clock 100 minutes away would give the same tint.
        var otherClock = Shot(play, "clock", seed: 7, clock: new DateTime(2027, 3, 1, 15, 37, 0));

        Assert.Equal(first, again);
        Assert.NotEqual(first, otherSeed);
        Assert.NotEqual(first, otherClock);
        using var image = SKBitmap.Decode(first);
        Assert.Equal((540, 960), (image.Width, image.Height));
    }

    [Fact]
    public void ClicksFindButtonsByTextIgnoringCaseAndByNodeName()
    {
        using var play = new PlayFixture();

        // Waiting for "Clicked 2" makes the script fail unless both clicks land, the one by text
        // in another case and the one by node name.
        var exit = play.Play(new PlayScript()
            .Launch()
            .UntilScene("Test/Sparks")
            .ClickText("go")
            .ClickNode("GoButton")
            .UntilText("Clicked 2")
            .Key(Key.Escape)
            .Scroll(150));

        Assert.True(exit == 0, play.Errors);
    }

    [Theory]
    [InlineData("click \"Break\"", "the game logged an error: The Break button: System.InvalidOperationException: broken on purpose")]
    [InlineData("click \"Nothing\"", "no visible widget shows \"Nothing\"")]
    [InlineData("click Hidden", "node Hidden is not visible")]
    [InlineData("click Missing", "no node is named Missing")]
    [InlineData("until scene Elsewhere", "gave up after 120 s waiting for scene Elsewhere (now Test/Sparks)")]
    public void AFailingLineStopsTheScriptWithItsNumberAndWhy(string line, string why)
    {
        using var play = new PlayFixture();

        // The line under test is the third, so the report must say 3, and the shot after it must
        // leave no file.
        var exit = play.Play($"""
            launch
            until scene Test/Sparks
            {line}
            shot {play.PathOf("never.png")}
            """);

        Assert.Equal(1, exit);
        var report = play.Errors.Split('\n');
        Assert.EndsWith($"script.txt:3: {line}", report[0]);
        Assert.StartsWith($"  {why}", report[1]);
        Assert.False(File.Exists(play.PathOf("never.png")));
    }

    [Fact]
    public void AnErrorLoggedWhileQuittingStillFailsTheRun()
    {
        using var play = new PlayFixture();
        using var game = HeadlessGame.Start(new GameOptions(play.PathOf("data")), TestGame.Configure);
        game.Runner.Launch();
        // Logged from inside the shutdown itself, so Shutdown has to notice errors that its own
        // handlers cause.
        game.Runner.Stage.ShuttingDown += () => game.Runner.Stage.Log.Error("a write was lost");

        var failure = Assert.Throws<HeadlessRunFailedException>(game.Runner.Shutdown);

        Assert.Contains("a write was lost", failure.Message);
    }

    private static byte[] Shot(PlayFixture play, string name, ulong seed, DateTime clock)
    {
        var file = play.PathOf($"{name}.png");
        var exit = play.Play(new PlayScript()
            .Clock(clock)
            .Launch()
            .UntilScene("Test/Sparks")
            .Wait(1.5)
            .ClickText("Go")
            .Shot(file), seed);
        Assert.True(exit == 0, play.Errors);
        return File.ReadAllBytes(file);
    }
}
