/*
 * Keeps a temporary border in step with the current thrower. Execute runs when the phase becomes
 * Ready or a thrower type is added; it ignores the entities that triggered it and reads the type
 * from throwerEntity. The action entity matching that type supplies the border's lifetime. Only
 * borders that have a lifetime are counted or removed, so the others stay.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Game;
using Pellix.Gameplay.Launchers;

namespace Pellix.Gameplay.Turns;

/// <summary>The short-lived bottom border the shower and firework launchers bring; other launchers take it away.</summary>
public sealed class LifetimeBordersSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    public const float DefaultLifetime = 3;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.GamePhase.Added(), GameMatcher.ThrowerType.Added());

    protected override bool Filter(GameEntity entity) => (entity.hasGamePhase && entity.gamePhase.value == GamePhase.Ready) || entity.hasThrowerType;

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.game.throwerEntity is not { hasThrowerType: true } thrower)
        {
            return;
        }

        var type = thrower.throwerType.type;
        var action = contexts.action.GetEntitiesWithActionType(type.ToGameActionType()).FirstOrDefault();
        // Both types also need an action entity, because its value sets the lifetime; a Shower
        // without one takes the removal branch.
        if (type is ThrowerType.Shower or ThrowerType.Firework && action is not null)
        {
            AddBorder(action.parameters.value);
        }
        else
        {
            RemoveBorders();
        }
    }

    private void AddBorder(int value)
    {
        // One border with a lifetime is enough: a repeated trigger neither stacks a second nor
        // renews the first.
        if (contexts.border.GetEntities().Any(static border => border.hasLifetime))
        {
            return;
        }

        var width = contexts.game.level.size.X;
        // An action value of 0 becomes 3, while 5 is passed on as 5.
        var border = new Border(new Vector2(width * 0.5f, 0.2f), new Vector2(width + 0.5f, 0.2f), BorderType.Thrower, value == 0 ? DefaultLifetime : value);
        Mapper.CreateEntity(contexts.border, border);
    }

    private void RemoveBorders()
    {
        foreach (var border in contexts.border.GetEntities())
        {
            if (border.hasLifetime)
            {
                border.Destroy();
            }
        }
    }
}
