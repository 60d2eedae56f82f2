/*
 * Draws a numbered box and carries out its destruction. Setup reads three remote flags that choose
 * the effects; it has to run before Link, which picks the fill's material by one of them. After
 * that, callbacks for lifepoints, colours and hits update the number, start the colour wave or the
 * flash, and emit particles. The wave takes precedence: a hit does not flash during one, and
 * starting one kills a running flash. OnDestroyed records the result in the game context, then
 * ends the entity through the base method, either at once or from EndAfterBreak.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Data.RemoteConfig;
using Pellix.Ecs;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;
using Pellix.Engine.Entities;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Playground.Drawing;
using Pellix.Progression.Statistics;

namespace Pellix.Playground.Blocks;

/// <summary>
/// A numbered box: its number and colours, the colour wave when a ball recolours it, the flash and chips of
/// a hit, and its destruction, which counts the box in the step, sends its score point off and ends the
/// entity when the break effect has played out.
/// </summary>
[Inject]
public sealed partial class BoxView(BlockParts block, BoxParts parts) : BlockView(block),
    ILifepointsListener, IBlockCollisionListener, IBlockGameColorsListener
{
    private readonly ColorWaveMaterial _colorWaveMaterial = new();
    /// <summary>
    /// Set by Link; the counting, score and statistics methods read it without a null check, so
    /// they need a linked view.
    /// </summary>
    private GameContext? _gameContext;
    private bool _isColorWaveShaderEnabled;
    private bool _isHitParticlesEnabled;
    private bool _isDestructionParticlesEnabled;
    private Tween? _colorAnimation;
    private Tween? _blinkAnimation;

    public ColorWaveMaterial ColorWave => _colorWaveMaterial;

    public bool IsColorWaveShaderEnabled => _isColorWaveShaderEnabled;

    public bool IsWaving => _colorAnimation is { IsActive: true };

    public override void Link(IEntity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        var box = (BlockEntity)entity;
        _gameContext = contexts.game;
        TurnToShape(box.hasBoxType ? box.boxType.type : BoxType.Square);
        parts.Fill.Material = _isColorWaveShaderEnabled ? _colorWaveMaterial : null;
        // The -1 is ignored by OnLifepoints, which writes only values from zero up, so a box
        // without lifepoints gets its text from the test that follows.
        OnLifepoints(box, box.hasLifepoints ? box.lifepoints.value : -1);
        if (!box.hasLifepoints)
        {
            parts.Number.Text = "∞";
        }

        // Goes round OnGameColors so that the box starts out in its colour instead of playing a
        // wave towards it.
        ApplyColors(box.gameColors.fillColor, box.gameColors.textColor);
        parts.Number.Enabled = !IsDeactivated(box);
        parts.Blink.Enabled = false;
    }

    public void OnLifepoints(BlockEntity entity, int value)
    {
        if (value >= 0)
        {
            parts.Number.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public override void OnDeactivation(BlockEntity entity, bool isDeactivated, int deactivationPeriod, int deactivationStep)
    {
        base.OnDeactivation(entity, isDeactivated, deactivationPeriod, deactivationStep);
        parts.Number.Enabled = !isDeactivated;
    }

    public void OnGameColors(BlockEntity entity, Color fillColor, Color textColor)
    {
        SetOutlineAndNumber(fillColor, textColor);
        if (!_isColorWaveShaderEnabled)
        {
            parts.Fill.Color = fillColor;
            return;
        }

        // The wave's angle points from the box's centre to the last hit, in degrees: a hit 1 to
        // the right and 1 above gives Atan2(1, 1), which is 45. Without a recorded collision it
        // points towards the world origin.
        var point = entity.hasBlockCollision ? entity.blockCollision.point : Vector2.Zero;
        var toward = point - Node.WorldPosition;
        StartColorWave(MathF.Atan2(toward.Y, toward.X) * 180f / MathF.PI, fillColor);
    }

    /// <summary>
    /// Damage of zero or less shows nothing. Damage of 1 emits one hit spark, if those are enabled,
    /// and damage of 3 emits three, plus a single power particle from the threshold of 2 up.
    /// </summary>
    public void OnBlockCollision(BlockEntity entity, Vector2 point, int damage)
    {
        if (damage <= 0)
        {
            return;
        }

        if (_isHitParticlesEnabled)
        {
            EmitHitSparks(entity, point, damage);
        }

        // A running flash is left to finish, so quick hits do not keep setting it back to
        // transparent.
        if (!IsWaving && _blinkAnimation is not { IsActive: true })
        {
            Flash();
        }

        if (damage >= 2)
        {
            parts.PowerEffect.Node.WorldPosition = point;
            parts.PowerEffect.Emit(1);
        }
    }

    public override void OnDestroyed(BlockEntity entity)
    {
        HideBox();
        var count = CountDestroyed();
        _colorAnimation?.Kill();
        _blinkAnimation?.Kill();
        // The score grows with the running count: the first box gives 10, the second 20, the third
        // 30. Boxes that give no score are counted too, so they still raise the value of those
        // after them.
        var score = entity.isBlockScore ? 10 * count : 0;
        if (entity.isBlockScore)
        {
            MakeScorePoint(entity, score);
        }

        AddColorStatistics(entity.gameColors.fillColor, score);

        // A hidden box cannot play its break, and would otherwise wait for it for ever.
        if (!_isDestructionParticlesEnabled || !parts.DestroyEffect.IsActiveAndEnabled)
        {
            base.OnDestroyed(entity);
            return;
        }

        parts.DestroyEffect.Settings = parts.DestroyEffect.Settings with { StartColor = entity.gameColors.fillColor };
        // Subscribed before Play so that the stop cannot be missed. Until it comes, the entity
        // lives on with its collider disabled.
        parts.DestroyEffect.Stopped += EndAfterBreak;
        parts.DestroyEffect.Play();
    }

    public override void OnObjectDestroyed()
    {
        // If the object goes while the break is still playing, the effect's stop must no longer
        // reach this view. Removing a handler that was not added does nothing.
        parts.DestroyEffect.Stopped -= EndAfterBreak;
        _colorAnimation?.Kill();
        _blinkAnimation?.Kill();
        base.OnObjectDestroyed();
    }

    protected override void AddEntityListeners(IEntity entity)
    {
        var box = (BlockEntity)entity;
        box.AddLifepointsListener(this);
        box.AddBlockGameColorsListener(this);
        base.AddEntityListeners(entity);
    }

    protected override void RemoveEntityListeners(IEntity entity)
    {
        var box = (BlockEntity)entity;
        Unlisten(box.hasLifepointsListener, () => box.RemoveLifepointsListener(this));
        Unlisten(box.hasBlockGameColorsListener, () => box.RemoveBlockGameColorsListener(this));

        base.RemoveEntityListeners(entity);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _colorWaveMaterial.Dispose();
    }

    private void Setup(IRemoteConfig remoteConfig)
    {
        _isHitParticlesEnabled = remoteConfig.GetBool(Parameter.IsHitParticlesEnabled);
        _isDestructionParticlesEnabled = remoteConfig.GetBool(Parameter.IsDestructionParticlesEnabled);
        _isColorWaveShaderEnabled = remoteConfig.GetBool(Parameter.IsColorWaveShaderEnabled);
    }

    private static bool IsDeactivated(BlockEntity box) => box.hasDeactivation && box.deactivation.isDeactivated;

    // Bottom-right and top-right triangles are the other two turned half round; the number stays upright.
    private void TurnToShape(BoxType type)
    {
        var turned = type is BoxType.TriangleTopRight or BoxType.TriangleBottomRight;
        Node.LocalRotation = turned ? 180f : 0f;
        parts.Number.Node.LocalRotation = turned ? -180f : 0f;
        // Turned back like the number, since children rotate with the node: 180 and -180 cancel
        // out.
        Shield.LocalRotation = turned ? -180f : 0f;
    }

    private void ApplyColors(Color fill, Color text)
    {
        if (_isColorWaveShaderEnabled)
        {
            // With both colours set to the fill, a later report of the same colour is recognised
            // in StartColorWave and starts no wave.
            _colorWaveMaterial.ColorNew = fill;
            _colorWaveMaterial.Color = fill;
            _colorWaveMaterial.Progress = 0.5f;
        }
        else
        {
            parts.Fill.Color = fill;
        }

        SetOutlineAndNumber(fill, text);
    }

    private void SetOutlineAndNumber(Color fill, Color text)
    {
        parts.Number.Color = BoxNumberColor.For(fill, text);
        // The outline normally matches the fill; a box in the default colour takes the text colour
        // instead.
        parts.Fill.Border = GameColor.AreEqual(fill, GameColor.Default.Color) ? text : fill;
    }

    private void StartColorWave(float angle, Color color)
    {
        // A colour the box already has, or is already turning to, does not restart the wave.
        if (GameColor.AreEqual(_colorWaveMaterial.ColorNew, color))
        {
            return;
        }

        _blinkAnimation?.Kill();
        // Has to come before the new values are set, because the old wave's OnKill writes Color
        // and Progress and clears the field. If a wave from red to blue is cut short by green, the
        // callback first makes blue the base colour, and the new wave then runs from blue to
        // green.
        _colorAnimation?.Kill();
        _colorWaveMaterial.Angle = angle;
        _colorWaveMaterial.ColorNew = color;
        _colorWaveMaterial.Progress = 0f;
        _colorAnimation = Stage.Tweens.To(() => _colorWaveMaterial.Progress, p => _colorWaveMaterial.Progress = p, 1f, 0.75f)
            .SetTarget(Node)
            .OnKill(() =>
            {
                // The colour just reached becomes the base colour as the progress returns to 0,
                // ready for the next wave.
                _colorWaveMaterial.Color = color;
                _colorWaveMaterial.Progress = 0f;
                _colorAnimation = null;
            });
    }

    private void EmitHitSparks(BlockEntity entity, Vector2 point, int damage)
    {
        var effect = parts.HitEffect;
        // Colour and force are set before Emit, so these sparks take the box's present fill and
        // the direction of this hit.
        effect.Settings = effect.Settings with
        {
            StartColor = entity.gameColors.fillColor,
            Force = Effects.PlaygroundEffects.Away(Node.WorldPosition, point, 15f),
        };
        effect.Node.WorldPosition = point;
        effect.Emit(damage);
    }

    private void Flash()
    {
        _blinkAnimation?.Kill();
        var blink = parts.Blink;
        blink.Enabled = true;
        // An earlier flash can leave the alpha at 0.5; without the reset the next would run from
        // 0.5 to 0.5 and show no rise.
        blink.Color = blink.Color.WithAlpha(0f);
        _blinkAnimation = blink.ColorTo(blink.Color.WithAlpha(0.5f), 0.2f)
            .SetTarget(Node)
            .OnKill(() =>
            {
                blink.Enabled = false;
                _blinkAnimation = null;
            });
    }

    /// <summary>
    /// Pieces are switched off one by one, not through the root node, because the break effect sits
    /// under that node and has to stay active to play.
    /// </summary>
    private void HideBox()
    {
        DisableBody();
        parts.Fill.Enabled = false;
        parts.Number.Enabled = false;
        parts.Blink.Enabled = false;
        Shield.SetActive(false);
        Snowflake.SetActive(false);
    }

    /// <summary>
    /// A missing component counts as zero, so the first box gives 1. The stored number includes the
    /// box being destroyed.
    /// </summary>
    private int CountDestroyed()
    {
        var game = _gameContext!;
        var count = (game.hasDestroyedBoxes ? game.destroyedBoxes.number : 0) + 1;
        game.ReplaceDestroyedBoxes(count);
        return count;
    }

    /// <summary>
    /// The total score is not changed here: ScorePointView adds this value when its flight arrives.
    /// </summary>
    private void MakeScorePoint(BlockEntity box, int score)
    {
        var point = _gameContext!.CreateEntity();
        point.AddPosition(Node.WorldPosition);
        point.AddGameColors(box.gameColors.fillColor, box.gameColors.textColor);
        point.AddAsset("ScorePoint");
        point.AddScorePoint(score);
    }

    /// <summary>
    /// Keeps one entry per colour, matched by GameColor.AreEqual. Two boxes of one colour scoring
    /// 10 and 20 leave blocksNumber at 2 and blocksTotalScore at 30; a box without score still
    /// raises the number.
    /// </summary>
    private void AddColorStatistics(Color fill, int score)
    {
        var game = _gameContext!;
        var list = game.hasColorBlocksStatistics ? game.colorBlocksStatistics.colorBlocksStatistics : [];
        var entry = list.Find(s => GameColor.AreEqual(s.color, fill));
        if (entry is null)
        {
            entry = new ColorBlocksStatistics { color = fill };
            list.Add(entry);
        }

        entry.blocksNumber++;
        entry.blocksTotalScore += score;
        // Also creates the component when there was none, in which case the list above is a new
        // one.
        game.ReplaceColorBlocksStatistics(list);
    }

    /// <summary>
    /// Runs when the break effect stops, and unsubscribes so that it acts once per destruction. It
    /// calls the base method because this class's own OnDestroyed would count and score the box a
    /// second time. Block is null if no block is linked any more, and then there is nothing to end.
    /// </summary>
    private void EndAfterBreak(Engine.Particles.ParticleEffect effect)
    {
        effect.Stopped -= EndAfterBreak;
        if (Block is { } box)
        {
            base.OnDestroyed(box);
        }
    }
}
