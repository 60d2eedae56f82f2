using System.Numerics;

namespace Pellix.Engine.Widgets;

/// <summary>
/// Where the touch is, for a widget: <see cref="Position"/> and <see cref="Delta"/> are interface pixels
/// with y up (origin bottom-left); <see cref="World"/> is the same point in world units.
/// </summary>
public readonly record struct PointerInfo(Vector2 Position, Vector2 Delta, Vector2 PressPosition, Vector2 World);
