namespace Pellix.Tools.Play;

/// <summary>One word of a script line; quoted words keep their spaces and never read as numbers or names.</summary>
public readonly record struct ScriptToken(string Text, bool Quoted);
