using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Timing;

namespace Pellix.Engine.Particles;

/// <summary>
/// A particle effect on a node. It simulates in the frame's animation phase whether or not anything is
/// drawn, so <see cref="Stopped"/> can drive game rules: it fires once per play, when emission has ended
/// and the last particle has died, or at once when stopped with clearing. Deactivating the node (or
/// disabling the effect) stops and clears it, and so fires <see cref="Stopped"/> too: whatever waits on
/// the effect goes on rather than waiting forever. All randomness comes from the stage's visual stream.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    private readonly EmissionClock _emission = new();
    private readonly ParticlePainter _painter = new();
    private ParticleSettings _settings;
    private ParticleBurst[] _bursts = [];
    private Particle[] _particles = [];
    private int _count;
    private bool _inPlay;
    private bool _stopping;

    public ParticleEffect()
        : this(new ParticleSettings())
    {
    }

    public ParticleEffect(ParticleSettings settings)
    {
        _settings = settings;
        Settings = settings;
    }

    public ParticleSettings Settings
    {
        get => _settings;
        set => Apply(value);
    }

    /// <summary>Fires once each time a play ends: emission over and no particle left.</summary>
    public event Action<ParticleEffect>? Stopped;

    /// <summary>The same moment as <see cref="Stopped"/>, settable where a template is built.</summary>
    public Action? OnStopped { get; set; }

    public ParticleStopAction StopAction { get; set; }

    /// <summary>From <see cref="Play"/> until the play ends on its own or is stopped.</summary>
    public bool IsPlaying => _inPlay && !_stopping;

    public bool IsEmitting => _emission.IsEmitting;

    /// <summary>Still playing, or particles left.</summary>
    public bool IsRunning => _inPlay || _count > 0;

    public int ParticleCount => _count;

    /// <summary>The live particles, in simulation space, to read or steer in place.</summary>
    public Span<Particle> Particles => _particles.AsSpan(0, _count);

    internal bool InRunner { get; set; }

    internal bool NeedsStep => IsLive && IsRunning;

    /// <summary>Starts a cycle; one already emitting goes on. Effects that are not active ignore it.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var effect in Targets(withChildren))
        {
            effect.PlaySelf();
        }
    }

    /// <summary>Ends emission; the particles live out their lives unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var effect in Targets(withChildren))
        {
            effect.StopSelf(clear);
        }
    }

    /// <summary>Removes every particle; a play that has finished emitting ends with it.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var effect in Targets(withChildren))
        {
            effect._count = 0;
            effect.FinishIfDone();
        }
    }

    /// <summary>Emits particles now, playing or not; particles emitted outside a play end no play, so they raise no <see cref="Stopped"/>.</summary>
    public void Emit(int count)
    {
        if (!IsActiveAndEnabled || count <= 0)
        {
            return;
        }

        Spawn(count);
        Schedule();
    }

    public override void Draw(in DrawContext context)
    {
        if (_count > 0)
        {
            _painter.Draw(context, _settings, Particles, Node.WorldMatrix, Color, Stage.Resources);
        }
    }

    internal void Step(GameClock clock)
    {
        var seconds = _settings.TimeKind == TimeKind.Real ? clock.RealDeltaTime : clock.DeltaTime;
        if (seconds > 0f)
        {
            Simulate(seconds);
            if (_emission.IsEmitting)
            {
                Spawn(_emission.Advance(seconds, _settings, _bursts));
            }
        }

        FinishIfDone();
    }

    protected internal override void OnEnable()
    {
        if (_settings.PlayOnEnable)
        {
            PlaySelf();
        }
    }

    protected internal override void OnDisable() => StopSelf(clear: true);

    protected internal override void OnDestroy() => _painter.Dispose();

    private void Apply(ParticleSettings settings)
    {
        settings.Validate();
        _settings = settings;
        _bursts = [.. settings.Bursts.OrderBy(b => b.Time)];
        if (_particles.Length != settings.MaxParticles)
        {
            var kept = Math.Min(_count, settings.MaxParticles);
            var particles = new Particle[settings.MaxParticles];
            _particles.AsSpan(0, kept).CopyTo(particles);
            _particles = particles;
            _count = kept;
        }
    }

    private IEnumerable<ParticleEffect> Targets(bool withChildren) =>
        withChildren ? Node.GetComponentsInChildren<ParticleEffect>() : [this];

    private void PlaySelf()
    {
        if (!IsActiveAndEnabled || _emission.IsEmitting)
        {
            return;
        }

        _emission.Start(_settings);
        _inPlay = true;
        _stopping = false;
        Schedule();
    }

    private void StopSelf(bool clear)
    {
        _emission.Halt();
        _stopping = _inPlay;
        if (clear)
        {
            _count = 0;
        }

        FinishIfDone();
    }

    private void Schedule() => ParticleRunner.For(Stage).Add(this);

    private void FinishIfDone()
    {
        if (!_inPlay || _emission.IsEmitting || _count > 0)
        {
            return;
        }

        _inPlay = false;
        _stopping = false;
        Stopped?.Invoke(this);
        OnStopped?.Invoke();

        // Ended by its node hiding: the node's state is its owner's call, not the effect's.
        if (!_inPlay && IsLive)
        {
            ApplyStopAction();
        }
    }

    private void ApplyStopAction()
    {
        switch (StopAction)
        {
            case ParticleStopAction.Deactivate:
                Node.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                Node.Destroy();
                break;
        }
    }

    private void Simulate(float seconds)
    {
        var acceleration = AccelerationInSpace();
        var keepSpeed = _settings.Drag > 0f ? 1f / (1f + (_settings.Drag * seconds)) : 1f;
        var alive = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }

            p.Velocity = (p.Velocity + (acceleration * seconds)) * keepSpeed;
            p.Position += p.Velocity * seconds;
            p.Rotation += p.AngularVelocity * seconds;

            // Compacting in place keeps birth order, so newer particles keep drawing on top.
            _particles[alive++] = p;
        }

        _count = alive;
    }

    /// <summary>Gravity and force are world accelerations; a local-space effect feels them through its node's transform.</summary>
    private Vector2 AccelerationInSpace()
    {
        var world = _settings.Force - new Vector2(0f, _settings.Gravity);
        if (_settings.Space == SimulationSpace.World || world == Vector2.Zero)
        {
            return world;
        }

        return Matrix3x2.Invert(Node.WorldMatrix, out var worldToNode) ? Vector2.TransformNormal(world, worldToNode) : Vector2.Zero;
    }

    private void Spawn(int count)
    {
        var random = Stage.VisualRandom;
        var toWorld = _settings.Space == SimulationSpace.World ? Node.WorldMatrix : Matrix3x2.Identity;
        var scale = MathF.Sqrt(MathF.Abs(toWorld.GetDeterminant()));
        var room = Math.Min(count, _particles.Length - _count);
        for (var i = 0; i < room; i++)
        {
            _particles[_count++] = Born(random, toWorld, scale);
        }
    }

    private Particle Born(IRandomSource random, Matrix3x2 toWorld, float scale)
    {
        var (position, direction) = _settings.Shape.Sample(random);
        return new Particle
        {
            Position = Vector2.Transform(position, toWorld),
            Velocity = Vector2.TransformNormal(direction * _settings.StartSpeed.Pick(random), toWorld),
            Lifetime = _settings.StartLifetime.Pick(random),
            StartSize = _settings.StartSize.Pick(random) * scale,
            Rotation = _settings.StartRotation.Pick(random),
            AngularVelocity = _settings.RotationSpeed.Pick(random),
            StartColor = _settings.StartColor.Pick(random),
        };
    }
}
