namespace Pellix.Engine.Entities;

/// <summary>
/// Declares a change event of a component: a listener component, a listener interface and an event system in
/// each context of the component. Lower priorities run first within a context's event systems.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class EventAttribute(EventTarget target, EventType type = EventType.Added, int priority = 0) : Attribute
{
    public EventTarget Target { get; } = target;

    public EventType Type { get; } = type;

    public int Priority { get; } = priority;
}
