/*
 * Turns a legend entry into a factory for blocks. Parse reads the kind and life points, hands the
 * remaining words to LegendOptions and lets the method for that kind read its options at once, so
 * mistakes surface while parsing and not when blocks are placed. The chosen method returns a
 * closure over the values it read, which Place runs on each call before adding position and size.
 */
using Pellix.Firebase;

namespace Pellix.Tools.Content;

/// <summary>
/// What one grid symbol stands for, read from a legend line such as "r = box 3 Red round" or
/// "B = bomb 20 damage 10 distance 1.5". A box may add "frozen N" (turns it stays put) and "shield N" (its shield
/// is up at the start, or down with "lowered", and flips every N turns). Every block made from it is one cell wide and high.
/// </summary>
internal sealed class LegendEntry
{
    /// <summary>
    /// A factory rather than a finished block, because one entry can be placed many times and each
    /// placement writes its own x and y.
    /// </summary>
    private readonly Func<Block> _make;

    private LegendEntry(Func<Block> make)
    {
        _make = make;
    }

    public Block Place(float x, float y)
    {
        var block = _make();
        block.x = x;
        block.y = y;
        block.width = 1;
        block.height = 1;
        return block;
    }

    public static LegendEntry Parse(SourceLine line, string[] words)
    {
        if (words.Length < 2)
        {
            throw line.Error("a legend entry needs a kind and life points, e.g. \"r = box 3 Red\"");
        }

        // "inf" must match exactly, while the kind below ignores case. Life points are read before
        // the kind, so a bad figure is reported ahead of an unknown kind.
        var lifepoints = words[1] == "inf" ? LevelWords.Indestructible : line.PositiveInt(words[1], "life points");
        var options = new LegendOptions(line, words[2..]);
        // LevelAssets.AddBlock switches on the same block type numbers to find sprites and sounds,
        // so a new or changed number has to be matched there.
        var make = words[0].ToLowerInvariant() switch
        {
            "box" => Box(options, lifepoints),
            "arrow" => Directed(options, lifepoints, 2),
            "duplicator" => Directed(options, lifepoints, 5),
            "laser" => Laser(options, lifepoints),
            "bomb" => Bomb(options, lifepoints),
            "balls" => BallsIncreaser(options, lifepoints),
            "shell" => Plain(7, lifepoints),
            _ => throw line.Error($"unknown block kind \"{words[0]}\"; use box, arrow, duplicator, laser, bomb, balls or shell"),
        };
        // Must follow the switch, since each kind removes the words it understands. "bomb 20
        // damage 10 distance 1.5 frozen 2" leaves "frozen 2" and fails here; a shell takes no
        // options, so any extra word is rejected.
        options.RejectLeftovers();
        return new LegendEntry(make);
    }

    private static Func<Block> Box(LegendOptions options, int lifepoints)
    {
        // Read ahead of the other options because Color takes whichever word stands first.
        var color = options.Color();
        var shape = options.Shape();
        var frozen = options.Number("frozen") ?? 0;
        var shield = options.Number("shield") ?? 0;
        var lowered = options.Flag("lowered");
        // "shield 3" gives a period of 3 and starts deactivated; "shield 3 lowered" keeps the
        // period but starts active. A period of 0 leaves isDeactivated false.
        return () => new Block
        {
            blockType = 1,
            lifepoints = lifepoints,
            color = color,
            textColor = "WhiteText",
            boxType = shape,
            frozenSteps = frozen,
            deactivationPeriod = shield,
            isDeactivated = shield > 0 && !lowered,
        };
    }

    private static Func<Block> Directed(LegendOptions options, int lifepoints, int blockType)
    {
        var color = options.Color();
        var directions = options.Directions();
        // The list is copied for each block, so changing one block's directions leaves its
        // siblings and the captured list alone.
        return () => new Block { blockType = blockType, lifepoints = lifepoints, color = color, textColor = "WhiteText", directions = [.. directions] };
    }

    private static Func<Block> Laser(LegendOptions options, int lifepoints)
    {
        var color = options.Color();
        var directions = options.Directions();
        var damage = options.Required("damage");
        var distance = options.RequiredFloat("distance");
        return () => new Block { blockType = 6, lifepoints = lifepoints, color = color, textColor = "WhiteText", directions = [.. directions], damage = damage, distance = distance };
    }

    private static Func<Block> Bomb(LegendOptions options, int lifepoints)
    {
        var damage = options.Required("damage");
        var distance = options.RequiredFloat("distance");
        return () => new Block { blockType = 4, lifepoints = lifepoints, damage = damage, distance = distance };
    }

    private static Func<Block> BallsIncreaser(LegendOptions options, int lifepoints)
    {
        var give = options.Required("give");
        return () => new Block { blockType = 3, lifepoints = lifepoints, ballsNumber = give };
    }

    private static Func<Block> Plain(int blockType, int lifepoints) => () => new Block { blockType = blockType, lifepoints = lifepoints };
}
