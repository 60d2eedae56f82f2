namespace Pellix.Engine.Entities;

/// <summary>
/// Names the contexts of a program and the namespace of their generated code. The generator writes each
/// context's marker, lookup, entity, context, matcher and event classes from the component declarations.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = false)]
public sealed class EntityContextsAttribute(string @namespace, params string[] contextNames) : Attribute
{
    public string Namespace { get; } = @namespace;

    public string[] ContextNames { get; } = contextNames;
}
