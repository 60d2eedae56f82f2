/*
 * Adds the press's value to the freeze counter of each visible block, so repeated freezes add up.
 */
using Pellix.Core;
using Pellix.Ecs;

namespace Pellix.Gameplay.Actions;

/// <summary>Visible blocks stay put for the freeze's value of further turns.</summary>
public sealed class FreezeBlocksActionSystem(Contexts contexts) : GameActionEffectSystem(contexts, GameActionType.FreezeBlocks)
{
    protected override void Use(GameActionComponent input)
    {
        foreach (var block in Contexts.block.GetEntities())
        {
            if (block.isVisible)
            {
                // A negative counter is taken as zero: 2 plus 3 gives 5, while -1 plus 3 gives 3.
                var frozen = block.hasFreeze ? Math.Max(block.freeze.value, 0) : 0;
                block.ReplaceFreeze(frozen + input.value);
            }
        }
    }
}
