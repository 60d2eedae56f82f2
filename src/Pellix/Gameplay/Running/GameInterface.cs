using Pellix.Gameplay.Setup;
using Pellix.Playground.Views;

namespace Pellix.Gameplay.Running;

/// <summary>
/// The in-game interface as the running level sees it: the HUD and its buttons, which the systems link
/// to the power-ups and observe the game through.
/// </summary>
public sealed record GameInterface(
    IObserver Hud,
    IObserver SpeedUp,
    IMultipleView[] ActionButtons,
    IView UndoButton,
    IObserver DestroyBallsButton,
    IMultipleView ThrowerButton);
