namespace Pellix.Tools.Content;

/// <summary>A mistake in a content source: where it is and why it is wrong.</summary>
public sealed class ContentError(string file, int line, string reason) : Exception($"{file}:{line}: {reason}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public string Reason { get; } = reason;
}
