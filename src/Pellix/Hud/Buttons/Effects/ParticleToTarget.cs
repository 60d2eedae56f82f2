using System.Numerics;
using Pellix.Engine.Particles;
using Pellix.Engine.Scenes;

namespace Pellix.Hud.Buttons.Effects;

/// <summary>
/// Draws an effect's live particles toward a point so each reaches it as its life ends, and reports when
/// the effect stops.
/// </summary>
public sealed class ParticleToTarget(ParticleEffect system) : Script
{
    // At most this many particles are pulled; effects here stay well under it.
    private const int Limit = 1000;
    private bool _wasRunning;

    /// <summary>The target in the effect's own space.</summary>
    public Vector2 position { get; set; }

    public Action? OnStopped { get; set; }

    public int count { get; private set; }

    protected override void Update()
    {
        if (system.IsRunning)
        {
            _wasRunning = true;
            Pull(system.Particles);
        }
        else if (_wasRunning)
        {
            _wasRunning = false;
            OnStopped?.Invoke();
        }
    }

    private void Pull(Span<Particle> particles)
    {
        count = Math.Min(particles.Length, Limit);
        for (var i = 0; i < count; i++)
        {
            ref var particle = ref particles[i];
            var remaining = particle.Lifetime > 0 ? Math.Clamp(1f - (particle.Age / particle.Lifetime), 0, 1) : 0;
            particle.Position = position - ((position - particle.Position) * remaining);
        }
    }
}
