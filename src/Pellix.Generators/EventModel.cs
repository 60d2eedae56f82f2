namespace Pellix.Generators;

/// <summary>One change-event declaration of a component.</summary>
internal sealed class EventModel(bool isRemoved, int priority)
{
    public bool IsRemoved { get; } = isRemoved;

    public int Priority { get; } = priority;
}
