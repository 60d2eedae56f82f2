namespace Pellix.Generators;

/// <summary>One public field of a component, in declaration order.</summary>
internal sealed class FieldModel(string name, string type, IndexKind index)
{
    public string Name { get; } = name;

    public string Type { get; } = type;

    public IndexKind Index { get; } = index;

    public string ParameterName => "new" + Names.Capitalize(Name);
}
