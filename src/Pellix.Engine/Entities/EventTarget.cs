namespace Pellix.Engine.Entities;

/// <summary>Whose listeners hear a change event.</summary>
public enum EventTarget
{
    /// <summary>The listeners registered on the changed entity itself.</summary>
    Self,
}
