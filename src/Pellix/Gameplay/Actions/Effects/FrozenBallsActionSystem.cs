using Pellix.Core;
using Pellix.Ecs;

namespace Pellix.Gameplay.Actions;

/// <summary>The launcher's next volley freezes what it hits; the launcher hands the value to its balls.</summary>
public sealed class FrozenBallsActionSystem(Contexts contexts) : GameActionEffectSystem(contexts, GameActionType.FrozenBalls)
{
    protected override void Use(GameActionComponent input) => Contexts.game.throwerEntity!.ReplaceFreeze(input.value);

    protected override void Cancel(GameActionComponent input) => Contexts.game.throwerEntity!.ReplaceFreeze(0);
}
