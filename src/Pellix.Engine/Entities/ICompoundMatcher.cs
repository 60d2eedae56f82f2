namespace Pellix.Engine.Entities;

/// <summary>A matcher built from all-of, any-of and none-of index sets.</summary>
public interface ICompoundMatcher<TEntity> : IMatcher<TEntity>
    where TEntity : class, IEntity
{
    int[] AllOfIndices { get; }

    int[] AnyOfIndices { get; }

    int[] NoneOfIndices { get; }

    string[]? ComponentNames { get; set; }
}
