/*
 * Plays the aiming lesson by moving a hand and creating pseudo input entities at its position.
 * Observe must run first, as it stores the contexts and subscribes to the game state and to input
 * entities about to be destroyed. The first resumed state on level 1 starts an endless sequence of
 * sweeps. A real touch on the playground kills that sequence, and its kill callback fades the hand
 * out.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Engine.Entities;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;

namespace Pellix.Playground.Attention;

/// <summary>
/// The first level's tutorial: a hand sweeps across the field above the launcher and the aiming line
/// follows it, until the player touches the playground while it is theirs to play.
/// </summary>
public sealed class Hand(SpriteRenderer handImage, float yTrajectoryPosition) : Script, IGameStateListener
{
    private InputContext? _inputContext;
    private GameContext? _gameContext;
    private Sequence? _moveAnimation;
    private Tween? _fadeAnimation;
    /// <summary>
    /// Set when the sweep starts and not cleared, so pausing and resuming does not bring the lesson
    /// back.
    /// </summary>
    private bool _isAnimationPlayed;

    public bool IsSweeping => _moveAnimation is { IsActive: true };

    public void Observe(Contexts contexts)
    {
        _inputContext = contexts.input;
        _gameContext = contexts.game;
        contexts.input.OnEntityWillBeDestroyed += OnInputEnding;
        contexts.game.gameStateEntity?.AddGameStateListener(this);
        SetAlpha(0f);
    }

    public void OnGameState(GameEntity entity, GameState value)
    {
        // Checked on every state change, so a resume before the level exists is ignored and a
        // later one can still start the lesson.
        if (value != GameState.Resumed || _isAnimationPlayed || _gameContext is not { hasLevel: true } game || game.level.number != 1)
        {
            return;
        }

        _isAnimationPlayed = true;
        StartSweep(game.level.size.X);
    }

    protected override void Awake() => SetAlpha(0f);

    protected override void OnDestroy()
    {
        _moveAnimation?.Kill();
        if (_inputContext is { } input)
        {
            input.OnEntityWillBeDestroyed -= OnInputEnding;
        }

        if (_gameContext?.gameStateEntity is { hasGameStateListener: true } state)
        {
            state.RemoveGameStateListener(this);
        }
    }

    private void StartSweep(float width)
    {
        Fade(visible: true);
        // Keeps the hand one sprite width away from both sides. With a width of 7 and a sprite 1
        // wide, half is 2.5 and the centre 3.5, so the hand runs between 6 and 1.
        var half = (width - (2f * handImage.Size.X)) * 0.5f;
        var centre = width / 2f;
        Node.WorldPosition = new Vector2(centre + half, yTrajectoryPosition);
        // One round lasts 8 s: 3 s to the left, 3 s back and a pause of 2 s. The fade-out of 0.3 s
        // starts at 5.7 and so ends with the second sweep, just as StopInput runs. The hand is
        // then back at its starting point, so the next round begins without a jump.
        _moveAnimation = Stage.Tweens.Sequence()
            .Append(Sweep(centre - half))
            .Append(Sweep(centre + half))
            .Insert(0f, FadeTo(1f))
            .Insert(5.7f, FadeTo(0f))
            .AppendCallback(StopInput)
            .AppendInterval(2f)
            .SetLoops(-1)
            .OnKill(() => Fade(visible: false));
    }

    private Tween Sweep(float x) =>
        Stage.Tweens.To(() => Node.WorldPosition.X, v => Node.WorldPosition = Node.WorldPosition with { X = v }, x, 3f)
            .SetEase(Ease.InOutCubic)
            .OnUpdate(PseudoMove);

    /// <summary>
    /// Called on each update of a sweep. The entity carries the hand's position as a playground
    /// move, and the pseudo mark tells it from the player's own input.
    /// </summary>
    private void PseudoMove()
    {
        var input = _inputContext!.CreateEntity();
        input.isActionPlayground = true;
        input.isPseudo = true;
        input.AddActionMove(Node.WorldPosition);
    }

    /// <summary>
    /// Ends the simulated aiming for the pause with a move to zero that is not marked as a
    /// playground action.
    /// </summary>
    private void StopInput()
    {
        var input = _inputContext!.CreateEntity();
        input.isPseudo = true;
        input.AddActionMove(Vector2.Zero);
    }

    // A real touch on the playground, while the game is running and waiting for a throw, ends the lesson.
    private void OnInputEnding(IContext context, IEntity entity)
    {
        if (entity is not InputEntity input || !IsSweeping || _gameContext is not { } game)
        {
            return;
        }

        // The hand's own moves pass through here as well. Without the pseudo check the lesson
        // would end itself with its first move.
        var touched = input.hasActionUp || input.hasActionDown || (input.hasActionMove && !input.isPseudo);
        var playing = game.hasGamePhase && game.gamePhase.value == GamePhase.Ready && game.hasGameState && game.gameState.value == GameState.Resumed;
        if (touched && input.isActionPlayground && playing)
        {
            // Killing the sequence also stops the pseudo moves, and its callback fades the hand
            // out.
            _moveAnimation!.Kill();
        }
    }

    /// <summary>
    /// Kills the previous fade first, so two tweens do not pull at the same alpha, then starts from
    /// the opposite end: 0 to 1 when showing, 1 to 0 when hiding.
    /// </summary>
    private void Fade(bool visible)
    {
        _fadeAnimation?.Kill();
        SetAlpha(visible ? 0f : 1f);
        _fadeAnimation = FadeTo(visible ? 1f : 0f);
    }

    private Tween FadeTo(float alpha) => handImage.ColorTo(handImage.Color.WithAlpha(alpha), 0.3f);

    private void SetAlpha(float alpha) => handImage.Color = handImage.Color.WithAlpha(alpha);
}
