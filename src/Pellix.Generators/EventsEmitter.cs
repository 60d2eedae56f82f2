/*
 * Writes the code that tells listeners about component changes. For each event of the model, Emit
 * writes a listener interface, a component holding the list of listeners, and a reactive system
 * that calls them; a Feature class then adds all the systems. In the written code, a group event
 * triggers the system, Filter checks the entity, and Execute calls each listener in its list.
 * Payload supplies the fields for both the interface method and the call to it, which keeps the
 * two in step.
 */
using System.Linq;

namespace Pellix.Generators;

/// <summary>
/// Per change event: the listener interface, the listener-list component and the event system; and the
/// context's ordered group of event systems.
/// </summary>
internal static class EventsEmitter
{
    public static string Emit(string ns, ContextModel model)
    {
        var code = new CodeWriter(ns);
        foreach (var contextEvent in model.Events)
        {
            ListenerInterface(code, model, contextEvent);
            ListenerComponent(code, contextEvent);
            EventSystem(code, model, contextEvent);
        }

        // Without events there is no system to add, so no Feature class is written.
        if (model.Events.Count == 0)
        {
            return code.ToString();
        }

        code.Open("public sealed class " + model.EventSystems + " : " + EntityGenerator.Framework("Feature"))
            .Open("public " + model.EventSystems + "(Contexts contexts)");
        // Systems are added in the order of model.Events, so any ordering by priority must be
        // settled before this point.
        foreach (var contextEvent in model.Events)
        {
            code.Line("Add(new " + contextEvent.SystemName + "(contexts));");
        }

        return code.Close().Close().ToString();
    }

    private static void ListenerInterface(CodeWriter code, ContextModel model, ContextEvent contextEvent)
    {
        // The entity comes first, then the fields: for entity type E and a field int x, the
        // parameters are E entity, int x.
        var parameters = new[] { model.Entity + " entity" }
            .Concat(Payload(contextEvent).Select(field => field.Type + " " + Names.Identifier(field.Name)));
        code.Open("public interface " + contextEvent.ListenerInterface)
            .Line("void " + contextEvent.MethodName + "(" + string.Join(", ", parameters) + ");")
            .Close()
            .Line();
    }

    private static void ListenerComponent(CodeWriter code, ContextEvent contextEvent)
    {
        var listener = contextEvent.Listener!;
        // The field must be called value, because the entity's listener operations and the event
        // system both read it by that name.
        code.Open("public sealed class " + listener.ClassName + " : " + EntityGenerator.Framework("IComponent"))
            .Line("public " + listener.Fields[0].Type + " value = null!;")
            .Close()
            .Line();
    }

    private static void EventSystem(CodeWriter code, ContextModel model, ContextEvent contextEvent)
    {
        var entity = model.Entity;
        var component = contextEvent.Component;
        var listener = contextEvent.Listener!;
        var presence = component.IsFlag ? "entity." + component.FlagAccessor : "entity.has" + component.Name;
        // The filter tests the entity's state rather than the event. For a removed Health
        // component with a HealthListener it reads !entity.hasHealth && entity.hasHealthListener,
        // so an entity that has regained the component is passed over, as is one without
        // listeners.
        var filter = (contextEvent.IsRemoved ? "!" : string.Empty) + presence + " && entity.has" + listener.Name;
        var groupEvent = contextEvent.IsRemoved ? "Removed" : "Added";
        var arguments = new[] { "entity" }.Concat(Payload(contextEvent).Select(field => "component." + Names.Identifier(field.Name)));
        code.Open("public sealed class " + contextEvent.SystemName + " : " + EntityGenerator.Framework("ReactiveSystem<" + entity + ">"))
            .Line("private readonly global::System.Collections.Generic.List<" + contextEvent.ListenerInterface + "> _listenerBuffer = new global::System.Collections.Generic.List<" + contextEvent.ListenerInterface + ">();")
            .Line()
            .Line("public " + contextEvent.SystemName + "(Contexts contexts)")
            .Line("    : base(contexts." + model.Member + ")")
            .Line("{")
            .Line("}");
        code.Line()
            .Line("protected override " + EntityGenerator.Framework("ICollector<" + entity + ">") + " GetTrigger(" + EntityGenerator.Framework("IContext<" + entity + ">") + " context) =>")
            .Line("    " + EntityGenerator.Framework("CollectorContextExtensions") + ".CreateCollector(context, new " + EntityGenerator.Framework("TriggerOnEvent<" + entity + ">") + "(" + model.Matcher + "." + component.Name + ", " + EntityGenerator.Framework("GroupEvent") + "." + groupEvent + "));")
            .Line()
            .Line("protected override bool Filter(" + entity + " entity) => " + filter + ";")
            .Line()
            .Open("protected override void Execute(global::System.Collections.Generic.List<" + entity + "> entities)")
            .Open("foreach (var entity in entities)");
        // The local is needed only where fields are passed on. After a removal the filter has made
        // sure that the component is absent, so there is nothing to read.
        if (!component.IsFlag && !contextEvent.IsRemoved)
        {
            code.Line("var component = entity." + component.Accessor + ";");
        }

        // The listeners are copied first because a callback may add or remove a listener on the
        // same entity. Those operations change the component's list in place, and changing a List
        // while foreach walks it throws.
        code.Line("_listenerBuffer.Clear();")
            .Line("_listenerBuffer.AddRange(entity." + listener.Accessor + ".value);")
            .Open("foreach (var listener in _listenerBuffer)")
            .Line("listener." + contextEvent.MethodName + "(" + string.Join(", ", arguments) + ");")
            .Close()
            .Close()
            .Close()
            .Close()
            .Line();
    }

    /// <summary>
    /// A removed event carries the entity alone, since the component's values are no longer on it.
    /// </summary>
    private static System.Collections.Generic.IEnumerable<FieldModel> Payload(ContextEvent contextEvent) =>
        contextEvent.IsRemoved ? [] : contextEvent.Component.Fields;
}
