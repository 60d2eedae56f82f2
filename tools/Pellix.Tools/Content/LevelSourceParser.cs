/*
 * Turns the text of one level source into a LevelSource, throwing an error with file and line at
 * the first mistake. Parse feeds the lines one by one to Read, which sends each to the settings,
 * grid or legend code by the current section. Settings go straight into the level, while grid rows
 * and legend entries are only collected. Finish then checks that nothing required is missing and
 * places the blocks, so the legend may stand before or after the grid. A parser holds the state of
 * one source and is used once.
 */
using Pellix.Firebase;

namespace Pellix.Tools.Content;

/// <summary>
/// Reads one level source: "key: value" settings, then "grid:" with one symbol per cell, top row first and the
/// bottom row last, then "legend:" with "symbol = block" lines. "#" starts a comment; "." is an empty cell.
/// </summary>
internal sealed class LevelSourceParser
{
    /// <summary>
    /// Finish relies on these being present. Other settings may be left out and keep their
    /// defaults, such as version 1 or a skip price of 20.
    /// </summary>
    private static readonly string[] Required = ["number", "uuid", "size", "balls", "stars", "colors"];

    private readonly string _file;
    private readonly Level _level = new() { defaultThrowerType = 1, skipPrice = 20 };
    /// <summary>
    /// Lower-case keys met so far. It catches repeats, proves the required keys are there, and is
    /// handed out as LevelSource.Settings; "action" is not recorded.
    /// </summary>
    private readonly HashSet<string> _seen = [];
    /// <summary>
    /// Rows are kept as source lines so that a bad cell found later can still be reported on its
    /// own line.
    /// </summary>
    private readonly List<SourceLine> _grid = [];
    private readonly Dictionary<char, LegendEntry> _legend = [];
    private readonly List<GameAction> _actions = [];
    /// <summary>
    /// Held here until Finish, because "piggy" may come before "stars" has made the stars it
    /// applies to.
    /// </summary>
    private int _piggyBankPerStar;
    /// <summary>
    /// Where Read sends the next line: "settings", "grid" or "legend". Text before a header counts
    /// as settings.
    /// </summary>
    private string _section = "settings";

    private LevelSourceParser(string file)
    {
        _file = file;
    }

    /// <summary>The level's content version; raising it makes players' games fetch the level again.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>
    /// Windows line ends are turned into plain ones before the split, and i + 1 makes the reported
    /// line numbers start at 1.
    /// </summary>
    public static LevelSource Parse(string file, string text)
    {
        var parser = new LevelSourceParser(file);
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            parser.Read(new SourceLine(file, i + 1, StripComment(lines[i])));
        }

        return new LevelSource(file, parser.Finish(lines.Length), parser.Version) { Settings = parser._seen };
    }

    private static string StripComment(string line)
    {
        var hash = line.IndexOf('#', StringComparison.Ordinal);
        var code = hash >= 0 && (hash == 0 || char.IsWhiteSpace(line[hash - 1])) ? line[..hash] : line;
        return code.TrimEnd();
    }

    private void Read(SourceLine line)
    {
        var trimmed = line.Text.Trim();
        // Blank and comment-only lines are skipped in the grid too, so they do not count as rows.
        if (trimmed.Length == 0)
        {
            return;
        }

        // A header must stand alone in lower case. Once the grid has begun there is no way back to
        // settings, so a setting written below it is taken as a row.
        if (trimmed is "grid:" or "legend:")
        {
            // Dropping the colon leaves "grid" or "legend", the names the switch below tests.
            _section = trimmed[..^1];
            return;
        }

        switch (_section)
        {
            case "settings": ReadSetting(line, trimmed); break;
            case "grid": _grid.Add(line); break;
            default: ReadLegend(line, trimmed); break;
        }
    }

    private void ReadSetting(SourceLine line, string trimmed)
    {
        var colon = trimmed.IndexOf(':', StringComparison.Ordinal);
        // Refuses a line without a colon and one whose key is empty. Only the first colon divides,
        // so a description may contain more.
        if (colon <= 0)
        {
            throw line.Error("expected \"key: value\", \"grid:\" or \"legend:\"");
        }

        // "Bonus Balls: 3" gives the key "bonus balls" and the value "3".
        var key = trimmed[..colon].Trim().ToLowerInvariant();
        var value = trimmed[(colon + 1)..].Trim();
        var words = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Actions may repeat because each one adds to a list; a second value for another key would
        // silently replace the first.
        if (key != "action" && !_seen.Add(key))
        {
            throw line.Error($"\"{key}\" is given twice");
        }

        if (words.Length == 0)
        {
            throw line.Error($"\"{key}\" needs a value");
        }

        ApplySetting(line, key, value, words);
    }

    private void ApplySetting(SourceLine line, string key, string value, string[] words)
    {
        switch (key)
        {
            case "number": _level.number = line.PositiveInt(value, "number"); break;
            case "uuid": _level.uuid = value; break;
            case "version": Version = line.PositiveInt(value, "version"); break;
            case "name": _level.debugName = value; break;
            case "description": _level.description = value; break;
            case "size": ReadSize(line, words); break;
            case "balls": _level.ballsNumber = line.PositiveInt(value, "balls"); break;
            case "thrower": _level.defaultThrowerType = line.Word(LevelWords.Throwers, value, "thrower"); break;
            case "stars": ReadStars(line, words); break;
            case "piggy": _piggyBankPerStar = line.Int(value, "piggy"); break;
            case "skip": _level.skipPrice = line.Int(value, "skip"); break;
            case "bonus balls": _level.bonusBallsNumber = line.Int(value, "bonus balls"); break;
            case "sniper": ReadSniper(line, value); break;
            case "pellix animation": _level.showPellixAnimation = value == "yes"; break;
            case "colors": _level.colors = [.. words.Select(line.Color)]; break;
            // Actions are kept in the order the source lists them.
            case "action": _actions.Add(ActionSource.Parse(line, words)); break;
            default: throw line.Error($"unknown setting \"{key}\"");
        }
    }

    private void ReadSize(SourceLine line, string[] words)
    {
        if (words.Length != 2)
        {
            throw line.Error("size is \"WIDTH HEIGHT\" in cells");
        }

        _level.width = line.PositiveInt(words[0], "width");
        _level.height = line.PositiveInt(words[1], "height");
    }

    private void ReadStars(SourceLine line, string[] words)
    {
        var scores = words.Select(w => line.PositiveInt(w, "a star's score")).ToArray();
        // The scores must rise strictly: 100 200 300 passes, 100 100 300 does not.
        if (scores.Length != 3 || scores[0] >= scores[1] || scores[1] >= scores[2])
        {
            throw line.Error("stars are three rising scores, e.g. \"stars: 100 200 300\"");
        }

        _level.stars = [.. scores.Select(s => new Star { score = s })];
    }

    // The preview ticks a priced scope by itself only where the level says "ticked": a player who never asked
    // for it should not find diamonds gone.
    private void ReadSniper(SourceLine line, string value)
    {
        var words = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // "off" also sets the price to 0, so no scope price is left on the level.
        if (words is ["off"])
        {
            _level.useSniperScope = false;
            _level.sniperScopePrice = 0;
            return;
        }

        // Accepts "20" and "20 ticked", and refuses another second word or a third one.
        if (words.Length is < 1 or > 2 || (words.Length == 2 && words[1] != "ticked"))
        {
            throw line.Error("the sniper scope is a price, optionally \"ticked\", or \"off\", e.g. \"sniper: 20\"");
        }

        _level.sniperScopePrice = line.Int(words[0], "sniper price");
        _level.useSniperScope = words.Length == 2;
    }

    private void ReadLegend(SourceLine line, string trimmed)
    {
        var words = line.Words;
        // Three words are the least: symbol, equals sign and kind. LegendEntry.Parse judges what
        // follows the equals sign.
        if (words.Length < 3 || words[0].Length != 1 || words[1] != "=")
        {
            throw line.Error("a legend line is \"SYMBOL = KIND LIFEPOINTS ...\" with a one-character symbol");
        }

        var symbol = words[0][0];
        // The dot is tested first so that it never enters the legend. The entry is parsed before
        // TryAdd looks for a repeat, so a repeated symbol with a broken entry reports the entry.
        if (symbol == '.' || !_legend.TryAdd(symbol, LegendEntry.Parse(line, words[2..])))
        {
            throw line.Error(symbol == '.' ? "\".\" is the empty cell and cannot be defined" : $"symbol '{symbol}' is defined twice");
        }

        _ = trimmed;
    }

    /// <summary>
    /// The required keys are checked first, since the code below uses stars and colors as not null.
    /// What is missing has no line of its own, so it is reported on the last line.
    /// </summary>
    private Level Finish(int lastLine)
    {
        var missing = Required.FirstOrDefault(key => !_seen.Contains(key));
        if (missing is not null)
        {
            throw new ContentError(_file, lastLine, $"the setting \"{missing}\" is missing");
        }

        if (_grid.Count == 0)
        {
            throw new ContentError(_file, lastLine, "the level has no \"grid:\" rows");
        }

        foreach (var star in _level.stars!.OfType<Star>())
        {
            star.piggyBank = _piggyBankPerStar;
        }

        // One text colour for each level colour, so the two arrays have equal length.
        _level.textColors = [.. _level.colors!.Select(_ => "WhiteText")];
        _level.actions = [.. _actions];
        // PlaceBlocks is lazy; the spread runs it here, so its errors surface at this point, after
        // the colours and legend are complete.
        _level.blocks = [.. PlaceBlocks()];
        // At least one block must have type 1, the box; a grid of other kinds alone is refused.
        if (!_level.blocks.Any(b => b?.blockType == 1))
        {
            throw new ContentError(_file, _grid[0].Number, "the grid holds no box, so the level could never be won");
        }

        return _level;
    }

    private IEnumerable<Block> PlaceBlocks()
    {
        for (var row = 0; row < _grid.Count; row++)
        {
            var line = _grid[row];
            var cells = line.Words;
            if (cells.Length != (int)_level.width)
            {
                throw line.Error($"this row has {cells.Length} cells but the level is {_level.width} wide");
            }

            // Rows are read from the top but y grows upwards, and the half puts the block in the
            // middle of its cell. With three rows the first gets 2.5 and the last 0.5. The count
            // comes from the grid itself, not from the height setting.
            var y = _grid.Count - row - 0.5f;
            for (var column = 0; column < cells.Length; column++)
            {
                if (cells[column] == ".")
                {
                    continue;
                }

                yield return PlaceCell(line, cells[column], column + 0.5f, y);
            }
        }
    }

    private Block PlaceCell(SourceLine line, string cell, float x, float y)
    {
        if (cell.Length != 1 || !_legend.TryGetValue(cell[0], out var entry))
        {
            throw line.Error($"'{cell}' is not in the legend");
        }

        var block = entry.Place(x, y);
        // A block without a colour passes; a coloured one must use a colour listed under "colors".
        if (block.color is { } color && !_level.colors!.Contains(color))
        {
            throw line.Error($"'{cell}' is {color}, which is not one of the level's colours");
        }

        return block;
    }
}
