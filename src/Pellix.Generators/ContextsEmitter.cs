/*
 * Writes the Contexts class, which owns one instance of each context, and the ContextsExtensions
 * class with a lookup method per entity index. Emit first collects the indexed fields of all
 * models, and that one list then feeds the name constants, InitializeEntityIndices and the
 * lookups, so the three agree on names and types. The helpers append to one shared CodeWriter, so
 * the order of their calls is the order of the output.
 */
using System.Collections.Generic;
using System.Linq;

namespace Pellix.Generators;

/// <summary>The root of all contexts, its entity indices and their lookups.</summary>
internal static class ContextsEmitter
{
    public static string Emit(string ns, IReadOnlyList<ContextModel> models)
    {
        var indices = models.SelectMany(Indices).ToList();
        var code = new CodeWriter(ns).Open("public sealed partial class Contexts : " + EntityGenerator.Framework("IContexts"));
        code.Line("private static Contexts? s_sharedInstance;").Line();
        EmitIndexNames(code, indices);
        EmitConstructor(code, models);
        EmitContextMembers(code, models);
        EmitIndexSetUp(code, indices);
        EmitReset(code);
        // Ends Contexts. EmitLookups opens ContextsExtensions and leaves it open, so the Close in
        // the return statement belongs to that class.
        code.Close().Line();
        EmitLookups(code, indices);
        return code.Close().ToString();
    }

    private static void EmitIndexNames(CodeWriter code, List<IndexModel> indices)
    {
        foreach (var index in indices)
        {
            // The constant's value equals its name and is the key under which the index is added
            // and later fetched.
            code.Line("public const string " + index.Name + " = \"" + index.Name + "\";").Line();
        }
    }

    private static void EmitConstructor(CodeWriter code, IReadOnlyList<ContextModel> models)
    {
        code.Open("public Contexts()");
        foreach (var model in models)
        {
            code.Line(model.Member + " = new " + model.Context + "();");
        }

        // Index set-up comes after the assignments because InitializeEntityIndices calls
        // AddEntityIndex and GetGroup on the context properties, which are null until then.
        code.Line()
            .Line("InitializeEntityIndices();")
            .Close()
            .Line()
            .Line("public static Contexts sharedInstance => s_sharedInstance ??= new Contexts();")
            .Line();
    }

    private static void EmitContextMembers(CodeWriter code, IReadOnlyList<ContextModel> models)
    {
        foreach (var model in models)
        {
            code.Line("public " + model.Context + " " + model.Member + " { get; }").Line();
        }

        code.Line("public " + EntityGenerator.Framework("IContext") + "[] allContexts => new " + EntityGenerator.Framework("IContext") + "[] { " + string.Join(", ", models.Select(m => m.Member)) + " };")
            .Line();
    }

    private static void EmitIndexSetUp(CodeWriter code, List<IndexModel> indices)
    {
        code.Open("public void InitializeEntityIndices()");
        foreach (var index in indices)
        {
            // The emitted lambda gives the index its key: it ignores the entity, casts the
            // component to its class and reads the indexed field.
            code.Line(index.Model.Member + ".AddEntityIndex(new " + EntityGenerator.Framework("EntityIndex<" + index.Model.Entity + ", " + index.Field.Type + ">") + "(")
                .Line("    " + index.Name + ",")
                .Line("    " + index.Model.Member + ".GetGroup(" + index.Model.Matcher + "." + index.Component.Name + "),")
                .Line("    static (_, component) => ((" + index.Component.FullName + ")component)." + Names.Identifier(index.Field.Name) + "));");
        }

        code.Close().Line();
    }

    /// <summary>
    /// Resets the contexts in place; s_sharedInstance goes on holding the same Contexts object.
    /// </summary>
    private static void EmitReset(CodeWriter code) =>
        code.Open("public void Reset()")
            .Open("foreach (var context in allContexts)")
            .Line("context.Reset();")
            .Close()
            .Close();

    private static void EmitLookups(CodeWriter code, List<IndexModel> indices)
    {
        code.Open("public static class ContextsExtensions");
        foreach (var index in indices)
        {
            EmitLookup(code, index);
            code.Line();
        }
    }

    private static void EmitLookup(CodeWriter code, IndexModel index)
    {
        var parameter = Names.Identifier(index.Field.Name);
        var signature = "(this " + index.Model.Context + " context, " + index.Field.Type + " " + parameter + ")";
        // Must spell the same type arguments as EmitIndexSetUp, since the generated method casts
        // the stored index to this type.
        var indexType = EntityGenerator.Framework("EntityIndex<" + index.Model.Entity + ", " + index.Field.Type + ">");
        code.Line("public static global::System.Collections.Generic.HashSet<" + index.Model.Entity + "> GetEntitiesWith" + index.Name + signature + " =>")
            .Line("    ((" + indexType + ")context.GetEntityIndex(Contexts." + index.Name + ")).GetEntities(" + parameter + ");");
    }

    private static IEnumerable<IndexModel> Indices(ContextModel model)
    {
        foreach (var component in model.Components)
        {
            var indexed = component.Fields.Where(field => field.Index != IndexKind.None).ToList();
            foreach (var field in indexed)
            {
                // One indexed field in Owner gives the index name Owner; with two, id and team,
                // the names are OwnerId and OwnerTeam. Marking a second field therefore renames
                // the first one's constant and its GetEntitiesWith method.
                var name = indexed.Count == 1 ? component.Name : component.Name + Names.Capitalize(field.Name);
                yield return new IndexModel(name, model, component, field);
            }
        }
    }

    private sealed class IndexModel(string name, ContextModel model, ContextComponent component, FieldModel field)
    {
        public string Name { get; } = name;

        public ContextModel Model { get; } = model;

        public ContextComponent Component { get; } = component;

        public FieldModel Field { get; } = field;
    }
}
