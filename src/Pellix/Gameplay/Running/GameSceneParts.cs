using Pellix.Engine.Scenes;
using Pellix.Gameplay.Framing;
using Pellix.Gameplay.Setup;
using Pellix.Playground.Views;

namespace Pellix.Gameplay.Running;

/// <summary>The scene objects the running level works with, handed over by the scene that holds them.</summary>
public sealed record GameSceneParts(
    Node Playground,
    PlaygroundCameraScaler CameraScaler,
    IThrowerView Thrower,
    EngineViewService ViewService,
    IObserver AttentionRow,
    IObserver TutorialHand,
    GameInterface Interface);
