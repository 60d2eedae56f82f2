/*
 * Writes a static class through which code selects a context's entities by component. Each
 * component gets a property that builds its matcher on first read and keeps it in a static field
 * for later reads. AllOf and AnyOf pass their arguments on to the framework's matcher.
 */
namespace Pellix.Generators;

/// <summary>One cached matcher per component, named for the text form, and the combinators.</summary>
internal static class MatcherEmitter
{
    public static string Emit(string ns, ContextModel model)
    {
        var entity = model.Entity;
        var matcher = EntityGenerator.Framework("IMatcher<" + entity + ">");
        var concrete = EntityGenerator.Framework("Matcher<" + entity + ">");
        var code = new CodeWriter(ns).Open("public static class " + model.Matcher);
        foreach (var component in model.Components)
        {
            // The property loop below works out the same name again, so both must change together;
            // Health gives s_health.
            var field = "s_" + Names.Uncapitalize(component.Name);
            code.Line("private static " + matcher + "? " + field + ";").Line();
        }

        foreach (var component in model.Components)
        {
            var field = "s_" + Names.Uncapitalize(component.Name);
            // The written getter casts to the concrete matcher to set ComponentNames, and stores
            // it in the field only afterwards, so a cached matcher already has its names.
            code.Open("public static " + matcher + " " + component.Name)
                .Open("get")
                .Open("if (" + field + " is null)")
                .Line("var built = (" + concrete + ")" + concrete + ".AllOf(" + model.Lookup + "." + component.Name + ");")
                .Line("built.ComponentNames = " + model.Lookup + ".componentNames;")
                .Line(field + " = built;")
                .Close()
                .Line()
                .Line("return " + field + ";")
                .Close()
                .Close()
                .Line();
        }

        // Each combinator gets two overloads, one taking component indices and one taking
        // matchers.
        foreach (var kind in new[] { "AllOf", "AnyOf" })
        {
            var result = EntityGenerator.Framework("I" + kind + "Matcher<" + entity + ">");
            code.Line("public static " + result + " " + kind + "(params int[] indices) => " + concrete + "." + kind + "(indices);")
                .Line()
                .Line("public static " + result + " " + kind + "(params " + matcher + "[] matchers) => " + concrete + "." + kind + "(matchers);")
                .Line();
        }

        return code.Close().ToString();
    }
}
