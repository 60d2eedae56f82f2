/*
 * Turns Roslyn syntax and symbols into the plain models the emitters use. ReadComponent gathers a
 * class's attributes, events, flag prefix and fields, ReadEntityInterface an interface's base
 * names, and ReadContexts the assembly attribute that names the contexts. Framework attributes and
 * field types are resolved through symbols, while context markers are taken by name from the
 * syntax, since the generator writes them itself and they do not bind yet.
 */
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Pellix.Generators;

/// <summary>Reads component declarations and joining interfaces from the syntax and the semantic model.</summary>
internal static class DeclarationReader
{
    private const string Framework = "Pellix.Engine.Entities.";

    /// <summary>
    /// Names come out with global::, so generated code needs no using directives for them, and
    /// string? keeps its question mark.
    /// </summary>
    private static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat
        .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    /// <summary>
    /// The node must be a class declaration. Nested classes give null: ComponentEmitter writes its
    /// partial class directly in a namespace, where it could not join a nested one.
    /// </summary>
    public static ComponentModel? ReadComponent(GeneratorSyntaxContext context, CancellationToken cancellation)
    {
        var declaration = (ClassDeclarationSyntax)context.Node;
        if (context.SemanticModel.GetDeclaredSymbol(declaration, cancellation) is not INamedTypeSymbol symbol || symbol.ContainingType is not null)
        {
            return null;
        }

        var attributeNames = declaration.AttributeLists
            .SelectMany(list => list.Attributes)
            .Select(attribute => SimpleName(attribute.Name))
            .ToList();
        var attributes = symbol.GetAttributes();
        var events = attributes
            .Where(attribute => IsFramework(attribute, "EventAttribute"))
            .Select(ReadEvent)
            .ToList();
        // Stays null without the attribute; ContextComponent.Declared then falls back to "is".
        var prefix = attributes
            .Where(attribute => IsFramework(attribute, "FlagPrefixAttribute"))
            .Select(attribute => attribute.ConstructorArguments.FirstOrDefault().Value as string)
            .FirstOrDefault();
        // The global namespace is passed as an empty string because its display string is not a
        // usable name.
        return new ComponentModel(
            symbol.Name,
            symbol.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat),
            symbol.ContainingNamespace.IsGlobalNamespace ? string.Empty : symbol.ContainingNamespace.ToDisplayString(),
            attributeNames,
            attributes.Any(attribute => IsFramework(attribute, "UniqueAttribute")),
            prefix,
            ReadFields(declaration, context.SemanticModel, cancellation),
            events);
    }

    public static EntityInterfaceModel ReadEntityInterface(GeneratorAttributeSyntaxContext context, CancellationToken cancellation)
    {
        var declaration = (InterfaceDeclarationSyntax)context.TargetNode;
        var baseNames = declaration.BaseList?.Types.Select(type => SimpleName(type.Type)).ToList() ?? [];
        return new EntityInterfaceModel(context.TargetSymbol.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat), baseNames);
    }

    public static ContextsDeclaration? ReadContexts(Compilation compilation)
    {
        var attribute = compilation.Assembly.GetAttributes().FirstOrDefault(a => IsFramework(a, "EntityContextsAttribute"));
        // Expects the namespace first and the array of context names second; a missing attribute
        // or another argument count gives null.
        if (attribute is null || attribute.ConstructorArguments.Length != 2)
        {
            return null;
        }

        var names = attribute.ConstructorArguments[1].Values.Select(value => (string)value.Value!).ToList();
        return new ContextsDeclaration((string)attribute.ConstructorArguments[0].Value!, names);
    }

    private static List<FieldModel> ReadFields(ClassDeclarationSyntax declaration, SemanticModel model, CancellationToken cancellation)
    {
        var fields = new List<FieldModel>();
        foreach (var member in declaration.Members.OfType<FieldDeclarationSyntax>())
        {
            foreach (var variable in member.Declaration.Variables)
            {
                // Only public instance fields count as component data. A class whose fields are
                // all private or static thus ends up with an empty list and is treated as a flag.
                if (model.GetDeclaredSymbol(variable, cancellation) is not IFieldSymbol field
                    || field.IsStatic
                    || field.IsConst
                    || field.DeclaredAccessibility != Accessibility.Public)
                {
                    continue;
                }

                // Types the generator itself writes (entities of other contexts) are not bound yet: keep them as written.
                var type = ContainsError(field.Type) ? member.Declaration.Type.ToString() : field.Type.ToDisplayString(TypeFormat);
                fields.Add(new FieldModel(field.Name, type, ReadIndex(field)));
            }
        }

        return fields;
    }

    private static IndexKind ReadIndex(IFieldSymbol field) =>
        field.GetAttributes().Any(attribute => IsFramework(attribute, "EntityIndexAttribute")) ? IndexKind.Multiple : IndexKind.None;

    private static EventModel ReadEvent(AttributeData attribute)
    {
        var arguments = attribute.ConstructorArguments;
        // Roslyn hands over an enum argument as its underlying integer, hence the int pattern. A
        // second argument of 1 and a third of 5 give a removal event of priority 5; when they are
        // absent the event is not a removal and has priority 0.
        var isRemoved = arguments.Length > 1 && arguments[1].Value is int type && type == 1;
        var priority = arguments.Length > 2 && arguments[2].Value is int value ? value : 0;
        return new EventModel(isRemoved, priority);
    }

    /// <summary>
    /// The error case must stand first, since IErrorTypeSymbol is also an INamedTypeSymbol. A List
    /// of GameEntity[] with GameEntity not yet generated goes through the type argument, then the
    /// array element, and gives true.
    /// </summary>
    private static bool ContainsError(ITypeSymbol type) => type switch
    {
        IErrorTypeSymbol => true,
        IArrayTypeSymbol array => ContainsError(array.ElementType),
        INamedTypeSymbol named => named.TypeArguments.Any(ContainsError),
        _ => false,
    };

    /// <summary>
    /// Compares the full name, so an attribute with the same simple name in another namespace does
    /// not match.
    /// </summary>
    private static bool IsFramework(AttributeData attribute, string name) =>
        attribute.AttributeClass?.ToDisplayString() == Framework + name;

    /// <summary>
    /// Reduces the different spellings to one form: Game, GameAttribute, My.GameAttribute and
    /// global::Game all become Game.
    /// </summary>
    private static string SimpleName(NameSyntax name)
    {
        var simple = name switch
        {
            QualifiedNameSyntax qualified => qualified.Right.Identifier.ValueText,
            AliasQualifiedNameSyntax alias => alias.Name.Identifier.ValueText,
            SimpleNameSyntax plain => plain.Identifier.ValueText,
            _ => name.ToString(),
        };
        return simple.EndsWith("Attribute", System.StringComparison.Ordinal) ? simple.Substring(0, simple.Length - "Attribute".Length) : simple;
    }

    private static string SimpleName(TypeSyntax type) => type is NameSyntax name ? SimpleName(name) : type.ToString();
}
