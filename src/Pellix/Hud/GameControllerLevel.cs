using System.Numerics;
using Pellix.App.Navigation;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine;
using Pellix.Gameplay.Running;

namespace Pellix.Hud;

/// <summary>The running level of the game scene, as the interface calls it.</summary>
public sealed class GameControllerLevel(GameController controller, Stage stage) : IRunningLevel
{
    public Vector2 ThrowerPosition => controller.ThrowerPosition;

    public void StartLevel(RayCastType? rayCastType) => controller.StartLevel(rayCastType);

    public void UpdateRayCastType(RayCastType? rayCastType, bool showPopUp) => controller.UpdateRayCastType(rayCastType, showPopUp);

    public void IncreaseBonusBallsNumber(int number, bool isAds) => controller.IncreaseBonusBallsNumber(number, isAds);

    public void ContinueLevel() => controller.ContinueLevel();

    public void RestartLevel() => controller.RestartLevel();

    // Until the menus are part of the game, leaving for them plays the level again.
    public void ReturnToMenu()
    {
        if (Has(Scene.MainMenu))
        {
            controller.ReturnToMenu();
        }
        else
        {
            controller.RestartLevel();
        }
    }

    /// <summary>Whether the game has that scene yet.</summary>
    public bool Has(Scene scene) => stage.Scenes.Names.Contains(SceneNavigator.GetSceneName(scene));

    public Task<bool> SkipLevel(Level level, Purchase paid) => controller.SkipLevel(level, paid);
}
