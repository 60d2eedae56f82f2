using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Setup;
using Pellix.Progression.Bonuses;

namespace Pellix.Gameplay.Actions;

/// <summary>
/// Accepts a power-up press: counts the use, takes the undo snapshot and resumes the game. A press that
/// matches no power-up, cannot be paid or cannot act in this phase loses its game action, so no later
/// system charges, saves or applies it.
/// </summary>
public sealed class BeforeGameActionSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input), IInitializeSystem
{
    private IBonusManager _bonusManager = null!;

    public void Initialize() => _bonusManager = contexts.service.bonusManager.instance;

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) => context.CreateCollector(InputMatcher.GameAction);

    protected override bool Filter(InputEntity entity) => entity.hasGameAction;

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var input in entities)
        {
            if (!TryAccept(input.gameAction))
            {
                input.RemoveGameAction();
                GiveBackHeldTurn();
            }
        }
    }

    /// <summary>The interface holds the turn during an effect; one turned down must not keep it held for good.</summary>
    private void GiveBackHeldTurn()
    {
        var game = contexts.game;
        if (game.hasGamePhase && game.gamePhase.value == GamePhase.GameAction)
        {
            var volley = contexts.ball.Count > 0 || game.throwerEntity is { isActive: true };
            game.ReplaceGamePhase(volley ? GamePhase.Playing : GamePhase.Ready, null, false);
        }
    }

    private bool TryAccept(GameActionComponent input)
    {
        var action = GameActionRules.FindAction(contexts.action, input);
        if (action is null || !GameActionRules.CanApply(input.type, contexts.game) || !TryCharge((ActionEntity)action, input.isUsed))
        {
            return false;
        }

        if (input.type.IsNeedSave())
        {
            StepSnapshot.Save(contexts.game, contexts.block, contexts.border);
        }

        if (input.type.IsUseOncePerStep())
        {
            action.ReplaceBlockedButton(true);
        }

        contexts.game.ReplaceGameState(GameState.Resumed);
        return true;
    }

    private bool TryCharge(ActionEntity action, bool isUsed)
    {
        if (!isUsed)
        {
            action.isUsed = false;
            return true;
        }

        return ActionUses.IsStep(action) ? TrySelect(action) : ActionUses.PayOne(action, _bonusManager);
    }

    /// <summary>A step power-up is paid when its throw starts; one of a type is armed at a time.</summary>
    private bool TrySelect(ActionEntity action)
    {
        if (action.TotalUsesNumber() <= 0)
        {
            return false;
        }

        foreach (var other in contexts.action.GetEntitiesWithActionType(action.actionType.actionType).ToArray())
        {
            if (other != action)
            {
                other.isUsed = false;
            }
        }

        action.isUsed = true;
        return true;
    }
}
