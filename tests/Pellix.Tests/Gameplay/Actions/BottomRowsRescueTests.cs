/*
 * Checks the rescue that clears the bottom rows after a lost level and lets play go on. Run starts
 * ContinueLevel under a synchronization context tied to the frame scheduler, then Advance moves
 * game time by hand, so the asynchronous sweep proceeds without real waiting. The sweep callback
 * records its lines in _sweeps, which the tests compare with the state of the field.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Timing;
using Pellix.Gameplay.Actions;

namespace Pellix.Tests.Gameplay.Actions;

public sealed class BottomRowsRescueTests
{
    private readonly ActionField _field = new();
    private readonly FrameScheduler _scheduler;
    private readonly List<(Vector2 From, Vector2 To)> _sweeps = [];

    /// <summary>
    /// The scheduler needs the field's own clock, so it is made here: a field initialiser cannot
    /// read another instance field.
    /// </summary>
    public BottomRowsRescueTests() => _scheduler = new FrameScheduler(_field.Clock);

    [Fact]
    public void The_three_lowest_rows_are_swept_unscored_and_the_turn_goes_to_the_check_without_a_move()
    {
        var boxes = new[] { _field.AddBox(4.5f, 0.5f, isShielded: true), _field.AddBox(4.5f, 1.5f), _field.AddBox(6.5f, 2.5f) };
        var bomb = _field.Add(new Bomb(new Vector2(1.5f, 1.5f), Vector2.One, 1, 1, 2));
        var laser = _field.Add(new Laser(new Vector2(7.5f, 0.5f), Vector2.One, 2, [90], 1, 10, ActionField.Red, ActionField.Red));
        // Ten life points do not save this box: it stands in the third row and goes with it.
        var spared = _field.AddBox(1.5f, 2.5f, lifepoints: 10);
        var beamed = _field.AddBox(7.5f, 6.5f, lifepoints: 10);
        _field.SetPhase(GamePhase.EndGame);

        Run(CancellationToken.None, secondsUntilChecked: 0.9f, isDoneBefore: false);

        Assert.Equal([0.5f, 1.5f, 2.5f], _sweeps.Select(static sweep => sweep.From.Y));
        Assert.All(_sweeps, sweep => Assert.Equal((0f, 9f), (sweep.From.X, sweep.To.X)));
        Assert.All(boxes, box => Assert.True(box.isDestroyed && !box.isBlockScore));
        Assert.True(bomb.isDestroyed && laser.isDestroyed && spared.isDestroyed);
        // The laser leaves with the lowest row and fires once per life point: 2 shots of 1 damage
        // take 10 down to 8.
        Assert.Equal(8, beamed.lifepoints.value);
        Assert.Equal((GamePhase.CheckBlocks, false), (_field.Contexts.game.gamePhase.value, _field.Contexts.game.gamePhase.isMove));
        Assert.Equal(GameState.Resumed, _field.Contexts.game.gameState.value);
    }

    [Fact]
    public void Leaving_the_level_during_the_sweep_leaves_the_field_alone()
    {
        var box = _field.AddBox(4.5f, 0.5f);
        _field.SetPhase(GamePhase.EndGame);
        using var leaving = new CancellationTokenSource();
        // The token is cancelled before the rescue starts; Run still expects the task to end
        // successfully, not as cancelled.
        leaving.Cancel();

        Run(leaving.Token, secondsUntilChecked: 1.2f, isDoneBefore: true);

        Assert.False(box.isDestroyed);
        Assert.Equal(GamePhase.EndGame, _field.Contexts.game.gamePhase.value);
    }

    [Fact]
    public void A_field_without_visible_blocks_still_resumes()
    {
        _field.AddBox(4.5f, 30);

        Run(CancellationToken.None, secondsUntilChecked: 1.2f, isDoneBefore: true);

        Assert.Empty(_sweeps);
        Assert.Equal(GamePhase.CheckBlocks, _field.Contexts.game.gamePhase.value);
    }

    /// <summary>Drives frames of game time; the sweep must not finish before the second has passed.</summary>
    private void Run(CancellationToken leaving, float secondsUntilChecked, bool isDoneBefore)
    {
        var previous = SynchronizationContext.Current;
        // Awaits inside the rescue resume through the scheduler, so they advance when Advance runs
        // it. The former context is put back even if an assertion fails.
        SynchronizationContext.SetSynchronizationContext(new FrameSynchronizationContext(_scheduler));
        try
        {
            var rescue = new BottomRowsRescue(_field.Contexts, _scheduler).ContinueLevel((from, to) => _sweeps.Add((from, to)), leaving);
            Advance(secondsUntilChecked);
            Assert.Equal(isDoneBefore, rescue.IsCompleted);
            Advance(0.5f);
            Assert.True(rescue.IsCompletedSuccessfully);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private void Advance(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += 0.05f)
        {
            // Time moves before the scheduler runs, so delays that end in this frame are already
            // due.
            _field.Clock.Advance(TimeSpan.FromSeconds(0.05));
            _scheduler.MarkUpdatesRun();
            _scheduler.RunPostedAndDue();
        }
    }
}
