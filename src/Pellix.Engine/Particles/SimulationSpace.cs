namespace Pellix.Engine.Particles;

public enum SimulationSpace
{
    /// <summary>Particles move with the node.</summary>
    Local,

    /// <summary>Particles stay where they were emitted when the node moves: trails.</summary>
    World,
}
