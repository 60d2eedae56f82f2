/*
 * Writes the generated half of a component class: a partial declaration that adds the IComponent
 * base and, when the component has fields, an explicit Clear that sets each field back to its
 * default.
 */
namespace Pellix.Generators;

/// <summary>Makes a declared class a component.</summary>
internal static class ComponentEmitter
{
    public static string Partial(ComponentModel component)
    {
        var writer = new CodeWriter(component.Namespace)
            .Open("partial class " + component.ClassName + " : " + EntityGenerator.Framework("IComponent"));
        if (!component.IsFlag)
        {
            writer.Open("void " + EntityGenerator.Framework("IComponent") + ".Clear()");
            foreach (var field in component.Fields)
            {
                writer.Line(field.Name + " = default!;");
            }

            writer.Close();
        }

        return writer.Close().ToString();
    }
}
