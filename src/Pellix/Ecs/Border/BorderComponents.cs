using Pellix.Core;

namespace Pellix.Ecs;

// The temporary borders at the bottom of the field.

[Border]
public sealed partial class BorderParametersComponent { public BorderType type; }

/// <summary>Seconds a border stays once the volley has started.</summary>
[Border]
public sealed partial class LifetimeComponent { public float seconds; }
