using Pellix.Core;
using Pellix.Ecs;
using Pellix.Ecs.Colors;

namespace Pellix.Gameplay.Actions;

/// <summary>Which power-up a press is for, and whether its effect may act now.</summary>
public static class GameActionRules
{
    /// <summary>The first power-up of the press's type with the same value, colour and block record.</summary>
    public static ActionEntity? FindAction(ActionContext actions, GameActionComponent input)
    {
        foreach (var entity in actions.GetEntitiesWithActionType(input.type))
        {
            var parameters = entity.parameters;
            if (parameters.value == input.value && GameColor.AreEqual(parameters.color, input.color) && ReferenceEquals(parameters.block, input.block))
            {
                return entity;
            }
        }

        return null;
    }

    /// <summary>
    /// The phase (and, for undo, the saved turn) the effect needs. A press that fails it is dropped before
    /// anything is charged, saved or handed to the turn cycle.
    /// </summary>
    public static bool CanApply(GameActionType type, GameContext game) => type switch
    {
        GameActionType.UndoStep => game.hasSavedStep && IsPhase(game, GamePhase.Ready, GamePhase.Playing),
        GameActionType.Earthquake or GameActionType.ShieldBreaker or GameActionType.Locked => true,
        _ => IsReady(game),
    };

    public static bool IsReady(GameContext game) => IsPhase(game, GamePhase.Ready, GamePhase.Ready);

    public static bool IsPhase(GameContext game, GamePhase first, GamePhase second) =>
        game.hasGamePhase && (game.gamePhase.value == first || game.gamePhase.value == second);
}
