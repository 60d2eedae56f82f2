using System.Numerics;

namespace Pellix.Engine.Physics;

/// <summary>A static body flattened into world space for the sweeps; polygons keep their vertices in a shared pool.</summary>
internal struct StaticEntry
{
    public PhysicsBody Body;
    public Aabb Bounds;
    public Vector2 Center;
    public float Radius;
    public int VertexStart;
    public int VertexCount;
    public int Layer;
    public bool IsTrigger;
    public int Stamp;

    public readonly bool IsCircle => VertexCount == 0;
}
