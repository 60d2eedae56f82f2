/*
 * Holds the words of one legend entry that are still unread; each method removes what it takes.
 * Named values may therefore stand in any order, but Color takes the first word left and so is
 * called before the rest. RejectLeftovers comes last and turns whatever nobody took into an error.
 */
namespace Pellix.Tools.Content;

/// <summary>The words after the life points: a colour first where the kind has one, then named values.</summary>
internal sealed class LegendOptions(SourceLine line, string[] words)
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
        // Only the first shape word is taken: "round square" yields round and leaves "square" to
        // be rejected as a leftover.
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
        // Each removal shifts the next word into the same index, so the index stays put. "dir 45
        // 135 damage 10" takes 45 and 135 and stops at "damage", leaving that pair for Take.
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

    /// <summary>
    /// Cuts out a name together with the word after it: from "damage 10 distance 1.5", taking
    /// "distance" returns "1.5" and leaves "damage 10". Null means the name is absent, which Number
    /// passes on and Required turns into an error. A repeated name stays behind as a leftover.
    /// </summary>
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
