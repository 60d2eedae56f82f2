using Pellix.Firebase;

namespace Pellix.Tools.Content;

/// <summary>
/// What one grid symbol stands for, read from a legend line such as "r = box 3 Red round" or
/// "B = bomb 20 damage 10 distance 1.5". A box may add "frozen N" (turns it stays put) and "shield N" (its shield
/// is up at the start, or down with "lowered", and flips every N turns). Every block made from it is one cell wide and high.
/// </summary>
internal sealed class LegendEntry
{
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

        var lifepoints = words[1] == "inf" ? LevelWords.Indestructible : line.PositiveInt(words[1], "life points");
        var options = new Options(line, words[2..]);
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
        options.RejectLeftovers();
        return new LegendEntry(make);
    }

    private static Func<Block> Box(Options options, int lifepoints)
    {
        var color = options.Color();
        var shape = options.Shape();
        var frozen = options.Number("frozen") ?? 0;
        var shield = options.Number("shield") ?? 0;
        var lowered = options.Flag("lowered");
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

    private static Func<Block> Directed(Options options, int lifepoints, int blockType)
    {
        var color = options.Color();
        var directions = options.Directions();
        return () => new Block { blockType = blockType, lifepoints = lifepoints, color = color, textColor = "WhiteText", directions = [.. directions] };
    }

    private static Func<Block> Laser(Options options, int lifepoints)
    {
        var color = options.Color();
        var directions = options.Directions();
        var damage = options.Required("damage");
        var distance = options.RequiredFloat("distance");
        return () => new Block { blockType = 6, lifepoints = lifepoints, color = color, textColor = "WhiteText", directions = [.. directions], damage = damage, distance = distance };
    }

    private static Func<Block> Bomb(Options options, int lifepoints)
    {
        var damage = options.Required("damage");
        var distance = options.RequiredFloat("distance");
        return () => new Block { blockType = 4, lifepoints = lifepoints, damage = damage, distance = distance };
    }

    private static Func<Block> BallsIncreaser(Options options, int lifepoints)
    {
        var give = options.Required("give");
        return () => new Block { blockType = 3, lifepoints = lifepoints, ballsNumber = give };
    }

    private static Func<Block> Plain(int blockType, int lifepoints) => () => new Block { blockType = blockType, lifepoints = lifepoints };

    /// <summary>The words after the life points: a colour first where the kind has one, then named values.</summary>
    private sealed class Options(SourceLine line, string[] words)
    {
        private readonly List<string> _left = [.. words];

        public string Color()
        {
            if (_left.Count == 0)
            {
                throw line.Error("this kind needs a colour after its life points");
            }

            var color = line.Color(_left[0]);
            _left.RemoveAt(0);
            return color;
        }

        public int Shape()
        {
            var shape = _left.FirstOrDefault(LevelWords.BoxShapes.ContainsKey);
            if (shape is null)
            {
                return LevelWords.BoxShapes["square"];
            }

            _left.Remove(shape);
            return LevelWords.BoxShapes[shape];
        }

        public List<float> Directions()
        {
            var at = _left.IndexOf("dir");
            if (at < 0)
            {
                throw line.Error("this kind needs directions, e.g. \"dir 45 135\"");
            }

            var directions = new List<float>();
            _left.RemoveAt(at);
            while (at < _left.Count && float.TryParse(_left[at], System.Globalization.CultureInfo.InvariantCulture, out var angle))
            {
                directions.Add(angle);
                _left.RemoveAt(at);
            }

            return directions.Count > 0 ? directions : throw line.Error("\"dir\" needs at least one angle in degrees");
        }

        /// <summary>Takes a word that stands alone, such as "lowered"; true when it was there.</summary>
        public bool Flag(string name) => _left.Remove(name);

        public int? Number(string name) => Take(name) is { } word ? line.Int(word, name) : null;

        public int Required(string name) => Number(name) ?? throw line.Error($"this kind needs \"{name} N\"");

        public float RequiredFloat(string name) =>
            Take(name) is { } word ? line.Float(word, name) : throw line.Error($"this kind needs \"{name} N\"");

        public void RejectLeftovers()
        {
            if (_left.Count > 0)
            {
                throw line.Error($"unexpected \"{string.Join(' ', _left)}\" in the legend entry");
            }
        }

        private string? Take(string name)
        {
            var at = _left.IndexOf(name);
            if (at < 0)
            {
                return null;
            }

            if (at + 1 >= _left.Count)
            {
                throw line.Error($"\"{name}\" needs a value");
            }

            var word = _left[at + 1];
            _left.RemoveRange(at, 2);
            return word;
        }
    }
}
