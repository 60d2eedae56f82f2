namespace Pellix.Engine.Entities;

/// <summary>Marks a component class: plain public fields, pooled per index by its context.</summary>
public interface IComponent;
