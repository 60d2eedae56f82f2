/*
 * Gives each box it hits a collision record and then fewer life points, and counts one step
 * however many boxes were hit.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Ecs;

namespace Pellix.Gameplay.Actions;

/// <summary>Every visible box without its shield up loses the earthquake's value in life points.</summary>
public sealed class EarthquakeActionSystem(Contexts contexts) : GameActionEffectSystem(contexts, GameActionType.Earthquake)
{
    protected override void Use(GameActionComponent input)
    {
        foreach (var block in Contexts.block.GetEntities())
        {
            if (block is { hasLifepoints: true, isVisible: true, isBox: true, isDestroyed: false } && !IsShielded(block))
            {
                block.ReplaceBlockCollision(block.position.position + Vector2.UnitY, input.value);
                // Not clamped: 25 life points less 10 leave 15, but 4 less 10 leave -6.
                block.ReplaceLifepoints(block.lifepoints.value - input.value);
            }
        }

        CountStep();
    }

    /// <summary>
    /// Owning a shield is not enough; a lowered one lets the damage through.
    /// </summary>
    private static bool IsShielded(BlockEntity block) => block.hasDeactivation && block.deactivation.isDeactivated;
}
