/*
 * Writes an interface for each component that belongs to more than one context. The entity classes
 * from EntityEmitter list these interfaces as bases, so each member here must match what its Data
 * or Flag method writes, or the generated code would not compile.
 */
using System.Collections.Generic;
using System.Linq;

namespace Pellix.Generators;

/// <summary>One interface per shared component, so code can treat entities of several contexts alike.</summary>
internal static class SharedInterfacesEmitter
{
    public static string Emit(string ns, IReadOnlyList<ComponentModel> shared)
    {
        var code = new CodeWriter(ns);
        // Sorted so that the output does not follow the order in which components were found.
        foreach (var declaration in shared.OrderBy(c => c.Name, System.StringComparer.OrdinalIgnoreCase))
        {
            var component = ContextComponent.Declared(declaration, isShared: true);
            code.Open("public interface I" + component.Name + "Entity : " + EntityGenerator.Framework("IEntity"));
            // A flag needs only its settable property, because setting it adds or removes the
            // component; other components need separate operations that take values.
            if (component.IsFlag)
            {
                code.Line("bool " + component.FlagAccessor + " { get; set; }");
            }
            else
            {
                code.Line(component.FullName + " " + component.Accessor + " { get; }")
                    .Line()
                    .Line("bool has" + component.Name + " { get; }")
                    .Line()
                    .Line("void Add" + component.Name + "(" + component.Parameters + ");")
                    .Line()
                    .Line("void Replace" + component.Name + "(" + component.Parameters + ");")
                    .Line()
                    .Line("void Remove" + component.Name + "();");
            }

            code.Close().Line();
        }

        return code.ToString();
    }
}
