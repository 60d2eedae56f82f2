namespace Pellix.Engine.Entities;

public delegate void ContextEntityChanged<TEntity>(IContext<TEntity> context, TEntity entity)
    where TEntity : class, IEntity;

public delegate void ContextGroupChanged<TEntity>(IContext<TEntity> context, IGroup<TEntity> group)
    where TEntity : class, IEntity;

/// <summary>A context of one entity type: creation, groups by matcher and the notices around an entity's life.</summary>
public interface IContext<TEntity> : IContext
    where TEntity : class, IEntity
{
    event ContextEntityChanged<TEntity>? OnEntityCreated;

    event ContextEntityChanged<TEntity>? OnEntityWillBeDestroyed;

    event ContextEntityChanged<TEntity>? OnEntityDestroyed;

    event ContextGroupChanged<TEntity>? OnGroupCreated;

    TEntity CreateEntity();

    bool HasEntity(TEntity entity);

    TEntity[] GetEntities();

    IGroup<TEntity> GetGroup(IMatcher<TEntity> matcher);
}
