/*
 * Gives each command's Parse one-call checks of word count, quoting and number form over the
 * tokens after its name. A failed check throws the exception built by Wrong, which appends the
 * usage text. Indexes go straight to the token list, so parsers settle the count first, through
 * Expect or Count.
 */
using System.Globalization;

namespace Pellix.Tools.Play;

/// <summary>The words after a command's name, with readable complaints when they do not fit its usage.</summary>
public sealed class CommandArguments(IReadOnlyList<ScriptToken> tokens, string usage)
{
    public int Count => tokens.Count;

    public ScriptToken this[int index] => tokens[index];

    /// <summary>The same words, read against a narrower usage (a sub-command's).</summary>
    public CommandArguments Skip(int count, string narrowerUsage) => new([.. tokens.Skip(count)], narrowerUsage);

    /// <summary>
    /// Returns itself so that a parser can chain, as in Expect(1).Word(0).
    /// </summary>
    public CommandArguments Expect(int count)
    {
        if (tokens.Count != count)
        {
            throw Wrong(count == 0 ? "takes nothing more" : $"takes {count} argument{(count == 1 ? "" : "s")}");
        }

        return this;
    }

    public string Word(int index) => tokens[index] is { Quoted: false } token ? token.Text : throw Wrong($"'{tokens[index].Text}' must not be quoted");

    public string Quoted(int index) => tokens[index] is { Quoted: true } token ? token.Text : throw Wrong($"{tokens[index].Text} must be in quotes");

    public double Number(int index)
    {
        var text = Word(index);
        // The invariant culture reads "1.5" alike on every machine; IsFinite turns away "NaN" and
        // "Infinity", which parse as doubles.
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : throw Wrong($"'{text}' is not a number");
    }

    /// <summary>
    /// Answers without throwing; a quoted "5" is text, not a number.
    /// </summary>
    public bool IsNumber(int index) =>
        !tokens[index].Quoted && double.TryParse(tokens[index].Text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    public ScriptSyntaxException Wrong(string why) => new($"{why} (usage: {usage})");
}
