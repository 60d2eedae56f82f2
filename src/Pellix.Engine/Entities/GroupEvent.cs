namespace Pellix.Engine.Entities;

/// <summary>Which membership changes of a group a collector gathers.</summary>
public enum GroupEvent
{
    Added,
    Removed,
    AddedOrRemoved,
}
