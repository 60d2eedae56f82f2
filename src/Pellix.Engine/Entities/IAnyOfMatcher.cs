namespace Pellix.Engine.Entities;

/// <summary>A matcher that may still exclude components.</summary>
public interface IAnyOfMatcher<TEntity> : INoneOfMatcher<TEntity>
    where TEntity : class, IEntity
{
    INoneOfMatcher<TEntity> NoneOf(params int[] indices);

    INoneOfMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers);
}
