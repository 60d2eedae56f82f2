using Pellix.App.Navigation;
using Pellix.Engine;
using Pellix.Ui.PopUps;

namespace Pellix.Menus.LevelEnd;

/// <summary>The level-end screen as a scene, with the two reward pop-ups it opens.</summary>
public static class FinishMenuScene
{
    public static readonly string Name = SceneNavigator.GetSceneName(Scene.FinishMenu);

    public static void Register(Stage stage)
    {
        stage.Scenes.Register(Name, FinishMenuController.Build);
        FinishMenuSamples.Register(stage.Scenes);
        stage.Templates.Register(ProgressMissionPopUp.TemplatePath, ProgressMissionPopUp.Build);
        stage.Templates.Register(LevelBonusPopUp.TemplatePath, LevelBonusPopUp.Build);
    }
}
