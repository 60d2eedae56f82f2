/*
 * Tests how a Sequence places parts, gaps and callbacks on its timeline and in what order it plays
 * them. The tests build tweens over a Probe, whose MoveX and MoveY are linear, and move time on
 * with AdvanceTo, which splits the way into steps. The names in Layouts are the keys of Build, so
 * a row and its case have to change together. Several tests vary the step or pick an awkward one,
 * because the result must not depend on where frames fall.
 */
using Pellix.Engine.Tweens;

namespace Pellix.Engine.Tests.Tweens;

public class SequenceTimingTests
{
    /// <summary>
    /// A row holds the key for Build, the total duration, and the X and Y expected at certain
    /// times. Times must rise, since AdvanceTo cannot go back. In "sequence yoyo of two" the second
    /// pass runs backwards from 2, so 2.5 mirrors 1.5 and both expect (1, 0.5).
    /// </summary>
    public static TheoryData<string, float, (double Time, float X, float Y)[]> Layouts => new()
    {
        // Each later part reads its start when it begins, so the second move starts from 1.
        { "append", 2f, [(0.5, 0.5f, 0), (1, 1, 0), (1.5, 2, 0), (2, 3, 0)] },
        { "join", 1f, [(0.5, 0.5f, 1), (1, 1, 2)] },
        { "insert", 1f, [(0.25, 0.25f, 0), (0.75, 0.75f, 0.5f), (1, 1, 1)] },
        { "prepend", 2f, [(0.5, 0, 0.5f), (1.5, 0.5f, 1)] },
        { "intervals", 2f, [(0.5, 0, 0), (1, 0.5f, 0), (1.5, 1, 0), (2, 1, 0)] },
        { "part delay", 1.5f, [(0.5, 0, 0), (1, 0.5f, 0), (1.5, 1, 0)] },
        { "nested", 2f, [(0.5, 1, 0), (1, 0, 0), (1.5, 0, 0.5f)] },
        { "yoyo part", 2f, [(0.25, 0.5f, 0), (0.75, 0.5f, 0), (1, 0, 0), (1.5, 0, 0.5f)] },
        { "sequence restart", 2f, [(0.5, 0.5f, 0), (1.25, 0.25f, 0), (2, 1, 0)] },
        { "sequence yoyo", 2f, [(0.5, 0.5f, 0), (1.25, 0.75f, 0), (2, 0, 0)] },
        { "sequence yoyo of two", 4f, [(1.5, 1, 0.5f), (2.5, 1, 0.5f), (3.5, 0.5f, 0), (4, 0, 0)] },
        { "pulse", 3f, [(0.25, 1, 0), (0.5, 0, 0), (0.75, 0.5f, 0), (1, 0, 0), (1.25, 0, 0), (1.75, 1, 0), (2.25, 0.5f, 0), (3, 0, 0)] },
        { "incremental", 3f, [(0.5, 0.5f, 0), (1.5, 1.5f, 0), (3, 3, 0)] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Parts_take_their_places_on_the_timeline(string layout, float totalDuration, (double Time, float X, float Y)[] samples)
    {
        // The long step crosses borders between parts: in "prepend" it goes from 0.5 to 1.25 in
        // one advance, past the border at 1. Each round needs a new probe, whose time and values
        // start at zero.
        foreach (var step in new[] { 0.125, 0.75 })
        {
            var probe = new Probe(new TweenRunner());
            var tween = Build(layout, probe);
            Assert.Equal(totalDuration, tween.TotalDuration, 1e-5f);
            foreach (var (time, x, y) in samples)
            {
                probe.AdvanceTo(time, step);
                Assert.True(Math.Abs(probe.X - x) < 1e-4 && Math.Abs(probe.Y - y) < 1e-4,
                    $"{layout}, step {step}, at {time}: expected ({x}, {y}), got ({probe.X}, {probe.Y})");
            }
        }
    }

    /// <summary>
    /// AdvanceTo cuts the step of 10 to 3, so both loops and the end fall into a single advance and
    /// must still log in the same order as small steps.
    /// </summary>
    [Theory]
    [InlineData(0.125)]
    [InlineData(10)]
    public void Callbacks_fire_once_per_pass_in_timeline_order(double step)
    {
        var probe = new Probe(new TweenRunner());
        var part = probe.MoveX(1, 1).OnStart(probe.Note("part start")).OnComplete(probe.Note("part complete")).OnKill(probe.Note("part kill"));
        var sequence = probe.Runner.Sequence()
            .AppendCallback(probe.Note("a"))
            .Append(part)
            .InsertCallback(0.5f, probe.Note("middle"))
            .AppendCallback(probe.Note("b"))
            .SetLoops(2)
            .OnStart(probe.Note("start"))
            .OnStepComplete(probe.Note("loop"))
            .OnComplete(probe.Note("complete"))
            .OnKill(probe.Note("kill"));

        probe.AdvanceTo(3, step);

        // In one pass "a" is at 0 and "middle" at 0.5. The part ends at 1, where "b" also sits,
        // and "b" comes second because it was appended after the part.
        string[] pass = ["a", "middle", "part complete", "b", "loop"];
        // The part completes in both passes but starts only in the first, right after "a", which
        // is why that pass is spliced from pass[1..]. The kills come once, at the very end, the
        // part's before the sequence's.
        string[] expected = ["start", "a", "part start", .. pass[1..], .. pass, "complete", "part kill", "kill"];
        Assert.Equal(expected, probe.Log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Every_part_completes_whatever_rounding_its_times_meet()
    {
        var probe = new Probe(new TweenRunner());
        var sequence = probe.Runner.Sequence();
        // The parts last 0.1 to 1.2 seconds, 7.8 in all, and the gaps add 3.6, so the sequence
        // ends at 11.4, within the 15 played. Each PrependInterval shifts the parts already placed
        // by 0.3 again, and neither 0.1 nor 0.3 is exact in a float, so rounding gathers in the
        // start times.
        for (var i = 1; i <= 12; i++)
        {
            sequence.Append(probe.MoveX(i, 0.1f * i).OnComplete(probe.Note($"part {i}")));
            sequence.PrependInterval(0.3f);
        }
        sequence.OnComplete(probe.Note("done"));

        probe.AdvanceTo(15, step: 1.0 / 60);

        // A part skipped, repeated or out of order would change the log.
        Assert.Equal([.. Enumerable.Range(1, 12).Select(i => $"part {i}"), "done"], probe.Log);
        Assert.Equal(12f, probe.X);
    }

    [Fact]
    public void Callbacks_at_the_same_time_keep_the_order_they_were_added()
    {
        var probe = new Probe(new TweenRunner());
        // "zero" is added last but prepended, so it fires first; having no length, it leaves the
        // other two at 0.5.
        probe.Runner.Sequence()
            .AppendInterval(1)
            .InsertCallback(0.5f, probe.Note("first"))
            .InsertCallback(0.5f, probe.Note("second"))
            .PrependCallback(probe.Note("zero"));

        probe.AdvanceTo(1);

        Assert.Equal(["zero", "first", "second"], probe.Log);
    }

    [Fact]
    public void An_endless_sequence_keeps_looping_and_complete_finishes_the_current_loop()
    {
        var probe = new Probe(new TweenRunner());
        // A loop count of -1 means endless. One pass lasts a second, so at 10.25 the sequence is
        // 0.25 into a pass, halfway through the move.
        var sequence = probe.Runner.Sequence().Append(probe.MoveX(1, 0.5f)).AppendInterval(0.5f).SetLoops(-1);

        probe.AdvanceTo(10.25);
        Assert.True(sequence.IsActive);
        Assert.Equal(0.5f, probe.X, 1e-4f);

        // With no last loop to go to, Complete jumps to the end of the current one, where X is 1.
        sequence.Complete();
        Assert.Equal(1f, probe.X);
        Assert.True(sequence.HasCompleted);
    }

    [Fact]
    public void A_sequence_cannot_take_a_started_endless_or_foreign_part_nor_change_once_started()
    {
        var probe = new Probe(new TweenRunner());
        var started = probe.MoveX(1, 1);
        // One advance is enough to make the tween count as started.
        probe.AdvanceTo(0.125);
        var sequence = probe.Runner.Sequence();

        Assert.Throws<ArgumentException>(() => sequence.Append(started));
        Assert.Throws<ArgumentException>(() => sequence.Append(probe.MoveX(1, 1).SetLoops(-1)));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        var part = probe.MoveY(1, 1);
        // Once a sequence has taken the part, no other sequence may take it, and it can no longer
        // be paused on its own.
        probe.Runner.Sequence().Append(part);
        Assert.Throws<ArgumentException>(() => sequence.Append(part));
        Assert.Throws<InvalidOperationException>(() => part.Pause());

        // The refused appends must leave the sequence usable, so this one succeeds. Only after the
        // next advance has started it do changes throw.
        sequence.Append(probe.MoveY(2, 1));
        probe.AdvanceTo(0.25);
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1));
        Assert.Throws<InvalidOperationException>(() => sequence.SetLoops(2));
    }

    /// <summary>
    /// Makes a new tween for each call, and throws on an unknown name so that a misspelt row fails.
    /// A part's delay counts towards its length: "part delay" lasts 0.5 + 1 seconds. In "intervals"
    /// the prepended gap pushes back the earlier one, so the move begins at 0.5 and the whole lasts
    /// 2. A pass of "pulse" is four moves of 0.25 and a gap of 0.5, so two passes take 3.
    /// </summary>
    private static Tween Build(string layout, Probe p)
    {
        var r = p.Runner;
        return layout switch
        {
            "append" => r.Sequence().Append(p.MoveX(1, 1)).Append(p.MoveX(3, 1)),
            "join" => r.Sequence().Append(p.MoveX(1, 1)).Join(p.MoveY(2, 1)),
            "insert" => r.Sequence().Append(p.MoveX(1, 1)).Insert(0.5f, p.MoveY(1, 0.5f)),
            "prepend" => r.Sequence().Append(p.MoveX(1, 1)).Prepend(p.MoveY(1, 1)),
            "intervals" => r.Sequence().AppendInterval(0.25f).Append(p.MoveX(1, 1)).PrependInterval(0.25f).AppendInterval(0.5f),
            "part delay" => r.Sequence().Append(p.MoveX(1, 1).SetDelay(0.5f)),
            "nested" => r.Sequence().Append(r.Sequence().Append(p.MoveX(1, 0.5f)).Append(p.MoveX(0, 0.5f))).Append(p.MoveY(1, 1)),
            "yoyo part" => r.Sequence().Append(p.MoveX(1, 0.5f).SetLoops(2, LoopType.Yoyo)).Append(p.MoveY(1, 1)),
            "sequence restart" => r.Sequence().Append(p.MoveX(1, 1)).SetLoops(2),
            "sequence yoyo" => r.Sequence().Append(p.MoveX(1, 1)).SetLoops(2, LoopType.Yoyo),
            "sequence yoyo of two" => r.Sequence().Append(p.MoveX(1, 1)).Append(p.MoveY(1, 1)).SetLoops(2, LoopType.Yoyo),
            "pulse" => r.Sequence()
                .Append(p.MoveX(1, 0.25f).SetLoops(2, LoopType.Yoyo))
                .Append(p.MoveX(0.5f, 0.25f).SetLoops(2, LoopType.Yoyo))
                .AppendInterval(0.5f)
                .SetLoops(2),
            "incremental" => p.MoveX(1, 1).SetLoops(3, LoopType.Incremental),
            _ => throw new ArgumentOutOfRangeException(nameof(layout)),
        };
    }
}
