/*
 * Writes a static class that numbers a context's components. The constants and both arrays follow
 * the order of model.Components, so the entry at a component's constant in componentNames and
 * componentTypes belongs to that component.
 */
namespace Pellix.Generators;

/// <summary>The index of every component of a context, with names and classes in index order.</summary>
internal static class LookupEmitter
{
    public static string Emit(string ns, ContextModel model)
    {
        var code = new CodeWriter(ns).Open("public static class " + model.Lookup);
        // The position in the list is the index: Health then Position gives Health = 0, Position =
        // 1 and TotalComponents = 2.
        for (var i = 0; i < model.Components.Count; i++)
        {
            code.Line("public const int " + model.Components[i].Name + " = " + i + ";");
        }

        code.Line()
            .Line("public const int TotalComponents = " + model.Components.Count + ";")
            .Line()
            .Open("public static readonly string[] componentNames =");
        foreach (var component in model.Components)
        {
            code.Line("\"" + component.Name + "\",");
        }

        code.Close(";")
            .Line()
            .Open("public static readonly global::System.Type[] componentTypes =");
        foreach (var component in model.Components)
        {
            code.Line("typeof(" + component.FullName + "),");
        }

        return code.Close(";").Close().ToString();
    }
}
