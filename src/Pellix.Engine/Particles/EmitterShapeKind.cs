namespace Pellix.Engine.Particles;

public enum EmitterShapeKind
{
    /// <summary>From the node's origin, in every direction.</summary>
    Point,

    /// <summary>From anywhere inside a disc, outwards from its centre.</summary>
    Circle,

    /// <summary>From anywhere along a line on the local x axis, centred on the origin, in one direction.</summary>
    Edge,

    /// <summary>From the origin (or a disc around it), within an angle around one direction.</summary>
    Cone,
}
