namespace Pellix.Engine.Physics;

public enum ContactKind
{
    /// <summary>A bounce off a solid body.</summary>
    Collision,

    /// <summary>The circle started to overlap a trigger.</summary>
    TriggerEntry,
}
