namespace Pellix.Tools.Play;

/// <summary>A parsed line, keeping its number and text for the failure report.</summary>
public sealed record ScriptLine(int Number, string Text, IPlayCommand Command);
