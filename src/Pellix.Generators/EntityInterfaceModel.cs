using System.Collections.Generic;

namespace Pellix.Generators;

/// <summary>An interface that joins component interfaces, with the names of its bases as written.</summary>
internal sealed class EntityInterfaceModel(string fullName, IReadOnlyList<string> baseNames)
{
    public string FullName { get; } = fullName;

    public IReadOnlyList<string> BaseNames { get; } = baseNames;
}
