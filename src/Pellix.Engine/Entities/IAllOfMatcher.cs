namespace Pellix.Engine.Entities;

/// <summary>A matcher that may still ask for any of further components, or exclude some.</summary>
public interface IAllOfMatcher<TEntity> : IAnyOfMatcher<TEntity>
    where TEntity : class, IEntity
{
    IAnyOfMatcher<TEntity> AnyOf(params int[] indices);

    IAnyOfMatcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers);
}
