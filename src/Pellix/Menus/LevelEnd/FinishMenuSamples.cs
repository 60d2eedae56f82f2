using Pellix.App.Navigation;
using Pellix.Core;
using Pellix.Engine.Scenes;

namespace Pellix.Menus.LevelEnd;

/// <summary>
/// The level-end screen as a player comes back to it, won and lost, for reviewing the look: a return shows
/// the finished page at once and credits nothing.
/// </summary>
public static class FinishMenuSamples
{
    public const string Win = "Samples/LevelEnd/Win";
    public const string Lose = "Samples/LevelEnd/Lose";

    public static void Register(SceneDirector scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(Win, () => Build(EndGameType.Win, 2480));
        scenes.Register(Lose, () => Build(EndGameType.Lose, 640));
    }

    private static Node Build(EndGameType result, int score)
    {
        var level = new Level
        {
            Uuid = "sample-level",
            Number = 24,
            Stars = [new Star { Score = 1000, PiggyBank = 10 }, new Star { Score = 2000, PiggyBank = 10 }, new Star { Score = 3000, PiggyBank = 10 }],
        };
        SceneNavigator.SetParam(SceneParameter.CurrentLevel, level);
        SceneNavigator.SetParam(SceneParameter.Levels, new[] { level });
        SceneNavigator.SetParam(SceneParameter.Score, score);
        SceneNavigator.SetParam(SceneParameter.EndGameType, result);
        SceneNavigator.SetParam(SceneParameter.IsFromBackScene, true);
        return FinishMenuController.Build();
    }
}
