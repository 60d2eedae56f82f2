namespace Pellix.Engine.Entities;

/// <summary>A misuse of entities, contexts or groups; the hint says how to avoid it.</summary>
public sealed class EntitiesException(string message, string? hint = null)
    : Exception(hint is null ? message : message + "\n" + hint)
{
    public string? Hint { get; } = hint;
}
