namespace Pellix.Tools.Play;

/// <summary>Reads a whole script before anything runs, so a typo on the last line costs no waiting.</summary>
public static class ScriptParser
{
    public static List<ScriptLine> Parse(string script)
    {
        var lines = new List<ScriptLine>();
        var number = 0;
        foreach (var text in script.Split('\n'))
        {
            number++;
            var line = text.TrimEnd('\r');
            if (ParseLine(number, line) is { } parsed)
            {
                lines.Add(parsed);
            }
        }

        return lines;
    }

    /// <summary>The command on one line, or null for a blank or comment line.</summary>
    public static ScriptLine? ParseLine(int number, string line)
    {
        try
        {
            var tokens = ScriptTokenizer.Split(line);
            return tokens.Count == 0 ? null : new ScriptLine(number, line.Trim(), PlayCommandTable.Parse(tokens));
        }
        catch (ScriptSyntaxException e)
        {
            throw new ScriptLineException(number, line.Trim(), e.Message);
        }
    }
}
