using Pellix.Firebase;

namespace Pellix.Tools.Content;

/// <summary>A level read from its source file, with the content version the source gives it.</summary>
internal sealed record LevelSource(string File, Level Level, int Version);
