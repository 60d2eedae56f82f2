using System.Numerics;
using Pellix.Core;
using Pellix.Engine.Entities;

namespace Pellix.Ecs;

// The blocks of the playground: one kind flag each, and what the kind needs.

/// <summary>A placed special block plays its creation animation when its view is linked.</summary>
[Block]
public sealed partial class AnimationComponent { public bool isAnimateOnCreate; }

[Block]
public sealed partial class ArrowComponent;

/// <summary>Extra balls a ball increaser gives per hit.</summary>
[Block]
public sealed partial class BallsIncreaseComponent { public int amount; }

[Block]
public sealed partial class BallsIncreaserComponent;

/// <summary>The last hit: where it came from and the life points it took.</summary>
[Block, Event(EventTarget.Self)]
public sealed partial class BlockCollisionComponent { public Vector2 point; public int damage; }

/// <summary>A box scores when destroyed only while it carries this.</summary>
[Block]
public sealed partial class BlockScoreComponent;

[Block]
public sealed partial class BombComponent;

[Block]
public sealed partial class BoxComponent;

[Block]
public sealed partial class BoxTypeComponent { public BoxType type; }

[Block]
public sealed partial class DamageComponent { public int damage; }

/// <summary>The shield, its toggle period in steps and the steps counted in the current period.</summary>
[Block, Event(EventTarget.Self)]
public sealed partial class DeactivationComponent { public bool isDeactivated; public int deactivationPeriod; public int deactivationStep; }

[Block, Event(EventTarget.Self)]
public sealed partial class DirectionsComponent { public float[] directions = null!; public int currentIndex; }

[Block]
public sealed partial class DistanceComponent { public float distance; }

[Block]
public sealed partial class DuplicatorComponent;

[Block]
public sealed partial class LaserComponent;

/// <summary>The hits a block can still take; indestructible blocks have none.</summary>
[Block, Event(EventTarget.Self)]
public sealed partial class LifepointsComponent { public int value; }

[Block]
public sealed partial class ShellGiverComponent;

/// <summary>The block lies inside the field.</summary>
[Block, Event(EventTarget.Self)]
public sealed partial class VisibleComponent;
