/*
 * Drives a bomb block from link to removal. Link sizes the ripple and shows the first countdown;
 * later lifepoint changes arrive through the listener. A hit that finds no lifepoints left starts
 * the ripple, the camera jolt and the sound. OnDestroyed then hides the bomb and, if the ripple is
 * running, leaves ending the entity to its Stopped event.
 */
using System.Numerics;
using Pellix.App.Audio;
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Engine.Entities;
using Pellix.Engine.Particles;
using Pellix.Engine.Tweens;
using Pellix.Playground.Blocks;
using Pellix.Playground.Drawing;

namespace Pellix.Playground.Specials;

/// <summary>The bomb's pieces: its countdown, its image and its three effects.</summary>
public sealed record BombParts(WorldText Countdown, SpriteRenderer Image, ParticleEffect Ripple, ParticleEffect Sparks, ParticleEffect Burst);

/// <summary>
/// A bomb: a fizzing fuse while it lies on the field, a countdown from 2, and a blast (ripple, camera jolt,
/// sound) on the hit that empties it. A destroyed bomb's entity ends when the ripple has played out.
/// </summary>
public sealed class BombView(BlockParts block, BombParts parts) : BlockView(block), IBlockCollisionListener, ILifepointsListener
{
    private Tween? _cameraAnimation;

    public override void Link(IEntity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        var bomb = (BlockEntity)entity;
        var reach = bomb.hasDistance ? bomb.distance.distance : 1f;
        // The start size is a diameter, hence twice the reach: a distance of 1.5 gives a ring 3
        // wide, and a bomb without a distance gets 2.
        parts.Ripple.Settings = parts.Ripple.Settings with { StartSize = 2f * reach };
        OnLifepoints(bomb, bomb.hasLifepoints ? bomb.lifepoints.value : 0);
    }

    /// <summary>
    /// The last life is shown as blank: 2 prints "2", while 1 and 0 print nothing.
    /// </summary>
    public void OnLifepoints(BlockEntity entity, int value) =>
        parts.Countdown.Text = value < 2 ? "" : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void OnBlockCollision(BlockEntity entity, Vector2 point, int damage)
    {
        var direction = point - Node.WorldPosition;
        StartCollisionAnimation();
        parts.Burst.Node.WorldPosition = point;
        parts.Burst.Emit(30);
        // The running check keeps further hits during the ripple from starting a second blast.
        if (entity.hasLifepoints && entity.lifepoints.value <= 0 && !parts.Ripple.IsRunning)
        {
            Blast(direction);
        }
    }

    public override void OnDestroyed(BlockEntity entity)
    {
        parts.Image.Color = parts.Image.Color.WithAlpha(0f);
        parts.Countdown.Enabled = false;
        parts.Sparks.Stop();
        DisableBody();
        // With no ripple to wait for, Stopped might not come, so the entity is ended at once.
        if (!parts.Ripple.IsRunning)
        {
            OnEntityDestroyed(entity);
            return;
        }

        parts.Ripple.Stopped += EndAfterRipple;
    }

    public override void OnObjectDestroyed()
    {
        parts.Ripple.Stopped -= EndAfterRipple;
        StopCollisionAnimation();
        _cameraAnimation?.Kill();
        base.OnObjectDestroyed();
    }

    protected override void Awake()
    {
        ResetDefaultShieldScale();
        parts.Sparks.Play();
    }

    protected override void AddEntityListeners(IEntity entity)
    {
        var bomb = (BlockEntity)entity;
        bomb.AddLifepointsListener(this);
        base.AddEntityListeners(entity);
    }

    protected override void RemoveEntityListeners(IEntity entity)
    {
        var bomb = (BlockEntity)entity;
        Unlisten(bomb.hasLifepointsListener, () => bomb.RemoveLifepointsListener(this));

        base.RemoveEntityListeners(entity);
    }

    private void Blast(Vector2 direction)
    {
        parts.Ripple.Play();
        JoltCamera(direction);
        AudioManager.Play(SoundName.Bomb, considerTimeBetweenSound: false);
    }

    private void JoltCamera(Vector2 direction)
    {
        var camera = Stage.Camera;
        // Finishing the previous jolt first brings the camera home before rest is read; otherwise
        // a second blast would take a displaced position as rest and the camera would drift.
        _cameraAnimation?.Kill(complete: true);
        var rest = camera.Position;
        // A hit exactly at the centre has no direction, and normalizing a zero vector would give
        // NaN. A direction of (0, -2) pushes by (0, -0.5).
        var push = direction.LengthSquared() > 0 ? Vector2.Normalize(direction) * 0.5f : Vector2.Zero;
        _cameraAnimation = Stage.Tweens.To(() => camera.Position, p => camera.Position = p, rest + push, 0.25f)
            .SetLoops(2, LoopType.Yoyo)
            .OnKill(() => camera.Position = rest);
    }

    private void EndAfterRipple(ParticleEffect ripple)
    {
        ripple.Stopped -= EndAfterRipple;
        if (Block is { isDestroyed: true } bomb)
        {
            OnEntityDestroyed(bomb);
        }
    }
}
