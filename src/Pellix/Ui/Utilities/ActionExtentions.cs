/*
 * Maps power-up types to sprite names, and the GetThemedImage pair puts the shared folder in
 * front. Many names are the enum member's own name, so renaming a member also changes the sprite
 * that is looked up.
 */
using Pellix.Core;

namespace Pellix.Ui.Utilities;

/// <summary>The names of the power-up icons under "Sprites/Shared/".</summary>
public static class ActionExtentions
{
    public const string SharedSprites = "Sprites/Shared/";

    /// <summary>
    /// A border's value is clamped, so 0 gives Border1 and 7 gives Border3, while no value gives
    /// plain Border. Special blocks need a block type from Arrow to ShellGiver; a missing one fails
    /// the range test and throws.
    /// </summary>
    public static string GetThemedImageName(GameActionType? type, BlockType? blockType = null, int? value = null) => type switch
    {
        null or GameActionType.Locked => "Locked",
        GameActionType.UndoStep or GameActionType.Earthquake or GameActionType.DestroyBottomRow or GameActionType.FreezeBlocks
            or GameActionType.FrozenBalls or GameActionType.PowerBalls or GameActionType.ColorBomb or GameActionType.ShieldBreaker => type.Value.ToString(),
        GameActionType.Border => value is { } v ? $"Border{Math.Clamp(v, 1, 3)}" : "Border",
        GameActionType.SpecialBlocks when blockType is >= BlockType.Arrow and <= BlockType.ShellGiver => blockType.Value.ToString(),
        _ => throw new ArgumentException($"Can not find sprite for action type {type}"),
    };

    /// <summary>The icon of a button that holds several power-ups; a lone special-blocks action shows the dots.</summary>
    public static string GetThemedImageName(IReadOnlyCollection<GameActionType>? types)
    {
        if (types is not { Count: > 0 })
        {
            return "Locked";
        }

        var first = types.First();
        // Special blocks are kept out because the single-type lookup would throw without a block
        // type.
        if (first != GameActionType.SpecialBlocks && types.All(t => t == first))
        {
            return GetThemedImageName(first);
        }

        // Freeze blocks together with frozen balls share the snowflake, earthquake with destroy
        // bottom row gives Destroying, and other mixes fall through to the dots.
        if (types.All(t => t is GameActionType.FreezeBlocks or GameActionType.FrozenBalls))
        {
            return "Snowflake";
        }

        return types.All(t => t is GameActionType.Earthquake or GameActionType.DestroyBottomRow) ? "Destroying" : "Dots";
    }

    public static string GetThemedImage(GameActionType? type, BlockType? blockType = null, int? value = null) =>
        SharedSprites + GetThemedImageName(type, blockType, value);

    public static string GetThemedImage(IReadOnlyCollection<GameActionType>? types) => SharedSprites + GetThemedImageName(types);
}
