namespace Pellix.Tools.Play;

/// <summary>A script line that could not be read or did not do what it says, with where and why.</summary>
public sealed class ScriptLineException(int lineNumber, string line, string why) : Exception($"line {lineNumber}: {line}: {why}")
{
    public int LineNumber { get; } = lineNumber;

    public string Line { get; } = line;

    public string Why { get; } = why;
}
