namespace Pellix.Engine.Entities;

/// <summary>Gathers the entities that entered or left groups, once each, in the order they first came.</summary>
public interface ICollector<TEntity>
    where TEntity : class, IEntity
{
    int Count { get; }

    IReadOnlyList<TEntity> CollectedEntities { get; }

    void Activate();

    void Deactivate();

    void ClearCollectedEntities();
}
