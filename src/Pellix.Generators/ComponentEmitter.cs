namespace Pellix.Generators;

/// <summary>Makes a declared class a component.</summary>
internal static class ComponentEmitter
{
    public static string Partial(ComponentModel component) =>
        new CodeWriter(component.Namespace)
            .Line("partial class " + component.ClassName + " : " + EntityGenerator.Framework("IComponent"))
            .Line("{")
            .Line("}")
            .ToString();
}
