/*
 * Turns the component declarations of one context into the ordered lists the emitters write from.
 * The constructor wraps each declaration in a ContextComponent and, for each of its events, adds a
 * ContextEvent and a generated listener component, then orders both lists. The remaining
 * properties derive names from Name, so a context Game yields GameEntity, GameContext and
 * GameMatcher.
 */
using System.Collections.Generic;
using System.Linq;

namespace Pellix.Generators;

/// <summary>Everything one context's classes are written from.</summary>
internal sealed class ContextModel
{
    public ContextModel(string name, IReadOnlyList<ComponentModel> declarations, IReadOnlyCollection<string> sharedClasses, string @namespace)
    {
        Name = name;
        var components = new List<ContextComponent>();
        var events = new List<ContextEvent>();
        foreach (var declaration in declarations)
        {
            var isShared = sharedClasses.Contains(declaration.FullName);
            var component = ContextComponent.Declared(declaration, isShared);
            components.Add(component);
            foreach (var declared in declaration.Events)
            {
                // In context Game, a removal event on PositionComponent is named PositionRemoved,
                // or GamePositionRemoved when the class is shared; the prefix keeps the listener
                // types of two contexts apart.
                var eventName = (isShared ? name : string.Empty) + declaration.Name + (declared.IsRemoved ? "Removed" : string.Empty);
                var contextEvent = new ContextEvent(eventName, component, declared.IsRemoved, declared.Priority);
                components.Add(ListenerComponent(contextEvent, @namespace));
                events.Add(contextEvent);
            }
        }

        // Sorting waits until the listener components are in, because they take index positions
        // too.
        components.Sort((a, b) => Names.Compare(a.ClassName, b.ClassName));
        Components = components;
        // Lower priority runs first; at equal priority the component name decides, and a
        // component's change event precedes its removal event.
        Events = [.. events
            .OrderBy(e => e.Priority)
            .ThenBy(e => e.Component.Name.ToLowerInvariant(), System.StringComparer.Ordinal)
            .ThenBy(e => e.IsRemoved ? 1 : 0)];
    }

    public string Name { get; }

    /// <summary>In index order.</summary>
    public IReadOnlyList<ContextComponent> Components { get; }

    /// <summary>In the order the event systems run.</summary>
    public IReadOnlyList<ContextEvent> Events { get; }

    public string Member => Names.Uncapitalize(Name);

    public string Entity => Name + "Entity";

    public string Context => Name + "Context";

    public string Lookup => Name + "ComponentsLookup";

    public string Matcher => Name + "Matcher";

    public string Attribute => Name + "Attribute";

    public string EventSystems => Name + "EventSystems";

    /// <summary>The generated component that holds an event's listeners.</summary>
    private static ContextComponent ListenerComponent(ContextEvent contextEvent, string @namespace)
    {
        var eventName = contextEvent.EventName;
        var listener = new ContextComponent(
            eventName + "Listener",
            eventName + "ListenerComponent",
            "global::" + @namespace + "." + eventName + "ListenerComponent",
            [new FieldModel("value", "global::System.Collections.Generic.List<" + contextEvent.ListenerInterface + ">", IndexKind.None)],
            isUnique: false,
            flagPrefix: "is",
            isShared: false,
            declaration: null)
        { ListenerOf = contextEvent };
        // Event and listener refer to each other, so the event is built first and its Listener is
        // filled in here.
        contextEvent.Listener = listener;
        return listener;
    }
}
