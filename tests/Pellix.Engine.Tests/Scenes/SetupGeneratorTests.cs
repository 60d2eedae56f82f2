/*
 * Runs SetupGenerator over small C# sources in memory and checks what it reports and what it
 * writes. Generate wraps the given declarations in a source with the usings they need, runs the
 * generator, and returns its diagnostics with the compilation that includes the generated code.
 * One test feeds it the rows of Mistakes and reads the diagnostics; the other expects none and
 * inspects the resulting compilation.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Pellix.Engine.Scenes;
using Pellix.Generators;

namespace Pellix.Engine.Tests.Scenes;

/// <summary>The build writes each marked component's Setup call, and refuses a Setup that would be skipped.</summary>
public sealed class SetupGeneratorTests
{
    /// <summary>
    /// The runtime hands the process its assembly paths as one string joined by the path separator.
    /// The engine's assembly is appended in case the list lacks it, and Distinct drops it when the
    /// list has it already.
    /// </summary>
    private static readonly MetadataReference[] References = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
        .Split(Path.PathSeparator)
        .Append(typeof(Component).Assembly.Location)
        .Distinct()
        .Select(path => MetadataReference.CreateFromFile(path))
        .ToArray();

    /// <summary>
    /// PX0001 is a Setup in an unmarked class, even when its base is marked; PX0002 a marked class
    /// with no method spelled Setup; PX0003 a marked class that is no component; PX0004 a Setup
    /// that is virtual, overloaded or static.
    /// </summary>
    public static TheoryData<string, string> Mistakes => new()
    {
        { "PX0001", "public sealed class A : Script { private void Setup(Stage stage) { } }" },
        { "PX0001", "[Inject] public partial class A : Script { private void Setup(Stage stage) { } } public sealed class B : A { private void Setup(EngineLog log) { } }" },
        { "PX0002", "[Inject] public sealed partial class A : Script { private void SetUp(Stage stage) { } }" },
        { "PX0003", "[Inject] public sealed partial class A { private void Setup(Stage stage) { } }" },
        { "PX0004", "[Inject] public partial class A : Script { protected virtual void Setup(Stage stage) { } }" },
        { "PX0004", "[Inject] public sealed partial class A : Script { private void Setup(Stage stage) { } private void Setup(EngineLog log) { } }" },
        { "PX0004", "[Inject] public sealed partial class A : Script { private static void Setup(Stage stage) { } }" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_setup_that_would_be_skipped_or_cannot_be_called_stops_the_build(string id, string declarations)
    {
        var (reported, _) = Generate(declarations);
        // One mistake must give exactly one report: in the row with A and B, only B is at fault.
        var problem = Assert.Single(reported);
        Assert.Equal(id, problem.Id);
        Assert.Equal(DiagnosticSeverity.Error, problem.Severity);
    }

    [Fact]
    public void Nested_generic_and_derived_components_compile_with_their_setup_calls_written()
    {
        // Base keeps its Setup private and Derived declares another, so each needs its own
        // generated part. Outer is partial because those parts have to reopen it.
        var (reported, output) = Generate("""
            public static partial class Outer
            {
                [Inject]
                public abstract partial class Base<T> : Script
                {
                    private void Setup(Stage stage, EngineLog? log) { }
                }

                [Inject]
                public sealed partial class Derived : Base<int>
                {
                    public void Setup() { }
                }
            }
            """);

        Assert.Empty(reported);
        Assert.Empty(output.GetDiagnostics().Where(d => d.Severity >= DiagnosticSeverity.Warning));
        Assert.Equal(2, output.SyntaxTrees.Count(tree => tree.FilePath.EndsWith(".Setup.g.cs", StringComparison.Ordinal)));
    }

    private static (IReadOnlyList<Diagnostic> Reported, Compilation Output) Generate(string declarations)
    {
        var source = $"""
            using Pellix.Engine;
            using Pellix.Engine.Diagnostics;
            using Pellix.Engine.Scenes;

            namespace Sample;

            {declarations}
            """;
        // A library needs no Main. Nullable is on because EngineLog? would otherwise raise a
        // warning, which the clean-compile test counts as a failure.
        var compilation = CSharpCompilation.Create(
            "Sample",
            [CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Latest))],
            References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        CSharpGeneratorDriver.Create(new SetupGenerator()).RunGeneratorsAndUpdateCompilation(compilation, out var output, out var reported);
        return (reported, output);
    }
}
