namespace Pellix.Engine.Entities;

/// <summary>Reference counting by owner: an entity is reused only once every owner has let go of it.</summary>
public interface IReferenceCounter
{
    int RetainCount { get; }

    void Retain(object owner);

    void Release(object owner);
}
