using Microsoft.CodeAnalysis;

namespace Pellix.Generators;

/// <summary>
/// Writes the <c>Setup</c> call of every component marked <c>[Inject]</c>, so the compiler checks it, and
/// stops the build where a <c>Setup</c> would otherwise be skipped or could not be called.
/// </summary>
[Generator]
public sealed class SetupGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var marked = context.SyntaxProvider.ForAttributeWithMetadataName(
            SetupReader.Marker,
            static (node, _) => node is Microsoft.CodeAnalysis.CSharp.Syntax.ClassDeclarationSyntax,
            SetupReader.ReadMarked);
        context.RegisterSourceOutput(marked, static (output, read) =>
        {
            if (read.Problem is not null)
            {
                output.ReportDiagnostic(read.Problem);
            }
            else if (read.Target is not null)
            {
                output.AddSource(read.Target.HintName, SetupEmitter.Emit(read.Target));
            }
        });

        var unmarked = context.SyntaxProvider
            .CreateSyntaxProvider(static (node, _) => SetupReader.IsSetupDeclaration(node), SetupReader.ReadUnmarked)
            .Where(static problem => problem is not null);
        context.RegisterSourceOutput(unmarked, static (output, problem) => output.ReportDiagnostic(problem!));
    }
}
