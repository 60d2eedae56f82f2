/*
 * Pins the order in which each group of event systems runs, since listeners hear about changes in
 * that order. Each row names a group and its events separated by blanks; the test builds the group
 * on new contexts and compares the type names in ExecuteSystems.
 */
using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Tests.Ecs;

public sealed class EventSystemOrderTests
{
    /// <summary>
    /// The Destroyed event closes each list, so listeners get the other changes first. The rest
    /// follow the component's name, not the system's: GamePosition stands after PausedGameAction
    /// because its component is Position.
    /// </summary>
    public static TheoryData<string, string> Groups => new()
    {
        {
            nameof(GameEventSystems),
            "Active ActiveRemoved Attention BallsNumber BallSpeed GameColor ColorBlocksStatistics Colors CurrentBallsNumber Direction "
            + "FirstFallPosition GameFreeze GameGameColors GamePhase GameState Level Message PausedGameAction GamePosition GamePower "
            + "RayCast RayCastType Score ThrowerType Time TimeSpeed GameDestroyed"
        },
        {
            nameof(BallEventSystems),
            "BallAudio BallCollision BallColor Copy BallFreeze BallGameColors Move BallPosition BallPower Shell BallTextColor BallDestroyed"
        },
        {
            nameof(BlockEventSystems),
            "BlockAudio BlockCollision BlockColor Deactivation Directions BlockFreeze BlockGameColors Lifepoints BlockPosition "
            + "BlockTextColor Visible BlockDestroyed"
        },
        { nameof(BorderEventSystems), "BorderPosition BorderDestroyed" },
        { nameof(ActionEventSystems), "BlockedButton BonusUses Ended Timer Used UsedRemoved Uses ActionDestroyed" },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void Each_group_runs_its_events_by_priority_then_component_name(string group, string events)
    {
        var contexts = new Contexts();
        // The last arm takes any unmatched name, so a new group needs its own arm or it is
        // compared with the action systems.
        Systems systems = group switch
        {
            nameof(GameEventSystems) => new GameEventSystems(contexts),
            nameof(BallEventSystems) => new BallEventSystems(contexts),
            nameof(BlockEventSystems) => new BlockEventSystems(contexts),
            nameof(BorderEventSystems) => new BorderEventSystems(contexts),
            _ => new ActionEventSystems(contexts),
        };

        Assert.Equal(events.Split(' ').Select(name => name + "EventSystem"), systems.ExecuteSystems.Select(system => system.GetType().Name));
    }
}
