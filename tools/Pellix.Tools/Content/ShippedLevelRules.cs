using Pellix.Firebase;
using PlayableLevelRules = Pellix.Data.Levels.LevelRules;

namespace Pellix.Tools.Content;

/// <summary>
/// What every shipped level must hold beyond reading cleanly: first the rules that make any level playable,
/// which the game also applies to levels from the content database, then the house rules of the shipped
/// levels. The first broken rule stops the build at the level's file.
/// </summary>
internal static class ShippedLevelRules
{
    private const int BoxType = 1;
    private const int BombType = 4;
    private const int LaserType = 6;
    private const int LinearThrower = 1;
    private const int UndoStep = 5;
    private const int ColorBomb = 12;

    private static readonly (string Rule, Func<Level, string?> Broken)[] Rules =
    [
        ("launcher", level => Actions(level).Any(a => a.type == LinearThrower && a.usesNumber == 100) ? null : "the level needs \"action: 0 LinearThrower uses 100\""),
        ("buttons", WrongButton),
        ("colour bombs", ColorBombColour),
        ("reach", OutOfReach),
        ("piggy bank", level => level.stars!.OfType<Star>().Any(s => s.piggyBank <= 0) ? "every star must put diamonds in the piggy bank (\"piggy: N\")" : null),
        ("animation", level => level.showPellixAnimation ? null : "\"pellix animation: yes\" is required"),
    ];

    /// <summary>Settings that have defaults in the reader but must be chosen for every level.</summary>
    public static readonly string[] ExplicitSettings = ["skip", "sniper", "piggy"];

    public static void Check(LevelSource source)
    {
        var missing = ExplicitSettings.FirstOrDefault(key => !source.Settings.Contains(key));
        if (missing is not null)
        {
            throw new ContentError(source.File, 1, $"the setting \"{missing}\" must be given: its price is chosen per level");
        }

        if (PlayableLevelRules.Broken(source.Level) is { } playable)
        {
            throw new ContentError(source.File, 1, playable);
        }

        foreach (var (rule, broken) in Rules)
        {
            if (broken(source.Level) is { } reason)
            {
                throw new ContentError(source.File, 1, $"{rule}: {reason}");
            }
        }
    }

    private static IEnumerable<Block> Blocks(Level level) => (level.blocks ?? []).OfType<Block>();

    private static IEnumerable<GameAction> Actions(Level level) => (level.actions ?? []).OfType<GameAction>();

    private static string? WrongButton(Level level)
    {
        // Undo has a button of its own; on a numbered button as well it would show twice.
        var wrong = Actions(level).FirstOrDefault(a => IsLauncher(a.type) || a.type == UndoStep ? a.buttonNumber != 0 : a.buttonNumber is < 1 or > 4);
        return wrong is null ? null
            : IsLauncher(wrong.type) ? $"launcher power-ups sit on button 0, not {wrong.buttonNumber}"
            : wrong.type == UndoStep ? $"undo sits on its own button, 0, not {wrong.buttonNumber}"
            : $"power-ups other than launchers sit on buttons 1 to 4, not {wrong.buttonNumber}";
    }

    private static bool IsLauncher(int type) => type is >= 1 and <= 4;

    private static string? ColorBombColour(Level level) =>
        Actions(level).FirstOrDefault(a => a.type == ColorBomb && (a.color is null || !level.colors!.Contains(a.color))) is { } bomb
            ? $"the colour bomb's colour {bomb.color ?? "(none)"} is not one of the level's colours, so no box can take it"
            : null;

    private static string? OutOfReach(Level level)
    {
        var boxes = Blocks(level).Where(b => b.blockType == BoxType).ToList();
        var idle = Blocks(level).FirstOrDefault(b =>
            (b.blockType == BombType && !boxes.Any(box => BombReaches(b, box)))
            || (b.blockType == LaserType && !boxes.Any(box => LaserReaches(b, box))));
        return idle is null ? null : $"the {KindName(idle.blockType)} at ({idle.x}, {idle.y}) reaches no box";
    }

    // The game's own reach: a square around the bomb's rectangle.
    private static bool BombReaches(Block bomb, Block box) =>
        MathF.Abs(bomb.x - box.x) <= (bomb.width * 0.5f) + bomb.distance && MathF.Abs(bomb.y - box.y) <= (bomb.height * 0.5f) + bomb.distance;

    // A beam one unit wide along each direction, as far as the laser's distance.
    private static bool LaserReaches(Block laser, Block box) => (laser.directions ?? []).Any(angle =>
    {
        var radians = angle * MathF.PI / 180f;
        var (dx, dy) = (MathF.Cos(radians), MathF.Sin(radians));
        var (rx, ry) = (box.x - laser.x, box.y - laser.y);
        var along = (rx * dx) + (ry * dy);
        var across = MathF.Abs((rx * dy) - (ry * dx));
        var halfBox = MathF.Max(box.width, box.height) * 0.5f;
        return along > 0 && along - halfBox <= laser.distance && across < 0.5f + halfBox;
    });

    private static string KindName(int blockType) => blockType == BombType ? "bomb" : "laser";
}
