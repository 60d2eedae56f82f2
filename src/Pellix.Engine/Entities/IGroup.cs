namespace Pellix.Engine.Entities;

public delegate void GroupChanged<TEntity>(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    where TEntity : class, IEntity;

public delegate void GroupUpdated<TEntity>(IGroup<TEntity> group, TEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    where TEntity : class, IEntity;

/// <summary>The entities of a context that a matcher accepts, kept current as components change.</summary>
public interface IGroup<TEntity>
    where TEntity : class, IEntity
{
    event GroupChanged<TEntity>? OnEntityAdded;

    event GroupChanged<TEntity>? OnEntityRemoved;

    event GroupUpdated<TEntity>? OnEntityUpdated;

    IMatcher<TEntity> Matcher { get; }

    int Count { get; }

    bool ContainsEntity(TEntity entity);

    /// <summary>The entities as an array, rebuilt only after the membership changed.</summary>
    TEntity[] GetEntities();

    /// <summary>Fills the buffer with the entities, for callers that change the group while they walk it.</summary>
    List<TEntity> GetEntities(List<TEntity> buffer);

    /// <summary>The one entity; none when empty, an error when there are more.</summary>
    TEntity? GetSingleEntity();

    HashSet<TEntity>.Enumerator GetEnumerator();
}
