/*
 * Pins down when the generated event systems call listeners: changes collect on the entities, and
 * Execute reports them according to the state it then finds. Each test builds the systems,
 * registers recording listeners, makes changes, runs Execute and compares the recorded calls.
 * xUnit creates a new instance of the class per test, so the contexts are not shared between
 * tests.
 */
using Pellix.Ecs;

namespace Pellix.Tests.Ecs;

public sealed class ChangeEventTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void Three_changes_in_one_frame_reach_a_listener_once_with_the_last_value()
    {
        var systems = new GameEventSystems(_contexts);
        var listener = new ScoreListener();
        // The first score has to be set before scoreEntity is used, as the listener hangs on that
        // entity. This 0 is never heard either, since Execute runs only after the score has
        // reached 30.
        _contexts.game.ReplaceScore(0);
        _contexts.game.scoreEntity!.AddScoreListener(listener);

        _contexts.game.ReplaceScore(10);
        _contexts.game.ReplaceScore(20);
        _contexts.game.ReplaceScore(30);
        systems.Execute();

        Assert.Equal([30], listener.Scores);
        // Replacing 30 with 30 still counts as a change and brings a second call; the extra
        // Execute after it shows that one change is not reported twice.
        _contexts.game.ReplaceScore(30);
        systems.Execute();
        systems.Execute();
        Assert.Equal([30, 30], listener.Scores);
    }

    [Fact]
    public void A_component_added_and_removed_between_runs_calls_nobody()
    {
        var systems = new BlockEventSystems(_contexts);
        var entity = _contexts.block.CreateEntity();
        var listener = new BlockListener();
        entity.AddLifepointsListener(listener);
        // The listener is in place before the component comes, so its silence is due to the
        // component being gone again when Execute runs.
        entity.AddLifepoints(3);
        entity.RemoveLifepoints();
        systems.Execute();
        Assert.Empty(listener.Calls);
    }

    [Fact]
    public void A_flag_with_a_removal_event_calls_only_the_side_it_ended_on()
    {
        var systems = new ActionEventSystems(_contexts);
        var entity = _contexts.action.CreateEntity();
        var listener = new ActionListener();
        entity.AddUsedListener(listener);
        entity.AddUsedRemovedListener(listener);

        // The flag ends where it began, at false, yet the removal is reported: the flag was
        // touched, and its value at Execute picks the side.
        entity.isUsed = true;
        entity.isUsed = false;
        systems.Execute();
        Assert.Equal(["removed"], listener.Calls);

        entity.isUsed = true;
        entity.isUsed = false;
        entity.isUsed = true;
        systems.Execute();
        Assert.Equal(["removed", "used"], listener.Calls);

        // Setting a flag that is already true is no change and brings no call, unlike replacing a
        // score with an equal value.
        entity.isUsed = true;
        systems.Execute();
        Assert.Equal(["removed", "used"], listener.Calls);
    }

    [Fact]
    public void Destroyed_comes_after_every_other_event_of_its_group()
    {
        var systems = new BlockEventSystems(_contexts);
        var entity = _contexts.block.CreateEntity();
        var listener = new BlockListener();
        entity.AddBlockDestroyedListener(listener);
        entity.AddVisibleListener(listener);
        entity.AddLifepointsListener(listener);

        // The changes are made in another order than the expected calls: destroyed is set first
        // and reported last, and lifepoints is set last and reported first. The order therefore
        // comes from the systems, not from the changes.
        entity.isDestroyed = true;
        entity.isVisible = true;
        entity.AddLifepoints(2);
        systems.Execute();

        Assert.Equal(["lifepoints 2", "visible", "destroyed"], listener.Calls);
    }

    [Fact]
    public void Listeners_copied_at_the_start_of_a_call_are_all_called_even_when_one_unregisters_another()
    {
        var systems = new BlockEventSystems(_contexts);
        var entity = _contexts.block.CreateEntity();
        var second = new BlockListener();
        // The first listener removes the second while the value 5 is being reported. The second
        // still hears 5, because that round is already under way, but misses 4. The second
        // listener has to be created first so that this callback can capture it.
        var first = new BlockListener { OnCall = () => entity.RemoveLifepointsListener(second) };
        entity.AddLifepointsListener(first);
        entity.AddLifepointsListener(second);

        entity.AddLifepoints(5);
        systems.Execute();
        entity.ReplaceLifepoints(4);
        systems.Execute();

        Assert.Equal(["lifepoints 5", "lifepoints 4"], first.Calls);
        Assert.Equal(["lifepoints 5"], second.Calls);
    }

    [Fact]
    public void An_entity_that_had_no_listener_at_its_run_is_not_told_later_and_a_reset_tells_nobody()
    {
        var systems = new BallEventSystems(_contexts);
        var entity = _contexts.ball.CreateEntity();
        entity.AddMove(default, 1);
        // Uses up the move while nobody listens, so the listener added next must not hear of it
        // from the following Execute.
        systems.Execute();
        var listener = new BallListener();
        entity.AddBallDestroyedListener(listener);
        entity.AddMoveListener(listener);
        systems.Execute();

        // Deactivation comes before the destroy and the reset, so neither may reach the listener
        // in the last Execute.
        systems.DeactivateReactiveSystems();
        entity.isDestroyed = true;
        _contexts.Reset();
        systems.Execute();

        Assert.Empty(listener.Calls);
    }

    private sealed class ScoreListener : IScoreListener
    {
        public List<int> Scores { get; } = [];

        public void OnScore(GameEntity entity, int value) => Scores.Add(value);
    }

    /// <summary>
    /// All three events write to one list, which lets a test compare their order across event
    /// kinds.
    /// </summary>
    private sealed class BlockListener : ILifepointsListener, IVisibleListener, IBlockDestroyedListener
    {
        public List<string> Calls { get; } = [];

        public Action? OnCall { get; init; }

        public void OnLifepoints(BlockEntity entity, int value)
        {
            Calls.Add("lifepoints " + value);
            // Runs after the call is recorded, so a listener that changes registrations still
            // shows its own call. Only lifepoints events trigger it.
            OnCall?.Invoke();
        }

        public void OnVisible(BlockEntity entity) => Calls.Add("visible");

        public void OnDestroyed(BlockEntity entity) => Calls.Add("destroyed");
    }

    private sealed class ActionListener : IUsedListener, IUsedRemovedListener
    {
        public List<string> Calls { get; } = [];

        public void OnUsed(ActionEntity entity) => Calls.Add("used");

        public void OnUsedRemoved(ActionEntity entity) => Calls.Add("removed");
    }

    /// <summary>
    /// Records both events, so the empty list that its test expects rules out a late move as well
    /// as a destroyed call.
    /// </summary>
    private sealed class BallListener : IMoveListener, IBallDestroyedListener
    {
        public List<string> Calls { get; } = [];

        public void OnMove(BallEntity entity, System.Numerics.Vector2 direction, float speed) => Calls.Add("move");

        public void OnDestroyed(BallEntity entity) => Calls.Add("destroyed");
    }
}
