/*
 * Tests the Punch, Shake and Jump effects on vectors and on single floats. A TweenRunner is
 * advanced by hand with no stage, and each tween reads and writes a local variable through its two
 * delegates. Sample and ShakeSamples record the value after each step, so that a test can judge
 * the whole path and not only its end.
 */
using System.Numerics;
using Pellix.Engine.Tweens;

namespace Pellix.Engine.Tests.Tweens;

public class EffectTweenTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_punch_swings_out_and_returns_to_the_start(float elasticity)
    {
        var runner = new TweenRunner();
        var scale = Vector2.One;
        runner.Punch(() => scale, v => scale = v, new Vector2(0.5f, 0.5f), 1, vibrato: 4, elasticity).SetEase(Ease.Linear);

        // Steps of 1/64 second are exact in a float, so they add up to the full duration with no
        // remainder.
        var samples = Sample(runner, () => scale.X, 1f, 64);

        Assert.Equal(Vector2.One, scale);
        Assert.True(samples.Max() > 1.3f, "the punch swings out");
        // The start is 1. Without elasticity the value may only swing above it, give or take
        // rounding; with full elasticity it must also fall below 0.9.
        if (elasticity == 0)
        {
            Assert.True(samples.Min() >= 1f - 1e-5f, "no elasticity never springs past the start");
        }
        else
        {
            Assert.True(samples.Min() < 0.9f, "full elasticity springs past the start");
        }
    }

    [Fact]
    public void A_shake_follows_the_same_path_for_the_same_seed_and_ends_on_the_start()
    {
        var first = ShakeSamples(seed: 7);
        var again = ShakeSamples(seed: 7);
        var other = ShakeSamples(seed: 8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Equal(new Vector2(3, 4), first[^1]);
        // Strength is 2 on each axis, so the farthest point is a corner, 2 times the root of 2
        // away, about 2.83.
        Assert.All(first, p => Assert.InRange(Vector2.Distance(p, new Vector2(3, 4)), 0f, 2f * MathF.Sqrt(2f) + 1e-4f));
        // A shake that never moved would pass the range check above, so some samples must be
        // clearly off the start.
        Assert.True(first.Count(p => Vector2.Distance(p, new Vector2(3, 4)) > 0.5f) > 4, "the shake moves");
    }

    [Fact]
    public void A_jump_lands_on_the_end_after_arcs_of_the_jump_power()
    {
        var runner = new TweenRunner();
        var position = Vector3.Zero;
        // Two jumps in one second give arcs of half a second, each 2 units long. At 0.25 the first
        // is at its top, (1, 2, 0), and at 0.5 it has landed at (2, 0, 0).
        runner.Jump(() => position, v => position = v, new Vector3(4, 0, 0), jumpPower: 2, jumps: 2, duration: 1).SetEase(Ease.Linear);

        runner.Advance(0.25f, 0);
        Assert.Equal(new Vector3(1, 2, 0), position);
        runner.Advance(0.25f, 0);
        Assert.Equal(new Vector3(2, 0, 0), position);
        runner.Advance(0.5f, 0);
        Assert.Equal(new Vector3(4, 0, 0), position);
    }

    [Fact]
    public void Float_effects_work_on_a_lone_number()
    {
        var runner = new TweenRunner();
        float punched = 1, shaken = 1, jumped = 0;
        // Punch takes its amount before the duration, Shake the duration before its strength; all
        // three effects last half a second.
        runner.Punch(() => punched, v => punched = v, 1, 0.5f);
        runner.Shake(() => shaken, v => shaken = v, 0.5f, 1);
        runner.Jump(() => jumped, v => jumped = v, 1, jumpPower: 3, jumps: 1, duration: 0.5f).SetEase(Ease.Linear);

        runner.Advance(0.25f, 0);
        // On a lone number the height adds to the travel: halfway that is 0.5 + 3.
        Assert.Equal(3.5f, jumped, 1e-5f);
        runner.Advance(0.25f, 0);

        Assert.Equal((1f, 1f, 1f), (punched, shaken, jumped));
    }

    private static List<Vector2> ShakeSamples(int seed)
    {
        // A new runner for each call makes the path depend on the seed alone.
        var runner = new TweenRunner(seed);
        var position = new Vector2(3, 4);
        runner.Shake(() => position, v => position = v, 1, new Vector2(2, 2), vibrato: 20).SetEase(Ease.Linear);
        var samples = new List<Vector2>();
        for (var i = 0; i < 40; i++)
        {
            runner.Advance(1f / 40, 0);
            samples.Add(position);
        }
        return samples;
    }

    /// <summary>
    /// Reads after each advance, so the start value is not in the list and the last sample is the
    /// end of the tween.
    /// </summary>
    private static List<float> Sample(TweenRunner runner, Func<float> read, float duration, int steps)
    {
        var samples = new List<float>();
        for (var i = 0; i < steps; i++)
        {
            runner.Advance(duration / steps, 0);
            samples.Add(read());
        }
        return samples;
    }
}
