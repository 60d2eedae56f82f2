/*
 * Drives the generation of the entity code from three inputs: classes with attributes, interfaces
 * with the entity-interface attribute, and the contexts declaration found in the compilation.
 * Initialize combines them into one source output, so Generate sees them together. Generate sorts
 * the context names, keeps the components that belong to a context, finds the shared ones and
 * builds one ContextModel per name. The emitters then turn these models into text, and nothing is
 * written without a contexts declaration.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Pellix.Generators;

/// <summary>
/// Writes each context's lookup, marker, entity, context, matcher, listener and event-system classes, the
/// shared-component interfaces and the contexts root, all from the component declarations.
/// </summary>
[Generator]
public sealed class EntityGenerator : IIncrementalGenerator
{
    private const string FrameworkNamespace = "global::Pellix.Engine.Entities";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // The first step looks at syntax alone because it runs on every node; ReadComponent then
        // examines the remaining classes, and its null results are dropped.
        var components = context.SyntaxProvider
            .CreateSyntaxProvider(
                static (node, _) => node is ClassDeclarationSyntax { AttributeLists.Count: > 0 },
                DeclarationReader.ReadComponent)
            .Where(static component => component is not null)
            .Collect();
        var interfaces = context.SyntaxProvider
            .ForAttributeWithMetadataName(
                "Pellix.Engine.Entities.EntityInterfaceAttribute",
                static (node, _) => node is InterfaceDeclarationSyntax,
                DeclarationReader.ReadEntityInterface)
            .Collect();
        var contexts = context.CompilationProvider.Select(static (compilation, _) => DeclarationReader.ReadContexts(compilation));
        // Combine nests its pairs as ((contexts, components), interfaces), which is why the
        // declaration is at Left.Left and the components at Left.Right.
        context.RegisterSourceOutput(
            contexts.Combine(components).Combine(interfaces),
            static (output, source) => Generate(output, source.Left.Left, source.Left.Right!, source.Right));
    }

    private static void Generate(
        SourceProductionContext output,
        ContextsDeclaration? declaration,
        ImmutableArray<ComponentModel?> declared,
        ImmutableArray<EntityInterfaceModel> interfaces)
    {
        if (declaration is null)
        {
            return;
        }

        // Sorting makes the order of the models, and so of the contexts root, independent of the
        // order of declaration.
        var names = declaration.Names.OrderBy(name => name, System.StringComparer.OrdinalIgnoreCase).ToList();
        var components = declared.Where(c => c is not null && c.AttributeNames.Any(names.Contains)).Select(c => c!).ToList();
        // With contexts Game and Input, a component marked with both counts 2 and is shared; one
        // marked Game and Serializable counts 1 and is not.
        var shared = components
            .Where(c => c.AttributeNames.Count(names.Contains) > 1)
            .ToList();
        var sharedNames = new HashSet<string>(shared.Select(c => c.FullName));
        var models = names
            .Select(name => new ContextModel(name, [.. components.Where(c => c.AttributeNames.Contains(name))], sharedNames, declaration.Namespace))
            .ToList();
        var ns = declaration.Namespace;

        // Written once per component, outside the context loop: a shared component would otherwise
        // repeat its hint name, which AddSource rejects.
        foreach (var component in components)
        {
            output.AddSource(component.ClassName + ".Component.g.cs", ComponentEmitter.Partial(component));
        }

        output.AddSource("SharedComponents.g.cs", SharedInterfacesEmitter.Emit(ns, shared));
        foreach (var model in models)
        {
            var joined = interfaces
                .Where(i => Joins(i, model, shared))
                .Select(i => i.FullName)
                .ToList();
            EmitContext(output, ns, model, joined);
        }

        output.AddSource("Contexts.g.cs", ContextsEmitter.Emit(ns, models));
    }

    private static void EmitContext(SourceProductionContext output, string ns, ContextModel model, List<string> joined)
    {
        output.AddSource(model.Name + ".Attribute.g.cs", ContextEmitter.Attribute(ns, model));
        output.AddSource(model.Name + ".Lookup.g.cs", LookupEmitter.Emit(ns, model));
        output.AddSource(model.Name + ".Entity.g.cs", EntityEmitter.Emit(ns, model, joined));
        output.AddSource(model.Name + ".Context.g.cs", ContextEmitter.Emit(ns, model));
        output.AddSource(model.Name + ".Matcher.g.cs", MatcherEmitter.Emit(ns, model));
        output.AddSource(model.Name + ".Events.g.cs", EventsEmitter.Emit(ns, model));
    }

    /// <summary>A context takes a joining interface when it carries every shared component the interface names.</summary>
    private static bool Joins(EntityInterfaceModel joining, ContextModel model, List<ComponentModel> shared)
    {
        // If an interface names IHealthEntity and IPositionEntity, both shared, a context with
        // only Health does not take it. The count check is needed because All is true on an empty
        // list, which would give every context an interface that names no shared component.
        var named = shared.Where(c => joining.BaseNames.Contains("I" + c.Name + "Entity")).ToList();
        return named.Count > 0 && named.All(c => model.Components.Any(mine => mine.Declaration == c));
    }

    /// <summary>
    /// The global:: prefix lets the written code name framework types without usings and whatever
    /// namespace it lands in. The text may carry type arguments, as in Matcher&lt;X&gt;.
    /// </summary>
    internal static string Framework(string type) => FrameworkNamespace + "." + type;
}
