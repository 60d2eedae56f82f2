using System.Numerics;
using Pellix.App.Navigation;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine;
using Pellix.Engine.Timing;
using Pellix.Gameplay.Actions;
using Pellix.Gameplay.Running;
using Pellix.Progression.Statistics;

namespace Pellix.Hud;

/// <summary>The running level of the game scene, as the interface calls it.</summary>
public sealed class GameControllerLevel(GameController controller, IGameStatisticsManager statistics, Stage stage) : IRunningLevel
{
    private readonly CancellationTokenSource _leaving = new();

    public Vector2 ThrowerPosition => controller.ThrowerPosition;

    public void StartLevel(RayCastType? rayCastType) => controller.StartLevel(rayCastType);

    public void UpdateRayCastType(RayCastType? rayCastType, bool showPopUp) => controller.UpdateRayCastType(rayCastType, showPopUp);

    public void IncreaseBonusBallsNumber(int number, bool isAds) => controller.IncreaseBonusBallsNumber(number, isAds);

    public void ContinueLevel() =>
        new BottomRowsRescue(Contexts.sharedInstance, stage.Scheduler).ContinueLevel((_, _) => { }, _leaving.Token).Forget();

    public void RestartLevel() => Leave(controller.RestartLevel);

    // Until the menus are part of the game, leaving for them plays the level again.
    public void ReturnToMenu() => Leave(Has(Scene.MainMenu) ? controller.ReturnToMenu : controller.RestartLevel);

    /// <summary>Whether the game has that scene yet.</summary>
    public bool Has(Scene scene) => stage.Scenes.Names.Contains(SceneNavigator.GetSceneName(scene));

    public async Task SkipLevel(Level level)
    {
        await statistics.UpdateLevelStatisticsAsync(level.Uuid ?? string.Empty, true, 0, null);
        var next = (SceneNavigator.GetParam(SceneParameter.Levels) as IEnumerable<Level>)?
            .Where(l => l.Number > level.Number)
            .MinBy(l => l.Number);
        if (next is null)
        {
            ReturnToMenu();
            return;
        }

        Leave(() => SceneNavigator.Load(Scene.Game, SceneParameter.CurrentLevel, next));
    }

    private void Leave(Action load)
    {
        _leaving.Cancel();
        load();
    }
}
