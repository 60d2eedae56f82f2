using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Engine.Timing;
using Pellix.Game;
using Pellix.Gameplay.Input;

namespace Pellix.Gameplay.Actions;

/// <summary>Places copies of a special block beside the visible boxes, where they fit and can hit a box.</summary>
public sealed class SpecialBlocksActionSystem(Contexts contexts, IRandomSource random)
    : GameActionEffectSystem(contexts, GameActionType.SpecialBlocks), IInitializeSystem
{
    private IRayCastService _rayCast = null!;

    public void Initialize() => _rayCast = Contexts.service.rayCastService.instance;

    protected override void Use(GameActionComponent input)
    {
        if (input.block is not { } template)
        {
            return;
        }

        var places = new SpecialBlockPlaces(Contexts.block, Contexts.game.level.size, _rayCast, random).GetPositionsToPlace(input.value, template);
        if (places.Count == 0)
        {
            return;
        }

        foreach (var centre in places)
        {
            var block = Mapper.CreateEntity(Contexts.block, template, true);
            block.ReplaceAnimation(true);
            block.ReplacePosition(centre);
        }

        // The acceptance saved the turn, so the placed blocks can be undone.
        if (Contexts.action.GetEntitiesWithActionType(GameActionType.UndoStep).FirstOrDefault() is { } undo)
        {
            undo.ReplaceBlockedButton(false);
        }
    }
}
