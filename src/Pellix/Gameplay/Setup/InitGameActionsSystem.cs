/*
 * Turns the level's power-up definitions into action entities and ties them to buttons. Initialize
 * gives the thrower actions to one button and spreads the rest over the numbered buttons by
 * ButtonNumber. LinkUndo comes after both, because it reuses an undo entity that a group may
 * already have created and builds one only if none exists. With null or empty actions nothing is
 * linked, and destroyBallsButton does not subscribe either.
 */
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Game;

namespace Pellix.Gameplay.Setup;

/// <summary>The power-up entities of the level, each linked to the button that offers it.</summary>
public sealed class InitGameActionsSystem(
    Contexts contexts,
    GameAction[]? actions,
    IMultipleView[] actionButtons,
    IMultipleView throwerButton,
    IView undoButton,
    IObserver destroyBallsButton) : IInitializeSystem
{
    private const int NumberedButtons = 4;

    public void Initialize()
    {
        if (actions is not { Length: > 0 })
        {
            return;
        }

        LinkGroup(throwerButton, [.. actions.Where(static action => action.Type.IsThrowerAction())]);
        for (var button = 1; button <= NumberedButtons; button++)
        {
            var number = button;
            // Button numbers count from 1 and the array from 0, so actionButtons must hold at
            // least four views; number 3, for example, goes to actionButtons[2].
            LinkGroup(actionButtons[button - 1], [.. actions.Where(action => !action.Type.IsThrowerAction() && action.ButtonNumber == number)]);
        }

        LinkUndo();
        destroyBallsButton.Observe(contexts);
    }

    private void LinkGroup(IMultipleView button, GameAction[] group)
    {
        if (group.Length == 0)
        {
            return;
        }

        var entities = group.Select(action => Mapper.CreateEntity(contexts.action, action)).ToArray();
        // A lone action is linked as a plain single-entity view; only two or more go through the
        // array overload.
        if (entities.Length == 1)
        {
            button.Link(entities[0], contexts);
        }
        else
        {
            button.Link([.. entities.Cast<IEntity>()], contexts);
        }
    }

    private void LinkUndo()
    {
        var existing = contexts.action.GetEntitiesWithActionType(GameActionType.UndoStep).FirstOrDefault();
        if (existing is not null)
        {
            undoButton.Link(existing, contexts);
            return;
        }

        if (actions!.FirstOrDefault(static action => action.Type == GameActionType.UndoStep) is { } undo)
        {
            undoButton.Link(Mapper.CreateEntity(contexts.action, undo), contexts);
        }
    }
}
