using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Actions;
using Pellix.Gameplay.Balls;
using Pellix.Gameplay.Input;
using Pellix.Gameplay.Launchers;
using Pellix.Gameplay.SpecialBlocks;
using Pellix.Gameplay.Turns;

namespace Pellix.Gameplay.Setup;

/// <summary>
/// The simulation of one level in its binding order: every system sees what the systems before it did, and the
/// views hear of changes only where the event groups stand.
/// </summary>
public sealed class GameSystems : Feature
{
    public GameSystems(
        Contexts contexts,
        Services services,
        IThrowerView throwerView,
        IObserver hud,
        IObserver attentionRow,
        IObserver speedUpView,
        IMultipleView[] actionButtons,
        IView undoButton,
        IObserver destroyBallsButton,
        IMultipleView throwerButton,
        IObserver tutorialHand,
        Level level,
        float ballSize)
        : base(nameof(GameSystems))
    {
        Add(new RegisterServicesSystem(contexts, services));
        Add(new InitGameSystem(contexts, level, throwerView, hud, attentionRow, speedUpView, tutorialHand));
        Add(new InitGameActionsSystem(contexts, level.Actions, actionButtons, throwerButton, undoButton, destroyBallsButton));
        AddPlay(contexts, ballSize);
        AddCollisions(contexts);
        Add(new CreateBlocksSystem(contexts, level.Blocks));
        Add(new DestroyBlocksSystem(contexts));
        Add(new RemoveSpecialBlocksSystem(contexts));
        Add(new GameActionSystems(contexts, services.clock, services.wallClock, services.random));
        AddEvents(contexts);
        AddTurnCycle(contexts, services);
        Add(new TearDownSystem(contexts, this));
    }

    private void AddPlay(Contexts contexts, float ballSize)
    {
        Add(new CurrentBallsNumberSystem(contexts));
        Add(new PlaygroundInputSystem(contexts));
        Add(new PausedGameInputSystem(contexts));
        Add(new CleanupInputSystem(contexts));
        Add(new DestroyBallsSystem(contexts));
        Add(new BallsDestroyedSystem(contexts));
        Add(new BallCycleFixSystem(contexts));
        Add(new RayCastSystem(contexts, ballSize));
        Add(new LifetimeBordersSystem(contexts));
        Add(new StartThrowSystem(contexts));
        Add(new UpdateThrowSystem(contexts));
        Add(new FirstFallPositionSystem(contexts));
    }

    private void AddCollisions(Contexts contexts)
    {
        Add(new BlockCollisionSystem(contexts));
        Add(new BoxCollisionSystem(contexts));
        Add(new ArrowCollisionSystem(contexts));
        Add(new BombCollisionSystem(contexts));
        Add(new DuplicatorCollisionSystem(contexts));
        Add(new BallsIncreaserCollisionSystem(contexts));
        Add(new LaserCollisionSystem(contexts));
        Add(new ShellGiverCollisionSystem(contexts));
        Add(new BallsCollisionSystem(contexts));
    }

    private void AddEvents(Contexts contexts)
    {
        Add(new BallEventSystems(contexts));
        Add(new BlockEventSystems(contexts));
        Add(new GameEventSystems(contexts));
        Add(new BorderEventSystems(contexts));
        Add(new ActionEventSystems(contexts));
    }

    private void AddTurnCycle(Contexts contexts, Services services)
    {
        Add(new CheckBlocksSystem(contexts, services));
        Add(new MoveBlocksSystem(contexts, services));
        Add(new EndStepSystem(contexts));
        Add(new SaveStepSystem(contexts));
        Add(new GameReadySystem(contexts));
        Add(new TimeTrackerSystem(contexts, services));
        Add(new AddViewSystem(contexts));
    }
}
