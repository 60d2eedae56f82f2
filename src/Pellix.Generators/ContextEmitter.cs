/*
 * Builds two sources for a context from its ContextModel: the marker attribute and the context
 * class. Emit writes the constructor, then for each unique component an entity accessor followed
 * by the members from UniqueFlag or UniqueData, which append to the same CodeWriter. Both helpers
 * rebuild the accessor's name for themselves, so its spelling must stay alike in all three places.
 */
using System.Linq;

namespace Pellix.Generators;

/// <summary>The context class with its unique-component accessors, and the context marker.</summary>
internal static class ContextEmitter
{
    /// <summary>
    /// The generated marker takes no arguments and hands the context name to its base as a string
    /// literal; its usage allows it on classes and on interfaces.
    /// </summary>
    public static string Attribute(string ns, ContextModel model) =>
        new CodeWriter(ns)
            .Line("[global::System.AttributeUsage(global::System.AttributeTargets.Class | global::System.AttributeTargets.Interface, AllowMultiple = false)]")
            .Open("public sealed class " + model.Attribute + " : " + EntityGenerator.Framework("ContextAttribute"))
            .Line("public " + model.Attribute + "()")
            .Line("    : base(\"" + model.Name + "\")")
            .Line("{")
            .Line("}")
            .Close()
            .ToString();

    public static string Emit(string ns, ContextModel model)
    {
        var code = new CodeWriter(ns).Open("public sealed partial class " + model.Context + " : " + EntityGenerator.Framework("Context<" + model.Entity + ">"));
        code.Line("public " + model.Context + "()")
            .Line("    : base(")
            .Line("        " + model.Lookup + ".TotalComponents,")
            .Line("        0,")
            .Line("        new " + EntityGenerator.Framework("ContextInfo") + "(\"" + model.Name + "\", " + model.Lookup + ".componentNames, " + model.Lookup + ".componentTypes),")
            .Line("        static entity => new " + EntityGenerator.Framework("SafeReferenceCounter") + "(entity),")
            .Line("        static () => new " + model.Entity + "())")
            .Line("{")
            .Line("}")
            .Line();
        foreach (var component in model.Components.Where(c => c.IsUnique))
        {
            // The accessor is nullable, and the members written after it read null as "no entity
            // has this component".
            code.Line("public " + model.Entity + "? " + Names.Uncapitalize(component.Name) + "Entity => GetGroup(" + model.Matcher + "." + component.Name + ").GetSingleEntity();")
                .Line();
            if (component.IsFlag)
            {
                UniqueFlag(code, model, component);
            }
            else
            {
                UniqueData(code, model, component);
            }
        }

        return code.Close().ToString();
    }

    /// <summary>
    /// For a unique component Score, SetScore throws when an entity already holds it, otherwise
    /// creates one and returns it. ReplaceScore calls SetScore when there is none and the entity's
    /// own ReplaceScore when there is, so it works in both states. RemoveScore destroys the whole
    /// entity, along with whatever else it carries.
    /// </summary>
    private static void UniqueData(CodeWriter code, ContextModel model, ContextComponent component)
    {
        var name = component.Name;
        var entity = Names.Uncapitalize(name) + "Entity";
        // Used by the value getter and by Remove, the two members that need an existing entity.
        // The expression is pasted into both, so each call looks the entity up again.
        var required = "RequireUnique(" + entity + ", \"" + name + "\")";
        code.Line("public " + component.FullName + " " + component.Accessor + " => " + required + "." + component.Accessor + ";")
            .Line()
            .Line("public bool has" + name + " => " + entity + " is not null;")
            .Line()
            .Open("public " + model.Entity + " Set" + name + "(" + component.Parameters + ")")
            .Open("if (has" + name + ")")
            .Line("throw new " + EntityGenerator.Framework("EntitiesException") + "(")
            .Line("    \"Could not set " + name + "!\\n\" + this + \" already has an entity with " + name + "Component!\",")
            .Line("    \"You should check if the context already has a " + entity + " before setting it or use context.Replace" + name + "().\");")
            .Close()
            .Line()
            .Line("var entity = CreateEntity();")
            .Line("entity.Add" + name + "(" + component.Arguments + ");")
            .Line("return entity;")
            .Close()
            .Line()
            .Open("public void Replace" + name + "(" + component.Parameters + ")")
            .Line("var entity = " + entity + ";")
            .Open("if (entity is null)")
            .Line("Set" + name + "(" + component.Arguments + ");")
            .Close()
            .Open("else")
            .Line("entity.Replace" + name + "(" + component.Arguments + ");")
            .Close()
            .Close()
            .Line()
            .Line("public void Remove" + name + "() => " + required + ".Destroy();")
            .Line();
    }

    /// <summary>
    /// The flag's value is the existence of an entity. Setting true twice creates one entity, since
    /// the setter returns when the value already matches; past that check, false means the entity
    /// is not null, which is why the emitted entity! holds.
    /// </summary>
    private static void UniqueFlag(CodeWriter code, ContextModel model, ContextComponent component)
    {
        var entity = Names.Uncapitalize(component.Name) + "Entity";
        code.Open("public bool " + component.FlagAccessor)
            .Line("get => " + entity + " is not null;")
            .Open("set")
            .Line("var entity = " + entity + ";")
            .Open("if (value == (entity is not null))")
            .Line("return;")
            .Close()
            .Line()
            .Open("if (value)")
            .Line("CreateEntity()." + component.FlagAccessor + " = true;")
            .Close()
            .Open("else")
            .Line("entity!.Destroy();")
            .Close()
            .Close()
            .Close()
            .Line();
    }
}
