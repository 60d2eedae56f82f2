/*
 * Turns a press into one border entity a third of the field wide, and a cancelling press into the
 * removal of such borders. The removal is static because undo calls it as well.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Game;

namespace Pellix.Gameplay.Actions;

/// <summary>A border under one third of the field: value 1 the left, 2 the middle, anything else the right.</summary>
public sealed class BorderActionSystem(Contexts contexts) : GameActionEffectSystem(contexts, GameActionType.Border)
{
    public const float Height = 0.2f;

    protected override void Use(GameActionComponent input)
    {
        var third = Contexts.game.level.size.X / 3;
        // On a field 9 wide a third is 3, so value 2 puts the centre at 4.5 and the border covers
        // 3 to 6.
        var centre = new Vector2(third * ThirdCentre(input.value), Height);
        Mapper.CreateEntity(Contexts.border, new Border(centre, new Vector2(third, Height), BorderType.Action));
    }

    protected override void Cancel(GameActionComponent input) => DestroyActionBorders(Contexts.border);

    public static void DestroyActionBorders(BorderContext borders)
    {
        foreach (var border in borders.GetEntities())
        {
            // Borders of other types belong to the level and must stay.
            if (border.hasBorderParameters && border.borderParameters.type == BorderType.Action)
            {
                border.Destroy();
            }
        }
    }

    private static float ThirdCentre(int value) => value switch
    {
        1 => 0.5f,
        2 => 1.5f,
        _ => 2.5f,
    };
}
