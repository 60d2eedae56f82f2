namespace Pellix.Tools.Play;

/// <summary>A script line that does not say anything the player can do.</summary>
public sealed class ScriptSyntaxException(string message) : Exception(message);
