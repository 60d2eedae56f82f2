namespace Pellix.Engine.Physics;

/// <summary>Static bodies stay where they are put; dynamic bodies fly with their velocity.</summary>
public enum BodyKind
{
    Static,
    Dynamic,
}
