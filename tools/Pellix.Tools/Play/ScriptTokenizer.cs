/*
 * Scans a line once from left to right, gathering plain characters in a buffer that Flush turns
 * into a token at each boundary. Quoted texts bypass the buffer and are marked as quoted. A blank
 * or comment-only line gives an empty list.
 */
using System.Text;

namespace Pellix.Tools.Play;

/// <summary>Splits a line into words and "quoted texts"; a '#' outside quotes starts a comment.</summary>
public static class ScriptTokenizer
{
    public static List<ScriptToken> Split(string line)
    {
        var tokens = new List<ScriptToken>();
        var word = new StringBuilder();
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (c == '#')
            {
                break;
            }

            if (char.IsWhiteSpace(c))
            {
                Flush(tokens, word);
            }
            else if (c == '"')
            {
                // A quote also ends the word before it, so ab"c d" gives ab and then the quoted c
                // d.
                Flush(tokens, word);
                // The index lands on the closing quote, and the loop's increment then steps past
                // it.
                i = ReadQuoted(line, i, tokens);
            }
            else
            {
                word.Append(c);
            }
        }

        Flush(tokens, word);
        return tokens;
    }

    private static int ReadQuoted(string line, int openingQuote, List<ScriptToken> tokens)
    {
        var closing = line.IndexOf('"', openingQuote + 1);
        if (closing < 0)
        {
            throw new ScriptSyntaxException("a quoted text is not closed");
        }

        tokens.Add(new ScriptToken(line[(openingQuote + 1)..closing], Quoted: true));
        return closing;
    }

    private static void Flush(List<ScriptToken> tokens, StringBuilder word)
    {
        // Repeated spaces add no empty words, whereas "" still yields an empty quoted token.
        if (word.Length > 0)
        {
            tokens.Add(new ScriptToken(word.ToString(), Quoted: false));
            word.Clear();
        }
    }
}
