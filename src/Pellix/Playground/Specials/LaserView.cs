using System.Numerics;
using Pellix.App.Audio;
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Engine.Entities;
using Pellix.Engine.Particles;
using Pellix.Engine.Scenes;
using Pellix.Playground.Blocks;

namespace Pellix.Playground.Specials;

/// <summary>A laser: on a hit it fires a beam along each of its directions, cut where the beam would leave the field.</summary>
public sealed class LaserView(BlockParts block, Renderer background, Func<Node> arrowTemplate, Func<ParticleEffect> beamTemplate)
    : DirectionBlockView(block, background, arrowTemplate)
{
    private readonly List<ParticleEffect> _particleSystems = [];

    public IReadOnlyList<ParticleEffect> Beams => _particleSystems;

    public override void Link(IEntity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        var laser = (BlockEntity)entity;
        if (!laser.hasDirections)
        {
            return;
        }

        var reach = laser.hasDistance ? laser.distance.distance : 0f;
        var level = contexts.game.hasLevel ? contexts.game.level.size : Vector2.Zero;
        foreach (var angle in laser.directions.directions)
        {
            var beam = beamTemplate();
            // Stretched along the beam, so its short-lived particles streak the whole reach in a blink.
            var node = new Node("Beam") { beam };
            node.LocalScale = new Vector2(1f, 1f / beam.Settings.StartLifetime.Max);
            Node.Add(node);
            node.LocalRotation = angle - 90f - WorldRotation();
            beam.Settings = beam.Settings with { StartSpeed = BeamLength(angle, reach, level, Node.WorldPosition) };
            _particleSystems.Add(beam);
        }
    }

    public override void OnBlockCollision(BlockEntity entity, Vector2 point, int damage)
    {
        base.OnBlockCollision(entity, point, damage);
        if (!entity.isLaser)
        {
            return;
        }

        AudioManager.Play(SoundName.Laser, considerTimeBetweenSound: false);
        foreach (var beam in _particleSystems)
        {
            beam.Play();
        }
    }

    /// <summary>The reach along the angle, cut where the beam would leave the field (x from 0 to width, y from 0 to height).</summary>
    public static float BeamLength(float angle, float reach, Vector2 level, Vector2 position)
    {
        var radians = angle * MathF.PI / 180f;
        var v = new Vector2(reach * MathF.Cos(radians), reach * MathF.Sin(radians));
        var kx = MathF.Abs(v.X / MathF.Abs(position.X - (v.X > 0 ? level.X : 0f)));
        if (kx > 1)
        {
            v /= kx;
        }

        var ky = MathF.Abs(v.Y / MathF.Abs(position.Y - (v.Y > 0 ? level.Y : 0f)));
        if (ky > 1)
        {
            v /= ky;
        }

        return v.Length();
    }

    private float WorldRotation()
    {
        var rotation = 0f;
        for (var node = Node; node is not null; node = node.Parent)
        {
            rotation += node.LocalRotation;
        }

        return rotation;
    }
}
