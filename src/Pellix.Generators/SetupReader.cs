/*
 * Examines classes for SetupGenerator and decides what to write or report. ReadMarked handles
 * classes with the marker: it checks that the type is a component with exactly one usable Setup,
 * then gives a SetupTarget or a diagnostic. IsSetupDeclaration and ReadUnmarked work as a pair for
 * the opposite case, the first choosing methods by syntax and the second checking their class by
 * symbol. Both paths share IsComponent, so they agree on what a component is.
 */
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Pellix.Generators;

/// <summary>Reads components marked for injection, and finds a <c>Setup</c> that nothing would call.</summary>
internal static class SetupReader
{
    /// <summary>
    /// Serves both as the metadata name for the attribute lookup and as the display string compared
    /// in ReadUnmarked; the two forms agree for a type that is neither nested nor generic.
    /// </summary>
    public const string Marker = "Pellix.Engine.Scenes.InjectAttribute";

    private const string ComponentType = "Pellix.Engine.Scenes.Component";

    private static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat;

    /// <summary>A marked class gives either what to write or the reason it cannot be set up.</summary>
    public static (SetupTarget? Target, Diagnostic? Problem) ReadMarked(GeneratorAttributeSyntaxContext context, CancellationToken cancellation)
    {
        var type = (INamedTypeSymbol)context.TargetSymbol;
        var location = ((ClassDeclarationSyntax)context.TargetNode).Identifier.GetLocation();
        // This check comes first, so a marked class that is not a component gets this one report
        // and nothing about its Setup.
        if (!IsComponent(type))
        {
            return (null, Diagnostic.Create(SetupDiagnostics.NotAComponent, location, type.Name));
        }

        // GetMembers gives only what the type itself declares, so a marked class that merely
        // inherits Setup is reported as having none.
        var setups = type.GetMembers("Setup").OfType<IMethodSymbol>().Where(m => m.MethodKind == MethodKind.Ordinary).ToList();
        if (setups.Count == 0)
        {
            return (null, Diagnostic.Create(SetupDiagnostics.NoSetup, location, type.Name));
        }

        var setup = setups[0];
        // With overloads there is no telling which one to call, so more than one is refused before
        // the single method is examined.
        var unusable = setups.Count > 1 ? "it is declared more than once" : Unusable(setup);
        if (unusable is not null)
        {
            return (null, Diagnostic.Create(SetupDiagnostics.Unusable, setup.Locations.FirstOrDefault() ?? location, type.Name, unusable));
        }

        cancellation.ThrowIfCancellationRequested();
        return (Target(type, setup), null);
    }

    /// <summary>
    /// Runs on every syntax node, so it compares only the name and the parent and leaves the
    /// costlier symbol work to ReadUnmarked.
    /// </summary>
    public static bool IsSetupDeclaration(SyntaxNode node) =>
        node is MethodDeclarationSyntax { Identifier.ValueText: "Setup", Parent: ClassDeclarationSyntax };

    /// <summary>A <c>Setup</c> on a component without the marker: the call would never be written.</summary>
    public static Diagnostic? ReadUnmarked(GeneratorSyntaxContext context, CancellationToken cancellation)
    {
        var method = (MethodDeclarationSyntax)context.Node;
        // Attributes are read from the symbol, so a marker on any part of a partial class counts.
        if (context.SemanticModel.GetDeclaredSymbol(method.Parent!, cancellation) is not INamedTypeSymbol type
            || !IsComponent(type)
            || type.GetAttributes().Any(a => a.AttributeClass?.ToDisplayString() == Marker))
        {
            return null;
        }

        return Diagnostic.Create(SetupDiagnostics.Unmarked, method.Identifier.GetLocation(), type.Name);
    }

    /// <summary>
    /// Gives the reason for the diagnostic's message, or null when the method can be called. The
    /// first matching reason wins, so a static generic method is reported as static.
    /// </summary>
    private static string? Unusable(IMethodSymbol setup)
    {
        if (setup.IsStatic)
        {
            return "it is static";
        }

        if (setup.IsVirtual || setup.IsAbstract || setup.IsOverride)
        {
            return "it is virtual, and each type's Setup is called on its own, base type first";
        }

        if (setup.IsGenericMethod)
        {
            return "it is generic";
        }

        // The written call passes the result of Resolve, which is not a variable and so cannot be
        // a ref or out argument; in parameters are refused too.
        return setup.Parameters.Any(p => p.RefKind != RefKind.None) ? "a parameter is passed by reference" : null;
    }

    private static SetupTarget Target(INamedTypeSymbol type, IMethodSymbol setup)
    {
        var chain = new List<INamedTypeSymbol>();
        // Inserting at the front puts the outermost type first: Inner inside Outer gives Outer,
        // Inner. The emitter opens its blocks in this order.
        for (var t = type; t is not null; t = t.ContainingType)
        {
            chain.Insert(0, t);
        }

        var ns = type.ContainingNamespace.IsGlobalNamespace ? string.Empty : type.ContainingNamespace.ToDisplayString();
        // Drops the nullable mark, so a parameter of type IAudio? is resolved as IAudio.
        var parameters = setup.Parameters
            .Select(p => p.Type.WithNullableAnnotation(NullableAnnotation.NotAnnotated).ToDisplayString(TypeFormat))
            .ToList();
        return new SetupTarget(HintName(chain, ns), ns, chain.Select(Header).ToList(), type.Name, parameters);
    }

    /// <summary>
    /// A partial declaration must repeat the kind and type parameters of the type, while modifiers
    /// and constraints may be left out; Pool&lt;T&gt; gives "partial class Pool&lt;T&gt;".
    /// </summary>
    private static string Header(INamedTypeSymbol type)
    {
        var kind = type.TypeKind switch
        {
            TypeKind.Struct => type.IsRecord ? "record struct" : "struct",
            TypeKind.Interface => "interface",
            _ => type.IsRecord ? "record" : "class",
        };
        var parameters = type.TypeParameters.Length == 0 ? string.Empty : "<" + string.Join(", ", type.TypeParameters.Select(p => p.Name)) + ">";
        return "partial " + kind + " " + type.Name + parameters;
    }

    private static string HintName(List<INamedTypeSymbol> chain, string ns)
    {
        // The number of type parameters keeps Pool and Pool<T> apart, since hint names must be
        // unique. Outer<T>.Inner in namespace Game gives Game.Outer`1.Inner.Setup.g.cs.
        var names = chain.Select(t => t.TypeParameters.Length == 0 ? t.Name : t.Name + "`" + t.TypeParameters.Length);
        var prefix = ns.Length == 0 ? string.Empty : ns + ".";
        return prefix + string.Join(".", names) + ".Setup.g.cs";
    }

    private static bool IsComponent(INamedTypeSymbol type)
    {
        // The walk starts at the base type, so Component itself does not count, and ends at null
        // after the root type.
        for (var t = type.BaseType; t is not null; t = t.BaseType)
        {
            if (t.ToDisplayString() == ComponentType)
            {
                return true;
            }
        }

        return false;
    }
}
