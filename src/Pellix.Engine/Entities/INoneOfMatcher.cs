namespace Pellix.Engine.Entities;

/// <summary>A matcher whose last step excludes components; nothing more can be chained.</summary>
public interface INoneOfMatcher<TEntity> : ICompoundMatcher<TEntity>
    where TEntity : class, IEntity;
