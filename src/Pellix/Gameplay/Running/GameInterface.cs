using Pellix.Ecs;
using Pellix.Gameplay.Setup;

namespace Pellix.Gameplay.Running;

/// <summary>
/// The in-game interface as the running level sees it: the HUD it asks to show things, and the HUD and
/// buttons that the systems link to the power-ups and observe the game through.
/// </summary>
public sealed record GameInterface(
    IGameHud Menu,
    IObserver Hud,
    IObserver SpeedUp,
    IMultipleView[] ActionButtons,
    IView UndoButton,
    IObserver DestroyBallsButton,
    IMultipleView ThrowerButton);
