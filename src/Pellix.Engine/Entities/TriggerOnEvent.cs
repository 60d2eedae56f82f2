namespace Pellix.Engine.Entities;

/// <summary>A matcher and the group event a collector listens for.</summary>
public readonly record struct TriggerOnEvent<TEntity>(IMatcher<TEntity> Matcher, GroupEvent GroupEvent)
    where TEntity : class, IEntity;
