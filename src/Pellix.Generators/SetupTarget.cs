using System.Collections.Generic;

namespace Pellix.Generators;

/// <summary>A component marked for injection: where its partial goes, and the services its <c>Setup</c> takes in order.</summary>
internal sealed class SetupTarget(
    string hintName,
    string @namespace,
    IReadOnlyList<string> declarations,
    string owner,
    IReadOnlyList<string> parameterTypes)
{
    public string HintName { get; } = hintName;

    public string Namespace { get; } = @namespace;

    /// <summary>The partial headers from the outermost containing type down to the component itself.</summary>
    public IReadOnlyList<string> Declarations { get; } = declarations;

    /// <summary>The component's name, as failures report it.</summary>
    public string Owner { get; } = owner;

    public IReadOnlyList<string> ParameterTypes { get; } = parameterTypes;
}
