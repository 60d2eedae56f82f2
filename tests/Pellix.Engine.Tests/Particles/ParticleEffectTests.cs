/*
 * Checks how a particle effect plays, emits, stops and moves, with frames of a known length
 * driving a test stage. Most tests attach an effect to a node, run frames and compare the particle
 * count, the state or the number of Stopped events. FivePuffs gives an effect that ends by itself
 * and Stream one that goes on until told, and tests vary them with copies. Others guard the random
 * draws, the emitter shapes, the refusal of bad settings and the absence of allocations in a
 * running frame.
 */
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Pellix.Engine.Drawing;
using Pellix.Engine.Particles;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;

namespace Pellix.Engine.Tests.Particles;

public sealed class ParticleEffectTests
{
    /// <summary>
    /// A single burst at time 0 and no cycle to wait for, so the effect ends when its particles die
    /// after 0.5 s.
    /// </summary>
    private static readonly ParticleSettings FivePuffs = new()
    {
        Duration = 0f,
        RateOverTime = 0f,
        Bursts = [new ParticleBurst(0f, 5)],
        StartLifetime = 0.5f,
    };

    /// <summary>
    /// The lifetimes average 0.2 s, so at 30 particles a second about six are alive once the stream
    /// is under way.
    /// </summary>
    private static readonly ParticleSettings Stream = new()
    {
        Looping = true,
        Duration = 0.2f,
        RateOverTime = 30f,
        StartLifetime = new FloatRange(0.1f, 0.3f),
    };

    [Fact]
    public void Stopped_fires_once_per_play_after_the_last_particle_dies_with_nothing_drawn()
    {
        using var test = new TestStage();
        var effect = new ParticleEffect(FivePuffs);
        var node = test.Stage.AddRoot(new Node("far off screen") { LocalPosition = new Vector2(1000f, 1000f) });
        var events = 0;
        var actions = 0;
        effect.Stopped += _ => events++;
        effect.OnStopped = () => actions++;
        node.Add(effect);

        test.Frame(0.05f);
        Assert.Equal(5, effect.ParticleCount);
        // Nine frames make 0.45 s, just short of the 0.5 s lifetime, so nothing may have stopped
        // yet.
        test.Frames(8, 0.05f);
        Assert.True(effect.IsRunning);
        Assert.Equal(0, events);

        // Now 0.55 s have passed and all five are dead, so the event and the action have each come
        // once.
        test.Frames(2, 0.05f);
        Assert.Equal((1, 1), (events, actions));
        Assert.False(effect.IsRunning);
        // Idle frames after the end must not raise the event again.
        test.Frames(40, 0.05f);
        Assert.Equal(1, events);

        effect.Play();
        // One second is enough for a whole second play, which shows that the effect can be started
        // again after it has stopped.
        test.Frames(20, 0.05f);
        Assert.Equal((2, 2), (events, actions));
    }

    [Fact]
    public void Play_during_a_cycle_does_not_restart_it_and_the_stop_action_follows_the_callbacks()
    {
        using var test = new TestStage();
        // The burst is still alive when Play is called at 0.25 s, and the particles outlast the 1
        // s cycle.
        var effect = new ParticleEffect(FivePuffs with { Duration = 1f, StartLifetime = 2f }) { StopAction = ParticleStopAction.Destroy };
        var node = test.Stage.AddRoot(new Node("puffs") { effect });
        // Starts as true, so the check below also fails if the callback never comes.
        var destroyedWhenStopped = true;
        effect.Stopped += _ => destroyedWhenStopped = node.IsDestroyed;

        test.Frames(5, 0.05f);
        effect.Play();
        test.Frames(5, 0.05f);
        // A restart would have fired the burst again and left ten particles.
        Assert.Equal(5, effect.ParticleCount);

        test.Frames(60, 0.05f);
        // The node was still whole during the callback and is gone afterwards, so the stop action
        // runs after the event.
        Assert.False(destroyedWhenStopped);
        Assert.True(node.IsDestroyed);
        Assert.Null(test.Stage.FindNode("puffs"));
    }

    /// <summary>
    /// The flag tells whether Stopped must fire within the ending call itself. Only a stop without
    /// clearing has to wait for the living particles to die.
    /// </summary>
    public static TheoryData<string, bool> Endings => new()
    {
        { "stop and let finish", false },
        { "stop and clear", true },
        { "deactivate the node", true },
        { "disable the effect", true },
        { "deactivate a parent", true },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Every_way_of_ending_a_play_fires_stopped_exactly_once(string ending, bool atOnce)
    {
        using var test = new TestStage();
        var effect = new ParticleEffect(Stream);
        var node = new Node("stream") { effect };
        var parent = test.Stage.AddRoot(new Node("parent") { node });
        var fired = 0;
        effect.Stopped += _ => fired++;
        test.Frames(10);
        // There must be living particles, or letting them finish could not be told apart from
        // clearing them.
        Assert.True(effect.ParticleCount > 0);

        Action end = ending switch
        {
            "stop and let finish" => () => effect.Stop(),
            "stop and clear" => () => effect.Stop(clear: true),
            "deactivate the node" => () => node.SetActive(false),
            "disable the effect" => () => effect.Enabled = false,
            _ => () => parent.SetActive(false),
        };
        end();

        Assert.False(effect.IsPlaying);
        Assert.Equal(atOnce ? 1 : 0, fired);
        // Gives a late or a second event the time to show, so the count of 1 holds for both kinds
        // of ending.
        test.Frames(60);
        Assert.Equal(1, fired);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void Hiding_the_parent_fires_stopped_but_leaves_the_stop_action_undone()
    {
        using var test = new TestStage();
        var effect = new ParticleEffect(Stream) { StopAction = ParticleStopAction.Deactivate };
        var node = new Node("stream") { effect };
        var parent = test.Stage.AddRoot(new Node("parent") { node });
        test.Frames(5);

        // Switches the effect off through the hierarchy while the node's own active state stays
        // on.
        parent.SetActive(false);
        parent.SetActive(true);

        // Had the stop action run, the node itself would be inactive and the parent's return would
        // not bring it back.
        Assert.True(node.ActiveInHierarchy);
        Assert.True(effect.IsPlaying);
    }

    [Fact]
    public void Reactivating_a_node_plays_again_when_the_effect_plays_on_enable()
    {
        using var test = new TestStage();
        var effect = new ParticleEffect(Stream);
        var node = test.Stage.AddRoot(new Node("stream") { effect });
        node.SetActive(false);

        // Nothing calls Play here, so the effect must start by itself when its node becomes active
        // again.
        node.SetActive(true);
        test.Frames(10);

        Assert.True(effect.IsPlaying);
        Assert.True(effect.ParticleCount > 0);
    }

    [Fact]
    public void A_looping_effect_never_stops_until_told_and_stop_reaches_its_children()
    {
        using var test = new TestStage();
        var parent = new ParticleEffect(Stream);
        var child = new ParticleEffect(Stream);
        test.Stage.AddRoot(new Node("parent") { parent, new Node("child") { child } });
        var fired = 0;
        parent.Stopped += _ => fired++;
        child.Stopped += _ => fired++;

        test.Frames(600);
        Assert.True(parent.IsPlaying && child.IsPlaying);
        Assert.Equal(0, fired);

        // Only the parent is told to stop; the count of 2 shows that the call reached the effect
        // on the child node as well.
        parent.Stop();
        test.Frames(30);
        Assert.Equal(2, fired);
        Assert.False(child.IsRunning);
    }

    /// <summary>
    /// Name, seconds to run and particles expected. Most rows use 5 particles at 0 s and 7 at 0.5 s
    /// in a cycle of 1 s. The loop thus gives 5 + 7 + 5 + 7 + 5 = 29 by 2.25 s, and the cap of 8
    /// leaves room for only 3 of the second burst.
    /// </summary>
    public static TheoryData<string, float, int> Emission => new()
    {
        { "first burst only", 0.25f, 5 },
        { "both bursts", 0.75f, 12 },
        { "one cycle without a loop", 3f, 12 },
        { "every cycle of a loop", 2.25f, 29 },
        { "a burst beyond the duration", 3f, 0 },
        { "a burst at the very end", 3f, 3 },
        { "the cap", 3f, 8 },
        { "still in the delay", 0.25f, 0 },
        { "after the delay", 0.75f, 5 },
        { "the rate over a cycle", 3f, 20 },
    };

    [Theory]
    [MemberData(nameof(Emission))]
    public void Bursts_and_rate_emit_exactly_their_counts(string emission, float seconds, int expected)
    {
        using var test = new TestStage();
        var effect = new ParticleEffect(EmissionFor(emission));
        test.Stage.AddRoot(new Node(emission) { effect });

        // Rounded before the cast, as a float quotient just under a whole number would otherwise
        // lose a frame.
        test.Frames((int)MathF.Round(seconds / 0.05f), 0.05f);

        // The particles live for 100 s, so the number alive is the number emitted.
        Assert.Equal(expected, effect.ParticleCount);
    }

    [Fact]
    public void One_seed_gives_the_same_particles_and_another_seed_others()
    {
        // Without a seed both runs use the stage's own random source, so they agree only if that
        // starts the same way on each new stage.
        var first = RunSparks(seed: null);
        Assert.Equal(first, RunSparks(seed: null));
        Assert.NotEqual(first, RunSparks(seed: 2));
    }

    [Fact]
    public void An_extra_effect_leaves_the_game_draws_as_they_were()
    {
        var (plain, _) = GameDrawsAlongside(extraEffect: false);
        var (withExtra, extraParticles) = GameDrawsAlongside(extraEffect: true);

        // Without this check an effect that never emitted would pass, having had no reason to draw
        // a random number.
        Assert.True(extraParticles > 0, "the extra effect emitted nothing");
        Assert.Equal(plain, withExtra);
    }

    [Theory]
    [InlineData(TimeKind.Game, false)]
    [InlineData(TimeKind.Real, true)]
    public void At_time_scale_zero_only_a_real_time_effect_runs(TimeKind kind, bool finishes)
    {
        using var test = new TestStage();
        var effect = new ParticleEffect(FivePuffs with { TimeKind = kind });
        test.Stage.AddRoot(new Node("paused") { effect });
        // Set before the first frame, so a game-time effect never moves past its start and stays
        // running.
        test.Stage.Clock.TimeScale = 0f;

        test.Frames(60);

        Assert.Equal(!finishes, effect.IsRunning);
    }

    [Fact]
    public void Gravity_pulls_down_in_the_world_even_when_the_node_is_turned()
    {
        using var test = new TestStage();
        // No start speed, so gravity alone moves the particles, and a life of 5 s keeps them alive
        // throughout.
        var effect = new ParticleEffect(FivePuffs with { StartSpeed = 0f, Gravity = 10f, StartLifetime = 5f });
        var node = test.Stage.AddRoot(new Node("upside down") { LocalRotation = 180f });
        node.Add(effect);

        test.Frames(10, 0.05f);

        // The node is upside down, so a fall in the world is a rise in local terms; LocalToWorld
        // turns it back. Half a second at gravity 10 gives about 1.25 units, which leaves a margin
        // over the 1 that is asked for.
        var fall = node.LocalToWorld(effect.Particles[0].Position);
        Assert.True(fall.Y < -1f && MathF.Abs(fall.X) < 1e-3f, $"fell to {fall}");
    }

    [Fact]
    public void Each_shape_emits_inside_its_bounds_and_heading()
    {
        // A fixed seed gives the same 500 samples on every run, so a failure can be repeated.
        var random = new SeededRandom(7);
        for (var i = 0; i < 500; i++)
        {
            var (coneAt, coneHeading) = EmitterShape.Cone(60f, direction: 90f).Sample(random);
            Assert.Equal(Vector2.Zero, coneAt);
            // The angle is the full spread: 60 degrees around 90 runs from 60 to 120.
            Assert.InRange(Degrees(coneHeading), 60f - 1e-3f, 120f + 1e-3f);

            var (edgeAt, edgeHeading) = EmitterShape.Edge(4f, direction: 0f).Sample(random);
            Assert.InRange(edgeAt.X, -2f, 2f);
            // An edge of length 4 facing 0 degrees is centred on the origin along x, and its
            // heading has no spread.
            Assert.Equal((0f, 1f), (edgeAt.Y, edgeHeading.X));

            var (circleAt, circleHeading) = EmitterShape.Circle(2f).Sample(random);
            Assert.InRange(circleAt.Length(), 0f, 2f + 1e-4f);
            Assert.Equal(1f, circleHeading.Length(), 1e-4f);
            // The small tolerance lets a sample close to the centre pass despite rounding.
            Assert.True(Vector2.Dot(circleAt, circleHeading) >= -1e-5f, "a circle emits outwards");
        }
    }

    public static TheoryData<string> InvalidSettings => new() { "no room", "picture without a path", "negative duration" };

    [Theory]
    [MemberData(nameof(InvalidSettings))]
    public void Settings_that_cannot_work_are_refused(string fault)
    {
        var settings = fault switch
        {
            "no room" => new ParticleSettings { MaxParticles = 0 },
            "picture without a path" => new ParticleSettings { Look = ParticleLook.Picture },
            _ => new ParticleSettings { Duration = -1f },
        };

        // The settings are built outside the lambda, so the refusal has to come from the effect's
        // constructor. ThrowsAny also accepts types derived from ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => new ParticleEffect(settings));
    }

    [Fact]
    public void A_running_effect_allocates_nothing_frame_after_frame()
    {
        using var test = new TestStage();
        var node = test.Stage.AddRoot(new Node("trail"));
        node.Add(new ParticleEffect(ParticlePresets.Trail(Color.White) with { Gravity = 3f, Drag = 1f }));
        node.Add(new ParticleEffect(Stream with { Bursts = [new ParticleBurst(0.1f, 4)] }));
        // Lets the effects reach a steady state first, so that one-time setup is not counted.
        test.Frames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            // Keeps the node moving, so the measured frames are those of a trail in motion and not
            // of an emitter at rest.
            node.LocalPosition += new Vector2(0.01f, 0f);
            // Calls the stage directly, so nothing from the test helper enters the measurement.
            test.Stage.RunFrame(TimeSpan.FromSeconds(1f / 60f));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Turns a row's name into settings. A name without an arm of its own gets the plain two
    /// bursts, so those rows differ only in how long they run.
    /// </summary>
    private static ParticleSettings EmissionFor(string emission)
    {
        var twoBursts = Bursts(looping: false, (0f, 5), (0.5f, 7));
        return emission switch
        {
            "every cycle of a loop" => twoBursts with { Looping = true },
            "a burst beyond the duration" => Bursts(looping: false, (1.5f, 3)),
            "a burst at the very end" => Bursts(looping: false, (1f, 3)),
            "the cap" => twoBursts with { MaxParticles = 8 },
            "still in the delay" or "after the delay" => Bursts(looping: false, (0f, 5)) with { StartDelay = 0.5f },
            "the rate over a cycle" => Bursts(looping: false) with { RateOverTime = 20f },
            _ => twoBursts,
        };
    }

    /// <summary>
    /// A cycle of 1 s with bursts alone. The long lifetime and the high cap keep particles from
    /// dying or being refused, so that a test can count them.
    /// </summary>
    private static ParticleSettings Bursts(bool looping, params (float Time, int Count)[] bursts) => new()
    {
        Duration = 1f,
        Looping = looping,
        RateOverTime = 0f,
        Bursts = [.. bursts.Select(b => new ParticleBurst(b.Time, b.Count))],
        MaxParticles = 1000,
        StartLifetime = 100f,
    };

    private static Particle[] RunSparks(ulong? seed)
    {
        using var test = new TestStage(services =>
        {
            // With no seed the stage keeps the random source it registers itself.
            if (seed is { } value)
            {
                services.AddSingleton<IRandomSource>(new SeededRandom(value));
            }
        });
        var effect = new ParticleEffect(ParticlePresets.Sparks(Color.White) with { Looping = true, RateOverTime = 20f });
        test.Stage.AddRoot(new Node("sparks") { effect });
        test.Frames(30);
        // Copies the particles, as the stage is disposed on return.
        return effect.Particles.ToArray();
    }

    // The game draws every frame while effects emit, as a level's rules do while bursts play.
    private static (float[] Draws, int ExtraParticles) GameDrawsAlongside(bool extraEffect)
    {
        using var test = new TestStage();
        test.Stage.AddRoot(new Node("sparks") { new ParticleEffect(ParticlePresets.Sparks(Color.White) with { Looping = true, RateOverTime = 20f }) });
        // Built in both cases but attached only on request, so its count stays 0 in the plain run.
        var extra = new ParticleEffect(Stream);
        if (extraEffect)
        {
            test.Stage.AddRoot(new Node("extra burst") { extra });
        }

        var draws = new float[30];
        for (var i = 0; i < draws.Length; i++)
        {
            test.Frame();
            // One draw after each frame: if an effect took a number from this same source, the
            // later draws would shift and the two runs would differ.
            draws[i] = test.Stage.Random.NextFloat();
        }

        return (draws, extra.ParticleCount);
    }

    /// <summary>
    /// Measured anticlockwise from +x, so (0, 1) gives 90; the result lies between -180 and 180.
    /// </summary>
    private static float Degrees(Vector2 heading) => MathF.Atan2(heading.Y, heading.X) * (180f / MathF.PI);
}
