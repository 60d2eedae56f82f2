using System.Numerics;
using Pellix.App.Navigation;
using Pellix.Engine.Scenes;
using Pellix.Gameplay.Actions;
using Pellix.Gameplay.Framing;
using Pellix.Gameplay.Physics;
using Pellix.Gameplay.Running;
using Pellix.Gameplay.Setup;
using Pellix.Hud;
using Pellix.Hud.Buttons;
using Pellix.Menus.MainMenu;
using Pellix.Playground;
using Pellix.Playground.Attention;
using Pellix.Playground.Effects;

namespace Pellix.App.Composition;

/// <summary>
/// The game scene: the playground with its walls, the camera fit, the interface and the running level. The one
/// place that sees both sides: it hands the level its parts and the HUD its level.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <param name="hudsLevel">
    /// What the HUD is handed as the running level, in place of the level itself: a test's recorder of what the
    /// HUD asks. The level still runs; only the HUD's handle differs.
    /// </param>
    public static Node Build(TemplateRegistry templates, IRunningLevel? hudsLevel = null)
    {
        var playground = PlaygroundNodes.Build(templates);
        foreach (var wall in Walls())
        {
            playground.Add(wall);
        }

        var hand = AttentionTemplates.Hand(1.5f);
        playground.Add(hand);
        var bar = PowerUpBar.Build();
        var scaler = new PlaygroundCameraScaler();
        var hud = HudTemplates.Build(bar, scaler);
        scaler.gameMenu = hud.RequireComponent<HudPanels>();
        var menu = hud.RequireComponent<MenuController>();
        var watchers = new ObserverGroup(menu, PlaygroundNodes.FieldOf(playground));
        var ui = new GameInterface(menu, watchers, bar.SpeedUpButton, bar.ActionButtons, bar.UndoButton, bar.DestroyBallsButton, bar.ThrowerButton);
        var parts = new GameSceneParts(
            playground,
            scaler,
            PlaygroundNodes.Thrower(playground),
            PlaygroundNodes.ViewService(playground),
            PlaygroundNodes.AttentionRow(playground),
            hand.RequireComponent<Hand>(),
            ui,
            (from, to) => RowSweep.Play(playground, from, to, BottomRowsRescue.SweepSeconds),
            ReturnToLevelsMenu);
        var controller = new GameController(parts);
        menu.gameController = hudsLevel ?? controller;
        return new Node(Name)
        {
            new Node("PhysicsScene") { new PhysicsScene() },
            new Node("CameraScaler") { scaler },
            playground,
            hud,
            bar.AnimatorNode(),
            new Node("GameController") { controller },
        };
    }

    private static void ReturnToLevelsMenu() =>
        SceneNavigator.Load(Scene.MainMenu, SceneParameter.MainMenuPage, MainMenuController.MainMenuPage.LevelsMenu);

    private static IEnumerable<Node> Walls()
    {
        foreach (var name in new[] { "BorderLeft", "BorderRight", "BorderTop" })
        {
            var wall = PlaygroundPhysics.Wall(name, Vector2.Zero, Vector2.One);
            wall.Add(new WallPiece());
            yield return wall;
        }
    }
}
