/*
 * Pins down when tweens and sequences begin, pause, finish and die, and which callbacks run on the
 * way. A Probe holds the animated X and Y, the runner and a log; Note makes a callback that adds
 * its word to that log, so the order of entries is the order of calls. AdvanceTo moves to an
 * absolute time, not by an amount, and the moves are linear, so a value halfway through a
 * one-second move from 0 to 1 is 0.5. Tests that need separate game and real clocks, or a frame of
 * zero length, call Advance directly.
 */
using Pellix.Engine.Tweens;

namespace Pellix.Engine.Tests.Tweens;

public class TweenLifecycleTests
{
    /// <summary>
    /// Covers three ways to end a tween early. Completing, alone or through Kill, jumps X to its
    /// end at 1; a plain kill leaves it at the 0.5 reached so far.
    /// </summary>
    [Theory]
    [InlineData("complete", true)]
    [InlineData("kill and complete", true)]
    [InlineData("kill", false)]
    public void Ending_runs_the_kill_callback_once_and_completes_only_when_asked(string how, bool completes)
    {
        var probe = new Probe(new TweenRunner());
        var tween = probe.MoveX(1, 1).OnComplete(probe.Note("complete")).OnKill(probe.Note("kill"));
        var task = tween.AsTask();
        probe.AdvanceTo(0.5);
        Assert.False(task.IsCompleted);

        // The second call meets a tween that has already ended and must change nothing, or the log
        // would hold its entries twice.
        End(tween, how);
        End(tween, how);
        probe.AdvanceTo(2);

        Assert.Equal(completes ? ["complete", "kill"] : ["kill"], probe.Log);
        Assert.Equal(completes ? 1f : 0.5f, probe.X);
        Assert.Equal(completes, tween.HasCompleted);
        Assert.False(tween.IsActive);
        // The task finishes successfully even after a plain kill, so awaiting code has to read
        // HasCompleted to tell the two apart.
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void Finishing_on_its_own_also_runs_the_kill_callback_and_ends_the_task()
    {
        var probe = new Probe(new TweenRunner());
        var tween = probe.MoveX(1, 1).OnComplete(probe.Note("complete")).OnKill(probe.Note("kill"));
        var task = tween.AsTask();

        probe.AdvanceTo(3);

        Assert.Equal(["complete", "kill"], probe.Log);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(0, probe.Runner.ActiveCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_a_sequence_kills_every_part_once_before_itself(bool complete)
    {
        var probe = new Probe(new TweenRunner());
        var inner = probe.Runner.Sequence().Append(probe.MoveY(1, 1).OnKill(probe.Note("inner part kill"))).OnKill(probe.Note("inner kill"));
        var outer = probe.Runner.Sequence()
            .Append(probe.MoveX(1, 1).OnKill(probe.Note("part kill")).OnComplete(probe.Note("part complete")))
            .Append(inner)
            .OnComplete(probe.Note("complete"))
            .OnKill(probe.Note("kill"));
        probe.AdvanceTo(0.5);

        // Killed at 0.5, while the first part is halfway and the inner sequence has not begun. The
        // repeated call must add nothing to the log.
        outer.Kill(complete);
        outer.Kill(complete);

        // Kills go depth first in the order of the parts, and a sequence follows its own parts.
        // With completion, the complete callbacks all come before the first kill.
        string[] kills = ["part kill", "inner part kill", "inner kill", "kill"];
        Assert.Equal(complete ? ["part complete", "complete", .. kills] : kills, probe.Log);
        // Completing also carries the part that had not begun to its end, so Y becomes 1; without
        // it Y keeps its untouched 0.
        Assert.Equal(complete ? (1f, 1f) : (0.5f, 0f), (probe.X, probe.Y));
    }

    /// <summary>
    /// With no duration there is nothing to wait for, so neither a pause nor a frame in which both
    /// clocks stand still may hold the tween back. A callback inside such a sequence still runs,
    /// and before the sequence's own completion.
    /// </summary>
    [Theory]
    [InlineData("tween")]
    [InlineData("empty sequence")]
    [InlineData("callback only")]
    public void Zero_duration_completes_on_the_next_frame_even_paused_and_at_time_scale_zero(string kind)
    {
        var probe = new Probe(new TweenRunner());
        Tween tween = kind switch
        {
            "tween" => probe.MoveX(5, 0),
            "empty sequence" => probe.Runner.Sequence(),
            _ => probe.Runner.Sequence().AppendCallback(probe.Note("called")),
        };
        tween.Paused().OnComplete(probe.Note("complete"));

        probe.Runner.Advance(0, 0);

        Assert.True(tween.HasCompleted);
        Assert.Equal(kind == "callback only" ? ["called", "complete"] : ["complete"], probe.Log);
        Assert.Equal(kind == "tween" ? 5f : 0f, probe.X);
    }

    [Fact]
    public void A_paused_tween_holds_still_until_played()
    {
        var probe = new Probe(new TweenRunner());
        var tween = probe.MoveX(1, 1);
        probe.AdvanceTo(0.25);
        tween.Pause();
        probe.AdvanceTo(0.75);
        Assert.Equal(0.25f, probe.X);
        Assert.False(tween.IsPlaying);

        // The time from 0.25 to 0.75 passed while paused and does not count: 0.25 before the pause
        // and 0.25 after it give 0.5.
        tween.Play();
        probe.AdvanceTo(1);
        Assert.Equal(0.5f, probe.X);
        Assert.Equal(0.5f, tween.Elapsed);
    }

    [Fact]
    public void A_dead_target_ends_its_tweens_quietly()
    {
        var probe = new Probe(new TweenRunner());
        var tween = probe.MoveX(1, 1).SetTarget(probe)
            .OnUpdate(probe.Note("update")).OnComplete(probe.Note("complete")).OnKill(probe.Note("kill"));
        var task = tween.AsTask();
        probe.AdvanceTo(0.5);
        // The update callback has been logging up to here. Clearing the log lets the later check
        // show that a dead target silences update, complete and kill alike.
        probe.Log.Clear();

        probe.IsAlive = false;
        probe.AdvanceTo(2);

        Assert.Empty(probe.Log);
        Assert.Equal(0.5f, probe.X);
        Assert.False(tween.IsActive);
        Assert.False(tween.HasCompleted);
        // The task still ends, so code awaiting the tween is not left hanging when its target
        // dies.
        Assert.True(task.IsCompletedSuccessfully);
    }

    /// <summary>
    /// The first part animates the X of one probe but is tied to the life of another, so it can die
    /// while its values remain readable. X stops at 0.5, the joined part goes on to 1, and the
    /// sequence completes without logging the dead part's kill.
    /// </summary>
    [Fact]
    public void A_part_with_a_dead_target_drops_out_while_its_sequence_goes_on()
    {
        var probe = new Probe(new TweenRunner());
        var dying = new Probe(probe.Runner);
        var sequence = probe.Runner.Sequence()
            .Append(probe.MoveX(1, 1).SetTarget(dying).OnKill(probe.Note("dead part kill")))
            .Join(probe.MoveY(1, 1).OnKill(probe.Note("part kill")));
        probe.AdvanceTo(0.5);

        dying.IsAlive = false;
        probe.AdvanceTo(2);

        Assert.Equal((0.5f, 1f), (probe.X, probe.Y));
        Assert.True(sequence.HasCompleted);
        Assert.Equal(["part kill"], probe.Log);
    }

    [Fact]
    public void Kill_by_target_reaches_parts_of_sequences()
    {
        var probe = new Probe(new TweenRunner());
        var other = new Probe(probe.Runner);
        var own = probe.MoveX(1, 1).SetTarget(probe).OnKill(probe.Note("own"));
        var sequence = probe.Runner.Sequence()
            .Append(probe.MoveY(1, 1).SetTarget(probe).OnKill(probe.Note("part")))
            .Append(other.MoveX(1, 1).SetTarget(other));
        var untouched = other.MoveY(1, 1).SetTarget(other);
        probe.AdvanceTo(0.5);

        // The count is of tweens with this target wherever they sit: one on its own and one inside
        // a sequence. The sequence stays active, as it still has a part with another target.
        Assert.Equal(2, probe.Runner.Kill(probe));

        Assert.Equal(["own", "part"], probe.Log);
        Assert.False(own.IsActive);
        Assert.True(sequence.IsActive && untouched.IsActive);
        probe.AdvanceTo(1);
        // Y had reached 0.5 when its part was killed and must not move although the sequence runs
        // on.
        Assert.Equal(0.5f, probe.Y);
    }

    [Fact]
    public void KillAll_ends_every_tween_without_completing()
    {
        var probe = new Probe(new TweenRunner());
        probe.MoveX(1, 1).OnComplete(probe.Note("complete")).OnKill(probe.Note("x"));
        probe.Runner.Sequence().Append(probe.MoveY(1, 1)).OnKill(probe.Note("sequence"));

        probe.Runner.KillAll();

        // Kill callbacks run in the order in which the tweens were made, and no complete entry
        // appears.
        Assert.Equal(["x", "sequence"], probe.Log);
        Assert.Equal(0, probe.Runner.ActiveCount);
    }

    /// <summary>
    /// Advance takes game time first and real time second. The clock comes from the call or,
    /// failing that, from DefaultTime at the moment of creation, so setting the default back to
    /// Game leaves the third tween on real time.
    /// </summary>
    [Fact]
    public void Each_tween_keeps_the_clock_it_was_created_with()
    {
        var runner = new TweenRunner();
        var probe = new Probe(runner);
        float realByCall = 0, realByDefault = 0;
        probe.MoveX(1, 1);
        runner.To(() => realByCall, v => realByCall = v, 1, 1, TweenTime.Real).SetEase(Ease.Linear);
        runner.DefaultTime = TweenTime.Real;
        runner.To(() => realByDefault, v => realByDefault = v, 1, 1).SetEase(Ease.Linear);
        runner.DefaultTime = TweenTime.Game;

        runner.Advance(0, 0.5f);
        Assert.Equal((0f, 0.5f, 0.5f), (probe.X, realByCall, realByDefault));

        runner.Advance(0.25f, 0);
        Assert.Equal((0.25f, 0.5f, 0.5f), (probe.X, realByCall, realByDefault));
    }

    /// <summary>
    /// The second move is created inside the completion callback of the first, at 0.25. It must not
    /// use up any of that frame, or Y would already have moved; a quarter second later it stands at
    /// 0.25.
    /// </summary>
    [Fact]
    public void A_tween_made_during_the_tween_phase_starts_on_the_next_frame()
    {
        var probe = new Probe(new TweenRunner());
        probe.MoveX(1, 0.25f).OnComplete(() => probe.MoveY(1, 1));

        probe.AdvanceTo(0.25);
        Assert.Equal(0f, probe.Y);
        Assert.Equal(1, probe.Runner.ActiveCount);

        probe.AdvanceTo(0.5);
        Assert.Equal(0.25f, probe.Y);
    }

    [Fact]
    public void Start_values_are_read_when_a_part_begins_but_an_explicit_from_applies_at_once()
    {
        var probe = new Probe(new TweenRunner());
        probe.Runner.Sequence().AppendInterval(1).Append(probe.MoveX(10, 1));
        probe.MoveY(10, 1).SetDelay(1).From(2);
        // From writes its value straight away, before the delay has passed and before any frame
        // has run.
        Assert.Equal(2f, probe.Y);

        probe.AdvanceTo(0.5);
        // Both values are changed before either move begins. X picks up the new 5, so halfway to
        // 10 it is 7.5. Y ignores the 0 and runs from the explicit 2, so halfway to 10 it is 6.
        probe.X = 5;
        probe.Y = 0;
        probe.AdvanceTo(1.5);

        Assert.Equal((7.5f, 6f), (probe.X, probe.Y));
    }

    [Fact]
    public void Relative_ends_are_offsets_from_the_start_read_on_begin()
    {
        var probe = new Probe(new TweenRunner()) { X = 3 };
        // The 2 is added to the starting 3, which makes the end 5; read as an absolute end it
        // would give 2.
        probe.MoveX(2, 1).Relative();

        probe.AdvanceTo(1);

        Assert.Equal(5f, probe.X);
    }

    /// <summary>
    /// The delay of 0.5 plus three loops of 0.5 end at 2. The log is empty at 0.375, so the delay
    /// holds back the start callback too, and the delay is not repeated as a loop of its own.
    /// </summary>
    [Fact]
    public void Loop_callbacks_run_per_loop_and_start_runs_once_after_the_delay()
    {
        var probe = new Probe(new TweenRunner());
        probe.MoveX(1, 0.5f).SetDelay(0.5f).SetLoops(3, LoopType.Yoyo)
            .OnStart(probe.Note("start")).OnStepComplete(probe.Note("loop")).OnComplete(probe.Note("complete"));

        probe.AdvanceTo(0.375);
        Assert.Empty(probe.Log);
        probe.AdvanceTo(2, step: 0.5);

        Assert.Equal(["start", "loop", "loop", "loop", "complete"], probe.Log);
        // Yoyo turns round on each loop, so an odd number of loops ends at the far value: up to 1,
        // back to 0, up to 1.
        Assert.Equal(1f, probe.X);
    }

    /// <summary>
    /// Turns the case name into the call. Any name other than the two completing ones becomes a
    /// plain kill, so a misspelt case would not fail here.
    /// </summary>
    private static void End(Tween tween, string how)
    {
        if (how == "complete")
        {
            tween.Complete();
        }
        else
        {
            tween.Kill(complete: how == "kill and complete");
        }
    }
}
