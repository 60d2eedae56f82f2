using Pellix.Core;
using Pellix.Ecs;

namespace Pellix.Gameplay.Actions;

/// <summary>The launcher's next volley hits harder; 1 is the plain power.</summary>
public sealed class PowerBallsActionSystem(Contexts contexts) : GameActionEffectSystem(contexts, GameActionType.PowerBalls)
{
    protected override void Use(GameActionComponent input) => Contexts.game.throwerEntity!.ReplacePower(input.value);

    protected override void Cancel(GameActionComponent input) => Contexts.game.throwerEntity!.ReplacePower(1);
}
