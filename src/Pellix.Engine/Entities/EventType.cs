namespace Pellix.Engine.Entities;

/// <summary>Which change of a component a change event reports.</summary>
public enum EventType
{
    /// <summary>Addition and every replace, equal values included.</summary>
    Added,

    /// <summary>Removal, checked at delivery: the component must really be gone.</summary>
    Removed,
}
