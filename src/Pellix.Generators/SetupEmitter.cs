/*
 * Turns a SetupTarget into a partial class that overrides InjectSetup. It opens one block per
 * declaration, outermost first, writes the override inside the innermost, and closes as many
 * blocks as it opened.
 */
namespace Pellix.Generators;

/// <summary>Writes a marked component's injection: the base type's first, then its own <c>Setup</c> with services in order.</summary>
internal static class SetupEmitter
{
    private const string Injector = "global::Pellix.Engine.Scenes.SetupInjector";

    public static string Emit(SetupTarget target)
    {
        var writer = new CodeWriter(target.Namespace);
        foreach (var declaration in target.Declarations)
        {
            writer.Open(declaration);
        }

        // The base call comes first so that an inherited Setup has already run when this type's
        // own is called.
        writer.Open("protected override void InjectSetup(" + Injector + " injector)")
            .Line("base.InjectSetup(injector);");
        WriteCall(writer, target);
        writer.Close();
        foreach (var _ in target.Declarations)
        {
            writer.Close();
        }

        return writer.ToString();
    }

    private static void WriteCall(CodeWriter writer, SetupTarget target)
    {
        var count = target.ParameterTypes.Count;
        if (count == 0)
        {
            writer.Line("Setup();");
            return;
        }

        writer.Line("Setup(");
        for (var i = 0; i < count; i++)
        {
            // For services A and B, the line for A ends with a comma and the line for B closes the
            // call.
            var end = i == count - 1 ? ");" : ",";
            writer.Line("    injector.Resolve<" + target.ParameterTypes[i] + ">(this, \"" + target.Owner + "\")" + end);
        }
    }
}
