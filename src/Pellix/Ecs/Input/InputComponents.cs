using System.Numerics;
using Pellix.Core;
using Pellix.Engine.Drawing;

namespace Pellix.Ecs;

// The events of one frame, each on an entity of its own that the frame's clean-up destroys.

[Input]
public sealed partial class ActionDownComponent { public Vector2 position; }

[Input]
public sealed partial class ActionMoveComponent { public Vector2 position; }

/// <summary>The touch lies on the playground.</summary>
[Input]
public sealed partial class ActionPlayground;

[Input]
public sealed partial class ActionUpComponent { public Vector2 position; }

[Input]
public sealed partial class BallsCollisionComponent { public BallEntity ball1 = null!; public BallEntity ball2 = null!; public Vector2 point; }

[Input]
public sealed partial class CollisionComponent { public BlockEntity block = null!; public BallEntity ball = null!; public Vector2 point; }

/// <summary>A power-up button was pressed; only a use acts.</summary>
[Input]
public sealed partial class GameActionComponent { public GameActionType type; public int value; public Color color; public Block? block; public bool isUsed; }

/// <summary>The touch was made by the tutorial hand.</summary>
[Input]
public sealed partial class PseudoComponent;
