namespace Pellix.Generators;

/// <summary>One change event of one context, named by the component and, for shared ones, the context.</summary>
internal sealed class ContextEvent(string eventName, ContextComponent component, bool isRemoved, int priority)
{
    public string EventName { get; } = eventName;

    public ContextComponent Component { get; } = component;

    public bool IsRemoved { get; } = isRemoved;

    public int Priority { get; } = priority;

    public ContextComponent? Listener { get; set; }

    public string ListenerInterface => "I" + EventName + "Listener";

    public string MethodName => "On" + Component.Name + (IsRemoved ? "Removed" : string.Empty);

    public string SystemName => EventName + "EventSystem";
}
