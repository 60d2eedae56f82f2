using System.Collections.Generic;

namespace Pellix.Generators;

/// <summary>The program's contexts and the namespace their code goes to.</summary>
internal sealed class ContextsDeclaration(string @namespace, IReadOnlyList<string> names)
{
    public string Namespace { get; } = @namespace;

    public IReadOnlyList<string> Names { get; } = names;
}
