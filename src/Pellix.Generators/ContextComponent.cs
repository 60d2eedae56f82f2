/*
 * Holds one component as a single context sees it and derives the identifiers the emitters write
 * for it. Instances come from Declared, for a class in the program, or from ContextModel, which
 * builds listener components with no declaration. The derived names are computed on each read from
 * Name, FlagPrefix and Fields.
 */
using System.Collections.Generic;

namespace Pellix.Generators;

/// <summary>A component as one context carries it: declared, shared or a generated listener list.</summary>
internal sealed class ContextComponent(
    string name,
    string className,
    string fullName,
    IReadOnlyList<FieldModel> fields,
    bool isUnique,
    string flagPrefix,
    bool isShared,
    ComponentModel? declaration)
{
    public string Name { get; } = name;

    /// <summary>A declared component as a context carries it.</summary>
    public static ContextComponent Declared(ComponentModel declaration, bool isShared) => new(
        declaration.Name,
        declaration.ClassName,
        declaration.FullName,
        declaration.Fields,
        declaration.IsUnique,
        declaration.FlagPrefix ?? "is",
        isShared,
        declaration);

    /// <summary>The class name the index order sorts by, suffix included.</summary>
    public string ClassName { get; } = className;

    public string FullName { get; } = fullName;

    public IReadOnlyList<FieldModel> Fields { get; } = fields;

    public bool IsUnique { get; } = isUnique;

    public string FlagPrefix { get; } = flagPrefix;

    public bool IsShared { get; } = isShared;

    public ComponentModel? Declaration { get; } = declaration;

    /// <summary>
    /// Set by ContextModel on a listener component, pointing back to its event; null on a declared
    /// one.
    /// </summary>
    public ContextEvent? ListenerOf { get; set; }

    public bool IsFlag => Fields.Count == 0;

    public string Accessor => Names.Identifier(Names.Uncapitalize(Name));

    public string FlagAccessor => FlagPrefix + Name;

    public string SharedInstance => "s_" + Names.Uncapitalize(Name) + "Component";

    /// <summary>
    /// Parameters and Arguments walk Fields in the same order, so a generated method can pass its
    /// own parameters straight on by position.
    /// </summary>
    public string Parameters => string.Join(", ", Join(f => f.Type + " " + Names.Identifier(f.ParameterName)));

    public string Arguments => string.Join(", ", Join(f => Names.Identifier(f.ParameterName)));

    private IEnumerable<string> Join(System.Func<FieldModel, string> select)
    {
        foreach (var field in Fields)
        {
            yield return select(field);
        }
    }
}
