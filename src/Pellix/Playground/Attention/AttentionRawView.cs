/*
 * Keeps one hidden warning cell per column of the level and flashes them when the attention entity
 * reports true. Observe subscribes to the attention and level entities and builds the first row;
 * OnLevel rebuilds it for a new size. The cells are the children of this node, and the running
 * tweens are held in an array beside them. A new warning stops the old flash before starting its
 * own, and OnDestroy stops the flash and removes the listeners.
 */
using System.Numerics;
using Pellix.App.Audio;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Gameplay.Setup;

namespace Pellix.Playground.Attention;

/// <summary>
/// The warning cells along the bottom row: when a turn ends with a box one step from the bottom they
/// flash for 4.5 s with a warning sound.
/// </summary>
[Inject]
public sealed partial class AttentionRawView(Func<Node> attentionTemplate) : Script, IObserver, IAttentionListener, ILevelListener
{
    private GameContext? _gameContext;
    /// <summary>
    /// One slot per cell of the last flash; a slot is null if its cell was not started, and the
    /// array is null after StopFlash.
    /// </summary>
    private Tween?[]? _animations;
    private IAudioManager _audioManager = null!;

    public IReadOnlyList<Node> Cells => Node.Children;

    public void Observe(Contexts contexts)
    {
        _gameContext = contexts.game;
        contexts.game.attentionEntity?.AddAttentionListener(this);
        // If the level already exists its row is built right away, without waiting for the next
        // level event.
        if (contexts.game.levelEntity is { } level)
        {
            level.AddLevelListener(this);
            BuildRow(level.level.size.X);
        }
    }

    public void OnAttention(GameEntity entity, bool isAttention)
    {
        if (!isAttention)
        {
            return;
        }

        // Must come before StartFlash: killing the old tweens hides their cells, and StartFlash
        // stops at a cell that is still active.
        StopFlash();
        StartFlash();
        _audioManager.Play(SoundName.Attention);
    }

    public void OnLevel(GameEntity entity, Vector2 size, int[] starsScores, int number, string? uuid, string? description, ThrowerType defaultThrowerType) =>
        BuildRow(size.X);

    protected override void OnDestroy()
    {
        StopFlash();
        if (_gameContext is not { } game)
        {
            return;
        }

        // The entity or its listener component may be gone by now, and there is nothing to remove
        // in that case.
        if (game.attentionEntity is { hasAttentionListener: true } attention)
        {
            attention.RemoveAttentionListener(this);
        }

        if (game.levelEntity is { hasLevelListener: true } level)
        {
            level.RemoveLevelListener(this);
        }
    }

    private void Setup(IAudioManager audioManager) => _audioManager = audioManager;

    private void BuildRow(float width)
    {
        // Loops over a copy, because destroying cells can change the list of children.
        foreach (var cell in Node.Children.ToArray())
        {
            cell.Destroy();
        }

        // A width of 7 gives cells at x 0.5 to 6.5, the centres of columns 0 to 6 in the bottom
        // row.
        for (var i = 0; i < width; i++)
        {
            var cell = attentionTemplate();
            cell.SetActive(false);
            Node.Add(cell);
            cell.WorldPosition = new Vector2(i + 0.5f, 0.5f);
            cell.LocalRotation = 0f;
        }
    }

    private void StartFlash()
    {
        // Leaves out destroyed cells that may still be listed after a rebuild.
        var cells = Node.Children.Where(c => c.IsAlive).ToList();
        _animations = new Tween?[cells.Count];
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (cell.ActiveSelf)
            {
                break;
            }

            var sprite = cell.GetComponentInChildren<Renderer>(includeInactive: true)!;
            cell.SetActive(true);
            sprite.Color = sprite.Color.WithAlpha(0f);
            // Six passes of 0.75 s make 4.5 s. Yoyo turns every second pass round, so the cell
            // lights up three times and ends transparent.
            _animations[i] = sprite.ColorTo(sprite.Color.WithAlpha(1f), 0.75f)
                .SetLoops(6, LoopType.Yoyo)
                .OnKill(() =>
                {
                    // A tween can be killed halfway through, so the transparent, hidden state is
                    // restored here for the next flash.
                    sprite.Color = sprite.Color.WithAlpha(0f);
                    cell.SetActive(false);
                });
        }
    }

    private void StopFlash()
    {
        if (_animations is null)
        {
            return;
        }

        foreach (var animation in _animations)
        {
            animation?.Kill();
        }

        _animations = null;
    }
}
