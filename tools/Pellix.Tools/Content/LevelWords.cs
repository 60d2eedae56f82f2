using Pellix.Ecs.Colors;
namespace Pellix.Tools.Content;

/// <summary>The words a level source uses for launchers, power-ups, box shapes and currencies, with their stored values.</summary>
internal static class LevelWords
{
    public static readonly IReadOnlyDictionary<string, int> Throwers = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase)
    {
        ["linear"] = 1,
        ["shower"] = 2,
        ["firework"] = 3,
        ["hose"] = 4,
    };

    public static readonly IReadOnlyDictionary<string, int> Actions = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase)
    {
        ["Locked"] = -1,
        ["LinearThrower"] = 1,
        ["HoseThrower"] = 2,
        ["FireworkThrower"] = 3,
        ["ShowerThrower"] = 4,
        ["UndoStep"] = 5,
        ["Earthquake"] = 6,
        ["DestroyBottomRow"] = 7,
        ["FreezeBlocks"] = 8,
        ["FrozenBalls"] = 9,
        ["PowerBalls"] = 10,
        ["Border"] = 11,
        ["ColorBomb"] = 12,
        ["ShieldBreaker"] = 13,
        ["SpecialBlocks"] = 14,
    };

    public static readonly IReadOnlyDictionary<string, int> BoxShapes = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase)
    {
        ["square"] = 1,
        ["tri-tl"] = 2,
        ["tri-tr"] = 3,
        ["tri-bl"] = 4,
        ["tri-br"] = 5,
        ["rhomb"] = 6,
        ["round"] = 7,
    };

    public static readonly IReadOnlyDictionary<string, int> Currencies = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase)
    {
        ["coins"] = 1,
        ["diamonds"] = 2,
    };

    /// <summary>The palette's colour names; a colour may also be written "#RRGGBBAA".</summary>
    public static readonly HashSet<string> Palette = new(GameColor.AllGameColors.Select(c => c.Name), StringComparer.Ordinal);

    /// <summary>Life points that make a block indestructible.</summary>
    public const int Indestructible = 10000;
}
