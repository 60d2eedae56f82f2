namespace Pellix.Engine.Entities;

/// <summary>Anything a system list can hold.</summary>
public interface ISystem;
