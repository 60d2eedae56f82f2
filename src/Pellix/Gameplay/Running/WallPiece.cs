using System.Numerics;
using Pellix.Engine.Physics;
using Pellix.Engine.Scenes;

namespace Pellix.Gameplay.Running;

/// <summary>A wall of the playground: the layout gives it its length, which its collider takes.</summary>
public sealed class WallPiece : Component, IPlaygroundPiece
{
    public void Resize(Vector2 size) => Node.RequireComponent<Collider>().Body.Shape = PolygonShape.Box(size.X, size.Y);
}
