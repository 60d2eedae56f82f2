using System.Collections.Generic;

namespace Pellix.Generators;

/// <summary>A component declaration as written: its class, contexts, kind and events.</summary>
internal sealed class ComponentModel(
    string className,
    string fullName,
    string @namespace,
    IReadOnlyList<string> attributeNames,
    bool isUnique,
    string? flagPrefix,
    IReadOnlyList<FieldModel> fields,
    IReadOnlyList<EventModel> events)
{
    public string ClassName { get; } = className;

    public string FullName { get; } = fullName;

    public string Namespace { get; } = @namespace;

    /// <summary>Attribute names as written, without "Attribute"; the context markers are among them.</summary>
    public IReadOnlyList<string> AttributeNames { get; } = attributeNames;

    public bool IsUnique { get; } = isUnique;

    public string? FlagPrefix { get; } = flagPrefix;

    public IReadOnlyList<FieldModel> Fields { get; } = fields;

    public IReadOnlyList<EventModel> Events { get; } = events;

    public string Name => ClassName.EndsWith("Component", System.StringComparison.Ordinal) && ClassName.Length > "Component".Length
        ? ClassName.Substring(0, ClassName.Length - "Component".Length)
        : ClassName;

    public bool IsFlag => Fields.Count == 0;
}
