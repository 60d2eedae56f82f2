using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Engine.Timing;

namespace Pellix.Gameplay.Actions;

/// <summary>
/// The power-up systems in their fixed order: acceptance, the effects, the launcher switch, then use
/// counting, removal, the hand-over to the turn cycle and the bonus-use expiry.
/// </summary>
public sealed class GameActionSystems : Feature
{
    public GameActionSystems(Contexts contexts, GameClock clock, TimeProvider time, IRandomSource random)
        : base(nameof(GameActionSystems))
    {
        Add(new BeforeGameActionSystem(contexts));
        Add(new UpdateUsedActionSystem(contexts));
        Add(new UndoStepActionSystem(contexts));
        Add(new EarthquakeActionSystem(contexts));
        Add(new FreezeBlocksActionSystem(contexts));
        Add(new FrozenBallsActionSystem(contexts));
        Add(new PowerBallsActionSystem(contexts));
        Add(new DestroyBottomRowActionSystem(contexts));
        Add(new BorderActionSystem(contexts));
        Add(new ColorBombActionSystem(contexts));
        Add(new SpecialBlocksActionSystem(contexts, random));
        Add(new ShieldBreakerActionSystem(contexts));
        Add(new ThrowerActionSystem(contexts));
        Add(new UseActionSystem(contexts));
        Add(new RemoveActionSystem(contexts));
        Add(new AfterGameActionSystem(contexts));
        Add(new ExpireBonusUsesSystem(contexts, clock, time));
        Add(new ActionTimerSystem(contexts, time));
        Add(new DestroyActionSystem(contexts));
    }
}
