/*
 * Builds the source text of one context's entity class from its ContextModel. Emit writes the base
 * list and the instances for flags, then walks the components once and hands each to Flag or Data;
 * a component with ListenerOf set also gets ListenerOperations. The helpers append to the same
 * CodeWriter, so the order of calls is the order of members in the output. The written members use
 * the index constants that LookupEmitter writes and must satisfy the interfaces that
 * SharedInterfacesEmitter writes.
 */
using System.Collections.Generic;
using System.Linq;

namespace Pellix.Generators;

/// <summary>The entity class of a context: typed accessors per component and the listener operations.</summary>
internal static class EntityEmitter
{
    public static string Emit(string ns, ContextModel model, IReadOnlyList<string> joiningInterfaces)
    {
        var bases = new List<string> { EntityGenerator.Framework("Entity") };
        // The name pattern has to match the one in SharedInterfacesEmitter, or the entity would
        // name an interface that does not exist.
        bases.AddRange(model.Components
            .Where(c => c.IsShared)
            .OrderBy(c => c.Name, System.StringComparer.OrdinalIgnoreCase)
            .Select(c => "I" + c.Name + "Entity"));
        bases.AddRange(joiningInterfaces);
        var code = new CodeWriter(ns).Open("public sealed partial class " + model.Entity + " : " + string.Join(", ", bases));
        // A flag has no values to tell instances apart, so the entities of the class share this
        // one; the setter written by Flag falls back to it when PopComponent gives null.
        foreach (var flag in model.Components.Where(c => c.IsFlag))
        {
            code.Line("private static readonly " + flag.FullName + " " + flag.SharedInstance + " = new " + flag.FullName + "();").Line();
        }

        foreach (var component in model.Components)
        {
            if (component.IsFlag)
            {
                Flag(code, model, component);
            }
            else
            {
                Data(code, model, component);
            }

            if (component.ListenerOf is { } listened)
            {
                ListenerOperations(code, component, listened);
            }
        }

        return code.Close().ToString();
    }

    private static void Data(CodeWriter code, ContextModel model, ContextComponent component)
    {
        var index = model.Lookup + "." + component.Name;
        var type = component.FullName;
        code.Line("public " + type + " " + component.Accessor + " => (" + type + ")GetComponent(" + index + ");")
            .Line()
            .Line("public bool has" + component.Name + " => HasComponent(" + index + ");")
            .Line();
        // Both operations share one body and differ only in the last call. A popped instance may
        // hold old values, so each field is assigned before the component is handed over.
        foreach (var operation in new[] { "Add", "Replace" })
        {
            code.Open("public void " + operation + component.Name + "(" + component.Parameters + ")")
                .Line("var index = " + index + ";")
                .Line("var component = PopComponent(index) as " + type + " ?? new " + type + "();");
            foreach (var field in component.Fields)
            {
                // A field named class is written as component.@class = newClass; without the @ the
                // output would not compile.
                code.Line("component." + Names.Identifier(field.Name) + " = " + Names.Identifier(field.ParameterName) + ";");
            }

            code.Line(operation + "Component(index, component);").Close().Line();
        }

        code.Line("public void Remove" + component.Name + "() => RemoveComponent(" + index + ");").Line();
    }

    private static void Flag(CodeWriter code, ContextModel model, ContextComponent component)
    {
        var index = model.Lookup + "." + component.Name;
        // The written setter returns early when the value is unchanged, so AddComponent runs only
        // on an entity without the flag and RemoveComponent only on one that has it.
        code.Open("public bool " + component.FlagAccessor)
            .Line("get => HasComponent(" + index + ");")
            .Open("set")
            .Open("if (value == " + component.FlagAccessor + ")")
            .Line("return;")
            .Close()
            .Line()
            .Open("if (value)")
            .Line("AddComponent(" + index + ", PopComponent(" + index + ") ?? " + component.SharedInstance + ");")
            .Close()
            .Open("else")
            .Line("RemoveComponent(" + index + ");")
            .Close()
            .Close()
            .Close()
            .Line();
    }

    /// <summary>
    /// The written methods call the has, accessor, Replace and Remove members from Data, so a
    /// listener component must not be a flag, and its first field must be the list named value. Add
    /// changes an existing list in place and passes it to Replace; Remove reads the list without a
    /// has check, so it expects the component to be present.
    /// </summary>
    private static void ListenerOperations(CodeWriter code, ContextComponent listener, ContextEvent listened)
    {
        var name = listener.Name;
        var list = listener.Fields[0].Type;
        code.Open("public void Add" + name + "(" + listened.ListenerInterface + " value)")
            .Line("var listeners = has" + name + " ? " + listener.Accessor + ".value : new " + list + "();")
            .Line("listeners.Add(value);")
            .Line("Replace" + name + "(listeners);")
            .Close()
            .Line()
            .Open("public void Remove" + name + "(" + listened.ListenerInterface + " value, bool removeComponentWhenEmpty = true)")
            .Line("var listeners = " + listener.Accessor + ".value;")
            .Line("listeners.Remove(value);")
            .Open("if (removeComponentWhenEmpty && listeners.Count == 0)")
            .Line("Remove" + name + "();")
            .Close()
            .Open("else")
            .Line("Replace" + name + "(listeners);")
            .Close()
            .Close()
            .Line();
    }
}
