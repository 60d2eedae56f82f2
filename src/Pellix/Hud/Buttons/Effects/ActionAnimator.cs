using System.Numerics;
using Pellix.App.Audio;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Engine.Entities;
using Pellix.Engine.Particles;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Game;
using Pellix.Gameplay.Actions;
using Pellix.Hud.Buttons.Pictures;
using Pellix.Playground;
using Pellix.Ui.Kit;

namespace Pellix.Hud.Buttons.Effects;

/// <summary>
/// Plays a power-up's effect between the press and the request to the game. While an effect is pending,
/// further presses and touches on the playground are held off, so an effect is neither applied twice nor
/// wasted on a volley thrown under it. Its node sits at the playground's origin, in world units.
/// </summary>
[Inject]
public sealed partial class ActionAnimator : Script
{
    private const int BlastParticles = 5;
    private const int BurstParticles = 3;

    // The bomb picture's side, in world units.
    private const float BombPictureSize = 2.4f;

    private IAudioManager _audioManager = null!;
    private Tween? _actionAnimation;
    private int _pending;
    private Contexts? _heldContexts;

    /// <summary>An effect is playing and its request has not gone yet.</summary>
    public bool IsPending => _pending > 0;

    /// <summary>The game camera's fitter, which waits while the earthquake shakes the camera; none for a bar shown alone.</summary>
    public Gameplay.Framing.PlaygroundCameraScaler? cameraScaler { get; set; }

    /// <summary>The interface node the colour-bomb picture is drawn under; the scene's first canvas when unset.</summary>
    public Node? animationContainer { get; set; }

    public void AfterActionAnimation(ActionEntity entity, Contexts contexts, Vector2 buttonPosition, Action callback)
    {
        var level = contexts.game.hasLevel ? contexts.game.level.size : Vector2.Zero;
        var run = entity.actionType.actionType switch
        {
            GameActionType.Earthquake => EarthquakeAnimation(contexts.game),
            GameActionType.DestroyBottomRow => DestroyBottomRowAnimaton(contexts.block, level),
            GameActionType.FreezeBlocks => FreezeBlocksAnimation(level),
            GameActionType.ColorBomb => ColorBombAnimation(level, entity.hasParameters ? entity.parameters.color : Color.White, contexts.block),
            GameActionType.ShieldBreaker => ShieldBreakerAnimation(contexts.block, buttonPosition),
            _ => null,
        };
        if (run is null)
        {
            callback();
            return;
        }

        Track(run, contexts, callback).Forget();
    }

    private void Setup(IAudioManager audioManager) => _audioManager = audioManager;

    protected override void OnDestroy()
    {
        _actionAnimation?.Kill();
        ReleaseTouches();
    }

    // Each effect reports whether its request should go; a gone animator sends none.
    private async Task Track(Task<bool> run, Contexts contexts, Action callback)
    {
        Hold(contexts);
        bool send;
        try
        {
            send = await run.WhileAlive(this);
        }
        finally
        {
            if (--_pending == 0)
            {
                ReleaseTouches();
            }
        }

        if (send)
        {
            callback();
        }
    }

    private void Hold(Contexts contexts)
    {
        if (_pending++ == 0)
        {
            _heldContexts = contexts;
            contexts.input.GetGroup(InputMatcher.ActionPlayground).OnEntityAdded += DropTouch;
        }
    }

    private void ReleaseTouches()
    {
        if (_heldContexts is { } contexts)
        {
            contexts.input.GetGroup(InputMatcher.ActionPlayground).OnEntityAdded -= DropTouch;
            _heldContexts = null;
        }
    }

    private static void DropTouch(IGroup<InputEntity> group, InputEntity entity, int index, IComponent component) => entity.isActionPlayground = false;

    private Task Wait(float seconds) => Stage.Scheduler.Delay(seconds).WhileAlive(this);

    private async Task<bool> EarthquakeAnimation(GameContext game)
    {
        _audioManager.Play(SoundName.Earthquake, false);
        if (game.hasGamePhase)
        {
            game.ReplaceGamePhase(GamePhase.GameAction, null, true);
        }

        var shake = HudTweens.DOCameraShake(Stage, cameraScaler, 2f, 0.5f, 10);
        _actionAnimation = shake;
        await shake.AsTask().WhileAlive(this);
        return shake.HasCompleted;
    }

    private async Task<bool> ShieldBreakerAnimation(BlockContext blocks, Vector2 buttonPosition)
    {
        foreach (var block in blocks.GetEntities())
        {
            if (block is { hasDeactivation: true } && block.deactivation.isDeactivated && block.hasPosition)
            {
                PullTo(Particles("ShieldBreaker", ParticlePresets.Sparks(Palette.Offer, 16), Node.WorldToLocal(buttonPosition)), block.position.position);
            }
        }

        await Wait(1f);
        return true;
    }

    private async Task<bool> DestroyBottomRowAnimaton(BlockContext blocks, Vector2 level)
    {
        var rows = DestroyBottomRowActionSystem.GetBottomRows(blocks, 1);
        if (rows.Length == 0)
        {
            return false;
        }

        PullTo(Particles("DestroyBottomRow", ParticlePresets.Trail(Palette.Gold), new Vector2(0, rows[0])), new Vector2(level.X, rows[0]));
        await Wait(1f);
        return true;
    }

    private async Task<bool> FreezeBlocksAnimation(Vector2 level)
    {
        var snow = Particles("Snowflakes", Snowfall(level), level / 2f);
        await Wait(2f);
        _audioManager.Play(SoundName.BoardFreeze, false);
        snow.Node.Destroy();
        return true;
    }

    private async Task<bool> ColorBombAnimation(Vector2 level, Color color, BlockContext blocks)
    {
        var picture = BombPicture(color, Node.LocalToWorld(level / 2f));
        picture.Alpha = 0;
        await picture.FadeTo(1, 0.5f).AsTask().WhileAlive(this);
        picture.Destroy();
        var field = new Node("ColorBombField") { new FieldMask(level) };
        Node.Add(field);
        _audioManager.Play(SoundName.Bomb, false);
        var blast = Particles(field, "ColorBomb", Explosion(color, MathF.Max(level.X, level.Y), BlastParticles), level / 2f);
        await Wait(1f);
        blast.Node.Destroy();
        var boxes = Mapper.GetBoxesForColorBomb(blocks, color);
        await Task.WhenAll(boxes.Select(box => BurstLater(field, box, color))).WhileAlive(this);
        await Wait(1f);
        field.Destroy();
        return true;
    }

    private async Task BurstLater(Node field, BlockEntity box, Color color)
    {
        var delay = (int)(Stage.Random.NextFloat() * 1000) / 1000f;
        await Wait(delay);
        _audioManager.Play(SoundName.Bomb, false);
        Particles(field, "ColorBombBox", Explosion(color, 3, BurstParticles), box.hasPosition ? box.position.position : Vector2.Zero);
    }

    // The picture belongs to the interface, so it is laid out there: pinned by its container's corner to the point
    // over the level's centre, at the size it has in the world.
    private Node BombPicture(Color color, Vector2 world)
    {
        var container = animationContainer ?? Stage.Find<UiCanvas>()?.Node ?? Node;
        var picture = ActionIcon.Build(out var icon, BombPictureSize * Stage.Camera.PixelsPerUnit);
        picture.Name = "ColorBombPicture";
        icon.SetupGameAction(GameActionType.ColorBomb, null, null, [color]);
        container.Add(picture);
        var area = container.GetComponent<Widget>()?.Rect ?? container.GetComponent<UiCanvas>()?.Rect ?? default;
        var widget = picture.RequireComponent<Widget>();
        widget.AnchorMin = widget.AnchorMax = Vector2.Zero;
        widget.Position = container.WorldToLocal(world) - area.Min;
        picture.WorldPosition = world;
        return picture;
    }

    private ParticleEffect Particles(string name, ParticleSettings settings, Vector2 at) => Particles(Node, name, settings, at);

    private static ParticleEffect Particles(Node parent, string name, ParticleSettings settings, Vector2 at)
    {
        var effect = new ParticleEffect(settings);
        parent.Add(new Node(name, at) { effect });
        return effect;
    }

    private static void PullTo(ParticleEffect effect, Vector2 target)
    {
        var pull = new ParticleToTarget(effect) { position = target - effect.Node.LocalPosition };
        pull.OnStopped = () =>
        {
            if (effect.IsAlive)
            {
                effect.Node.Destroy();
            }
        };
        effect.Node.Add(pull);
    }

    private static ParticleSettings Snowfall(Vector2 level) => new()
    {
        Duration = 2f,
        RateOverTime = 40,
        MaxParticles = 120,
        StartLifetime = new FloatRange(1.2f, 2f),
        StartSpeed = new FloatRange(0.5f, 1.5f),
        StartSize = new FloatRange(0.15f, 0.35f),
        StartColor = Color.White,
        Shape = EmitterShape.Edge(level.X, 270f),
        Look = ParticleLook.Circle,
        ColorOverLifetime = ColorGradient.Fade(0.9f, 0.9f, 0f),
    };

    // Soft lights added onto the field: the size is a light's whole reach, and where they overlap they glow
    // hotter instead of stacking into a solid sheet.
    private static ParticleSettings Explosion(Color color, float size, int count) => ParticlePresets.Burst(color, count) with
    {
        StartSize = size,
        StartLifetime = new FloatRange(0.6f, 0.9f),
        StartSpeed = new FloatRange(0.5f, 2f),
        SizeOverLifetime = new ParticleCurve(1f, 0.7f),
        ColorOverLifetime = CreateGradient(color),
        Look = ParticleLook.Glow,
        Blend = ParticleBlend.Additive,
    };

    // Full strength to the middle of its life, down to half by 0.65, held, then gone. The bomb's colour is only
    // the first instant; white after it keeps the particles' own colour.
    public static ColorGradient CreateGradient(Color color) => ColorGradient.FromKeys(
        [new(0f, color), new(0f, Color.White)],
        [new(0.5f, 1f), new(0.65f, 0.5f), new(0.95f, 0.5f), new(1f, 0f)]);
}
