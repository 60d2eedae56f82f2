using Pellix.App.Composition;
using Pellix.Menus.LevelEnd;
using Pellix.Menus.MainMenu;
using Pellix.Tools.Autoplay;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Bench;

/// <summary>
/// The two scene changes a player makes most, in the real game: the main menu's Play into the level, and a
/// won level into its end screen. A profile that has launched once opens on the menu.
/// </summary>
public static class SceneChangeBench
{
    public sealed record Figures(double MenuToGameMilliseconds, double GameToLevelEndMilliseconds);

    public static Figures Measure(GameOptions options)
    {
        using var data = DataFolder.Use(null);
        var profile = options with { DataDirectory = data.Path };
        LaunchOnce(profile);
        using var game = HeadlessGame.Start(profile);
        var runner = game.Runner;
        runner.Launch();
        runner.CloseOpenPopUps();
        using var watch = new SceneChangeWatch(runner);
        PressPlay(runner);
        new LevelBot(runner, new PathAim(() => AutoplayVerb.Tracer(runner))).Play(ShippedLevels.Read(ShippedLevels.DefaultTree, 1, 1)[0]);
        runner.RunUntil(() => watch.Milliseconds(GameScene.Name, FinishMenuScene.Name) is not null, "the level-end screen");
        runner.Shutdown();
        return new Figures(
            watch.Milliseconds(MainMenuScene.Name, GameScene.Name) ?? double.NaN,
            watch.Milliseconds(GameScene.Name, FinishMenuScene.Name) ?? double.NaN);
    }

    private static void LaunchOnce(GameOptions profile)
    {
        using var first = HeadlessGame.Start(profile);
        first.Runner.Launch();
        first.Runner.Shutdown();
    }

    private static void PressPlay(HeadlessRunner runner)
    {
        var play = VisibleWidgets.WithText(runner.Stage, "PLAY") ?? throw new HeadlessRunFailedException("the main menu shows no Play button");
        runner.Click(VisibleWidgets.Centre(play));
        runner.RunUntil(() => runner.Stage.Scenes.Current == GameScene.Name, "the game scene after Play");
        runner.Frame();
    }
}
