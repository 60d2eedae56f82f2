using Pellix.Firebase;

namespace Pellix.Tools.Content;

/// <summary>A level read from its source file, with the content version the source gives it and the settings it states.</summary>
internal sealed record LevelSource(string File, Level Level, int Version)
{
    public IReadOnlySet<string> Settings { get; init; } = new HashSet<string>();
}
