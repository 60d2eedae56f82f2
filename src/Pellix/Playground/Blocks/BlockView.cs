/*
 * Keeps a block's node in step with its entity and holds the behaviour that concrete block views
 * extend. Link applies the current state directly, with only the creation pop animated; afterwards
 * the listener callbacks animate changes of position, visibility, freeze and shield. Each kind of
 * animation has its own tween field, so one can be stopped without touching the others. Several
 * tweens put the final scale or active state in OnKill, so that cutting them short still leaves
 * the node in a known state. Setup supplies the audio manager, which has to be there before a
 * sound is played.
 */
using System.Numerics;
using Pellix.App.Audio;
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Engine.Entities;
using Pellix.Engine.Physics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Playground.Views;

namespace Pellix.Playground.Blocks;

/// <summary>
/// What every block shows: its place and moves, the fade-in on entering the field, the snowflake while
/// frozen, the shield while deactivated, the creation pop of placed blocks, the hit pulse and its sounds.
/// </summary>
[Inject]
public abstract partial class BlockView(BlockParts parts) : View,
    IBlockDestroyedListener, IBlockPositionListener, IVisibleListener, IBlockFreezeListener, IBlockAudioListener, IDeactivationListener
{
    public const int BlockLayer = 10;

    /// <summary>The gap left on each side of a block.</summary>
    public const float Offset = 0.05f;

    private Tween? _collisionAnimation;
    private Tween? _creationAnimation;
    private Tween? _moveAnimation;
    private Tween? _appearAnimation;
    private Tween? _shieldAnimation;
    private Tween? _freezeAnimation;
    private Vector2 _defaultShieldScale = Vector2.One;

    /// <summary>Raised once <see cref="Link"/> has set the block's scale.</summary>
    public event Action? ScaleChanged;

    protected Collider Collider => parts.Collider;

    protected Node Snowflake => parts.Snowflake;

    protected Node Shield => parts.Shield;

    protected IAudioManager AudioManager { get; private set; } = null!;

    protected BlockEntity? Block => Entity as BlockEntity;

    public override void Link(IEntity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        var block = (BlockEntity)entity;
        // A block that is not yet visible stays inactive until OnVisible.
        Node.SetActive(block.isVisible);
        Snowflake.SetActive(block.hasFreeze && block.freeze.value > 0);
        Node.WorldPosition = block.position.position;
        // The gap comes off both sides: a 1 by 1 block is drawn at 0.9 by 0.9, which leaves 0.1
        // between neighbours.
        Node.LocalScale = block.size.size - new Vector2(2 * Offset);
        // Must come before the creation pop, which sets the scale to zero: the handler in
        // BlockTemplates.Box builds the collider's shape from the scale it finds at this moment.
        ScaleChanged?.Invoke();
        Shield.SetActive(block.hasDeactivation && block.deactivation.isDeactivated);
        if (block.hasAnimation && block.animation.isAnimateOnCreate)
        {
            PlayCreationAnimation();
        }
    }

    /// <summary>
    /// An invisible block jumps to its place, while a visible one falls there with a bounce. Only
    /// the height is animated and X keeps the value it had at the start, so a move from (2, 5) to
    /// (2, 4) runs Y from 5 to 4. A move that arrives during another starts from where the node is
    /// then.
    /// </summary>
    public void OnPosition(BlockEntity entity, Vector2 position)
    {
        if (!entity.isVisible)
        {
            Node.WorldPosition = position;
            return;
        }

        _moveAnimation?.Kill();
        var start = Node.WorldPosition;
        _moveAnimation = Stage.Tweens.To(() => Node.WorldPosition.Y, y => Node.WorldPosition = new Vector2(start.X, y), position.Y, 0.5f)
            .SetEase(Ease.OutBounce)
            .SetTarget(Node);
    }

    public void OnVisible(BlockEntity entity)
    {
        Node.SetActive(true);
        _appearAnimation?.Kill();
        // Set to zero before the fade, so the block does not show at full opacity first.
        Node.Alpha = 0f;
        _appearAnimation = Node.FadeTo(1f, 1f);
    }

    /// <summary>
    /// Only a change between frozen and not frozen is animated: a count falling from 3 to 2 returns
    /// early, and the fall from 1 to 0 hides the badge. A destroyed block counts as not frozen.
    /// </summary>
    public void OnFreeze(BlockEntity entity, int value)
    {
        var show = value > 0 && !entity.isDestroyed;
        if (show == Snowflake.ActiveSelf)
        {
            return;
        }

        if (show)
        {
            ShowSnowflake();
        }
        else
        {
            HideShowflake();
        }
    }

    public virtual void OnDeactivation(BlockEntity entity, bool isDeactivated, int deactivationPeriod, int deactivationStep)
    {
        var show = isDeactivated && !entity.isDestroyed;
        // Comparing with the shield's present state keeps a repeated report from replaying the
        // animation and its sound.
        if (show != Shield.ActiveSelf)
        {
            AnimateShield(show);
        }
    }

    public void OnAudio(BlockEntity entity, SoundName? audioName)
    {
        if (audioName is { } sound)
        {
            AudioManager.Play(sound);
        }
    }

    /// <summary>The block is gone: no more contacts, and the view ends the entity and itself at once.</summary>
    public virtual void OnDestroyed(BlockEntity entity)
    {
        DisableBody();
        OnEntityDestroyed(entity);
    }

    /// <summary>
    /// The kill has to come before the scale is read, because its OnKill callback puts the resting
    /// scale back. With a resting scale of 0.9 the pulse goes to 1.08 and returns; if it were read
    /// in the middle of a pulse, say at 1.0, the block would settle at 1.0 and grow with repeated
    /// hits.
    /// </summary>
    public void StartCollisionAnimation()
    {
        _collisionAnimation?.Kill();
        var initial = Node.LocalScale;
        _collisionAnimation = Node.ScaleTo(initial * 1.2f, 0.15f)
            .SetLoops(2, LoopType.Yoyo)
            .OnKill(() => Node.LocalScale = initial);
    }

    public void StopCollisionAnimation() => _collisionAnimation?.Kill();

    public override void OnObjectDestroyed()
    {
        _shieldAnimation?.Kill();
        _moveAnimation?.Kill();
        _appearAnimation?.Kill();
        _freezeAnimation?.Kill();
        _creationAnimation?.Kill();
        base.OnObjectDestroyed();
    }

    /// <summary>
    /// Takes the template's shield scale before any animation changes it; AnimateShield uses it as
    /// the fully open size.
    /// </summary>
    protected override void Awake() => _defaultShieldScale = Shield.LocalScale;

    /// <summary>The bomb keeps a shield of unit scale whatever its template says.</summary>
    protected void ResetDefaultShieldScale() => _defaultShieldScale = Vector2.One;

    protected void DisableBody() => Collider.Enabled = false;

    protected override void AddEntityListeners(IEntity entity)
    {
        var block = (BlockEntity)entity;
        block.AddBlockPositionListener(this);
        block.AddBlockDestroyedListener(this);
        block.AddVisibleListener(this);
        block.AddBlockAudioListener(this);
        block.AddBlockFreezeListener(this);
        block.AddDeactivationListener(this);

        // Views that answer hits (boxes, bombs, the special blocks) say so by their interface.
        if (this is IBlockCollisionListener hits)
        {
            block.AddBlockCollisionListener(hits);
        }

        base.AddEntityListeners(entity);
    }

    protected override void RemoveEntityListeners(IEntity entity)
    {
        var block = (BlockEntity)entity;
        Unlisten(block.hasBlockPositionListener, () => block.RemoveBlockPositionListener(this));
        Unlisten(block.hasBlockDestroyedListener, () => block.RemoveBlockDestroyedListener(this));
        Unlisten(block.hasVisibleListener, () => block.RemoveVisibleListener(this));
        Unlisten(block.hasBlockAudioListener, () => block.RemoveBlockAudioListener(this));
        Unlisten(block.hasBlockFreezeListener, () => block.RemoveBlockFreezeListener(this));
        Unlisten(block.hasDeactivationListener, () => block.RemoveDeactivationListener(this));
        // The same type test as in AddEntityListeners, so the hit listener is removed for just
        // those views that added it.
        if (this is IBlockCollisionListener hits)
        {
            Unlisten(block.hasBlockCollisionListener, () => block.RemoveBlockCollisionListener(hits));
        }

        base.RemoveEntityListeners(entity);
    }

    private void Setup(IAudioManager audioManager) => AudioManager = audioManager;

    // Placed blocks pop in past full size and settle; they end at scale 1, not the size-derived scale.
    private void PlayCreationAnimation()
    {
        Node.LocalScale = Vector2.Zero;
        _creationAnimation = Stage.Tweens.Sequence()
            .Append(Node.ScaleTo(1.5f, 0.25f).SetEase(Ease.OutCubic))
            .Append(Node.ScaleTo(1f, 0.25f).SetEase(Ease.InCubic))
            .OnKill(() => Node.LocalScale = Vector2.One);
    }

    private void ShowSnowflake()
    {
        _freezeAnimation?.Kill();
        Snowflake.SetActive(true);
        // Read before it is set to zero, since it is the scale the pop settles at: 1 overshoots to
        // 1.3, then returns to 1.
        var scale = Snowflake.LocalScale;
        Snowflake.LocalScale = Vector2.Zero;
        _freezeAnimation = Stage.Tweens.Sequence()
            .Append(Snowflake.ScaleTo(scale * 1.3f, 0.3f))
            .Append(Snowflake.ScaleTo(scale, 0.3f))
            .OnComplete(() => _freezeAnimation = null);
    }

    /// <summary>
    /// The badge has to stay active while it shrinks, so it is switched off in OnKill. The scale is
    /// restored there too, or the next ShowSnowflake would read zero as its target.
    /// </summary>
    private void HideShowflake()
    {
        var scale = Snowflake.LocalScale;
        _freezeAnimation = Snowflake.ScaleTo(0f, 0.5f).OnKill(() =>
        {
            Snowflake.SetActive(false);
            Snowflake.LocalScale = scale;
            _freezeAnimation = null;
        });
    }

    /// <summary>
    /// Opens or closes the shield sideways: X runs between 0 and full width while Y stays. The
    /// previous tween is killed first because its callback writes the scale too, and would
    /// overwrite the start values if it ran later.
    /// </summary>
    private void AnimateShield(bool show)
    {
        _shieldAnimation?.Kill();
        var full = _defaultShieldScale;
        if (show)
        {
            Shield.SetActive(true);
            Shield.LocalScale = full with { X = 0f };
            _shieldAnimation = Shield.ScaleTo(full, 0.4f).OnKill(() => Shield.LocalScale = full);
            return;
        }

        AudioManager.Play(SoundName.DeactivatedShutdown);
        Shield.LocalScale = full;
        // Switching off waits for OnKill so that the closing can be seen, and the full scale is
        // put back for the next opening.
        _shieldAnimation = Shield.ScaleTo(full with { X = 0f }, 0.4f).OnKill(() =>
        {
            Shield.LocalScale = full;
            Shield.SetActive(false);
        });
    }
}
