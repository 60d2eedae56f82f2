using Pellix.App.Localization;
using Pellix.App.Logging;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Engine.Timing;
using Pellix.Game;

namespace Pellix.Gameplay.Actions;

/// <summary>
/// Puts the field, the score and the launcher back as they were when the last volley started, even in
/// mid-volley. The snapshot is spent, so a turn can be undone once.
/// </summary>
public sealed class UndoStepActionSystem(Contexts contexts) : GameActionEffectSystem(contexts, GameActionType.UndoStep), IInitializeSystem, ITearDownSystem
{
    public const string MessageKey = "AutoPopUp.UndoStep";
    public const float MessageSeconds = 2f;

    private readonly CancellationTokenSource _leaving = new();
    private ILocalization _localization = null!;

    public void Initialize() => _localization = Contexts.service.localizationService.instance;

    public void TearDown() => _leaving.Cancel();

    protected override void Use(GameActionComponent input)
    {
        var game = Contexts.game;
        var saved = game.savedStep;
        game.RemoveSavedStep();
        var thrower = game.throwerEntity!;
        // Aiming first: a launcher stopped with no ball out yet would otherwise end the volley and move the field.
        ReturnToAiming(game);
        Log.Debug("Set is active to false");
        thrower.isActive = false;
        ReplaceField(saved.blocks, game.level.size.Y);
        RestoreGame(game, thrower, saved);
        // Armed step power-ups were not paid yet, so giving them up costs nothing.
        ActionUses.DisarmStepActions(Contexts.action);
        BorderActionSystem.DestroyActionBorders(Contexts.border);
        thrower.ReplaceFreeze(0);
        thrower.ReplacePower(1);
        ShowMessage().Forget();
    }

    /// <summary>Before the launcher stops and any ball goes, so the end of the volley never follows.</summary>
    private static void ReturnToAiming(GameContext game)
    {
        if (game.gamePhase.value == GamePhase.Playing)
        {
            game.ReplaceGamePhase(GamePhase.Ready, null, false);
        }
    }

    private void ReplaceField(Block[] blocks, float height)
    {
        var oldBlocks = Contexts.block.GetEntities();
        var balls = Contexts.ball.GetEntities();
        var scorePoints = Contexts.game.GetGroup(GameMatcher.ScorePoint).GetEntities();
        foreach (var block in blocks)
        {
            Mapper.CreateEntity(Contexts.block, block, block.Position.Y + (block.Size.Y / 2) <= height);
        }

        DestroyAll(oldBlocks);
        DestroyAll(balls);
        DestroyAll(scorePoints);
    }

    private static void RestoreGame(GameContext game, GameEntity thrower, SavedStepComponent saved)
    {
        game.ReplaceScore(saved.score);
        var balls = thrower.ballsNumber;
        thrower.ReplaceBallsNumber(balls.defaultNumber, balls.bonusNumber, saved.blockBonusBallsNumber);
        thrower.ReplaceCurrentBallsNumber(balls.defaultNumber, balls.bonusNumber, saved.blockBonusBallsNumber);
        thrower.ReplacePosition(saved.throwerPosition);

        // The undone volley's landing spot must not move the launcher at the end of the next turn.
        game.ReplaceFirstFallPosition(null);
        game.ReplaceDestroyedBoxes(0);
        game.ReplaceTimeSpeed(1);
    }

    /// <summary>A text that arrives after the level was left is dropped rather than shown in the next one.</summary>
    private async Task ShowMessage()
    {
        var leaving = _leaving.Token;
        var text = await _localization.GetString(MessageKey);
        if (!leaving.IsCancellationRequested)
        {
            Contexts.game.ReplaceMessage(text, MessageSeconds, false);
        }
    }

    private static void DestroyAll<TEntity>(TEntity[] entities)
        where TEntity : Entity
    {
        foreach (var entity in entities)
        {
            if (entity.IsEnabled)
            {
                entity.Destroy();
            }
        }
    }
}
