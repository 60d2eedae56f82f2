/*
 * Reads the words of one source line as numbers, listed words or colours, and throws a
 * ContentError with the file and line number when a word does not fit.
 */
using System.Globalization;

namespace Pellix.Tools.Content;

/// <summary>One line of a source, split into words, that reports its own mistakes with file and line.</summary>
internal sealed class SourceLine(string file, int number, string text)
{
    public string File { get; } = file;

    public int Number { get; } = number;

    public string Text { get; } = text;

    /// <summary>
    /// Splits the text again on each access, so keep the result when reading several words. A blank
    /// line gives an empty array.
    /// </summary>
    public string[] Words => Text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    public ContentError Error(string reason) => new(File, Number, reason);

    /// <summary>
    /// Only digits with an optional leading sign pass: "-5" reads, "5.0" and "1,000" do not, nor
    /// does a number too large for an int.
    /// </summary>
    public int Int(string word, string what) =>
        int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Error($"{what} must be a whole number, not \"{word}\"");

    public int PositiveInt(string word, string what)
    {
        var value = Int(word, what);
        return value > 0 ? value : throw Error($"{what} must be above 0, not {value}");
    }

    /// <summary>
    /// The invariant culture makes "0.5" read alike on every machine.
    /// </summary>
    public float Float(string word, string what) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Error($"{what} must be a number, not \"{word}\"");

    public int Word(IReadOnlyDictionary<string, int> words, string word, string what) =>
        words.TryGetValue(word, out var value)
            ? value
            : throw Error($"unknown {what} \"{word}\"; use one of: {string.Join(", ", words.Keys)}");

    public string Color(string word)
    {
        // Nine characters are "#" and eight hex digits, so "#FF0000" without alpha is refused.
        var isHex = word.Length == 9 && word[0] == '#' && uint.TryParse(word.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
        return isHex || LevelWords.Palette.Contains(word)
            ? word
            : throw Error($"unknown colour \"{word}\"; use a palette name ({string.Join(", ", LevelWords.Palette)}) or #RRGGBBAA");
    }
}
