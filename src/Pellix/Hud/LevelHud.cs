/*
 * Keeps the level number and score texts in step with the game state and raises the end card when
 * the game ends. Observe subscribes this script to the score, phase and level entities, then
 * paints the current values, since the callbacks report later changes. OnDestroy undoes those
 * subscriptions through the context that Observe stored.
 */
using System.Globalization;
using Pellix.App.Navigation;
using Pellix.Ecs;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Gameplay.Setup;

namespace Pellix.Hud;

/// <summary>
/// The playground's top bar and end-of-game card: the level number, the score the points fly to, and a
/// card when the game is won or lost. The full in-game interface builds on this.
/// </summary>
public sealed class LevelHud(TextView levelText, TextView scoreText, LevelEndCard endCard) : Script, IObserver, IScoreListener, IGamePhaseListener, ILevelListener
{
    /// <summary>
    /// Null until Observe runs; OnDestroy then has nothing to unsubscribe.
    /// </summary>
    private GameContext? _game;

    public void Observe(Contexts contexts)
    {
        _game = contexts.game;
        // An entity absent at this moment is skipped and not retried here, so its later changes go
        // unheard.
        contexts.game.scoreEntity?.AddScoreListener(this);
        contexts.game.gamePhaseEntity?.AddGamePhaseListener(this);
        contexts.game.levelEntity?.AddLevelListener(this);
        if (contexts.game.levelEntity is { } level)
        {
            ShowLevel(level.level.number);
        }

        // The handler ignores its entity, so null is harmless; without a score the text starts at
        // 0.
        OnScore(null!, contexts.game.hasScore ? contexts.game.score.value : 0);
    }

    /// <summary>
    /// Invariant grouping shows 12345 as "12,345" under any system culture.
    /// </summary>
    public void OnScore(GameEntity entity, int value) => scoreText.Text = value.ToString("N0", CultureInfo.InvariantCulture);

    public void OnLevel(GameEntity entity, System.Numerics.Vector2 size, int[] starsScores, int number, string? uuid, string? description, ThrowerType defaultThrowerType) =>
        ShowLevel(number);

    public void OnGamePhase(GameEntity entity, GamePhase value, EndGameType? endGameType, bool isMove)
    {
        // An end phase without a result shows no card.
        if (value == GamePhase.EndGame && endGameType is { } result)
        {
            endCard.Show(result, _game is { hasScore: true } game ? game.score.value : 0);
        }
    }

    protected override void OnDestroy()
    {
        // Looked up afresh, and removed only while the entity still carries listeners.
        if (_game?.scoreEntity is { hasScoreListener: true } score)
        {
            score.RemoveScoreListener(this);
        }

        if (_game?.gamePhaseEntity is { hasGamePhaseListener: true } phase)
        {
            phase.RemoveGamePhaseListener(this);
        }

        if (_game?.levelEntity is { hasLevelListener: true } level)
        {
            level.RemoveLevelListener(this);
        }
    }

    private void ShowLevel(int number) => levelText.Text = $"LEVEL {number}";

    /// <summary>Plays the same level again.</summary>
    public static void Replay() => SceneNavigator.Load(Scene.Game);
}
