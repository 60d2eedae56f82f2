using System.Numerics;
using Pellix.Engine.Entities;

namespace Pellix.Ecs;

// The balls in flight.

/// <summary>Where the ball last touched another ball.</summary>
[Ball, Event(EventTarget.Self)]
public sealed partial class BallCollisionComponent { public Vector2 point; }

[Ball]
public sealed partial class BallFlightComponent { public float trailTime; }

/// <summary>The ball has just left a duplicator or a ball increaser.</summary>
[Ball, Event(EventTarget.Self)]
public sealed partial class CopyComponent;

[Ball, Event(EventTarget.Self)]
public sealed partial class MoveComponent { public Vector2 direction; public float speed; }

[Ball, FlagPrefix("has"), Event(EventTarget.Self)]
public sealed partial class ShellComponent;

/// <summary>Border contacts since the last contact with a block or a ball.</summary>
[Ball]
public sealed partial class WallHitsNumberComponent { public int number; }
