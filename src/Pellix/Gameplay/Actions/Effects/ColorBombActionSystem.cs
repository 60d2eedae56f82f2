/*
 * Flags the boxes that Mapper picks for the press's colour as destroyed, without removing the
 * entities here, then counts one step and sets the destroyed-box count to zero.
 */
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Game;

namespace Pellix.Gameplay.Actions;

/// <summary>Every visible, unshielded box of the bomb's colour is destroyed.</summary>
public sealed class ColorBombActionSystem(Contexts contexts) : GameActionEffectSystem(contexts, GameActionType.ColorBomb)
{
    protected override void Use(GameActionComponent input)
    {
        foreach (var box in Mapper.GetBoxesForColorBomb(Contexts.block, input.color))
        {
            box.isDestroyed = true;
        }

        CountStep();
        Contexts.game.ReplaceDestroyedBoxes(0);
    }
}
