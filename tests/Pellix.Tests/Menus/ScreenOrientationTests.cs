/*
 * Replaces the host's screen orientation service with a recorder that has fixed metrics, then
 * looks at what the game asked of it or reported about it. The first test reads the orientations
 * applied over a launch and a return to the menu. The second finishes a level and reads the shape
 * from the analytics file in the data folder.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.Engine.Hosting;
using Pellix.Menus.MainMenu;
using Pellix.Tests.Menus.LevelEnd;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Menus;

/// <summary>The launch asks the host once for the orientation its screen gets: free on a tablet, else portrait.</summary>
[Collection(nameof(SerialGames))]
public sealed class ScreenOrientationTests
{
    /// <summary>
    /// The last case is about 8.8 inches across but 2.2 times as long as wide, so it stays
    /// portrait.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 420f, ScreenOrientation.Portrait)]
    [InlineData(1536, 2048, 320f, ScreenOrientation.AutoRotation)]
    [InlineData(1080, 2400, 300f, ScreenOrientation.Portrait)]
    public void The_launch_sets_the_orientation_its_screen_calls_for(int width, int height, float dpi, ScreenOrientation expected)
    {
        var screen = new RecordingScreenOrientation(new ScreenMetrics(width, height, dpi));
        using var data = new Pellix.Tests.Platform.TempFolder();
        using var game = HeadlessGame.Start(new GameOptions(data.Path), services => services.AddSingleton<IScreenOrientation>(screen));
        var runner = game.Runner;
        runner.Launch();

        // A first launch goes into level 1; coming back to the menu does not run the launch again.
        runner.RunUntil(() => runner.Stage.Scenes.Current == Pellix.App.Composition.GameScene.Name, "the first level");
        Pellix.App.Navigation.SceneNavigator.Load(Pellix.App.Navigation.Scene.MainMenu);
        runner.RunUntil(() => runner.Stage.Scenes.Current == MainMenuScene.Name, "the menu again");
        runner.RunSeconds(1);

        // Comparing the whole list proves both the value and the count: a second request on
        // returning to the menu would add an entry.
        Assert.Equal([expected], screen.Applied);
        runner.Shutdown();
    }

    /// <summary>
    /// The last two cases are the same tablet turned, so the report follows width against height
    /// and not the free rotation granted at launch.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 420f, "Portrait")]
    [InlineData(2048, 1536, 320f, "Landscape")]
    [InlineData(1536, 2048, 320f, "Portrait")]
    public void A_finished_game_reports_the_shape_the_window_is_in(int width, int height, float dpi, string expected)
    {
        var screen = new RecordingScreenOrientation(new ScreenMetrics(width, height, dpi));
        using var data = new Pellix.Tests.Platform.TempFolder();
        // The game is disposed at the end of this block, before its analytics file is read.
        using (var game = new LevelEndGame(services => services.AddSingleton<IScreenOrientation>(screen), dataDirectory: data.Path))
        {
            var level = game.Levels.Single(l => l.Number == 1);
            game.Finish(level, level.Stars!.Max(s => s.Score), EndGameType.Win);
        }

        // Single also fails if the finish was reported twice or not at all.
        var finish = File.ReadLines(data.File("analytics-product.jsonl"))
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement)
            .Single(e => e.TryGetProperty("name", out var name) && name.GetString() == "Game Finish");
        Assert.Equal(expected, finish.GetProperty("properties").GetProperty("ScreenOrientation").GetString());
    }
}
