using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Scenes;
using Pellix.Gameplay.Framing;
using Pellix.Gameplay.Setup;

namespace Pellix.Gameplay.Running;

/// <summary>The scene objects the running level works with, handed over by the scene that holds them.</summary>
/// <param name="RowSweep">One row of the rescue, drawn by the playground: a burst of light from one point to the other.</param>
/// <param name="ReturnToMenu">Leaves for the main menu on its levels page; the menu's pages are its own.</param>
public sealed record GameSceneParts(
    Node Playground,
    PlaygroundCameraScaler CameraScaler,
    IThrowerView Thrower,
    IViewService ViewService,
    IObserver AttentionRow,
    IObserver TutorialHand,
    GameInterface Interface,
    Action<Vector2, Vector2> RowSweep,
    Action ReturnToMenu);
