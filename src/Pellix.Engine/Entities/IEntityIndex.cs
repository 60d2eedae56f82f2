namespace Pellix.Engine.Entities;

/// <summary>A lookup of a context's entities by a key taken from a component.</summary>
public interface IEntityIndex
{
    string Name { get; }

    void Activate();

    void Deactivate();
}
