namespace Pellix.Engine.Entities;

/// <summary>Which entities a group holds, by the component indices they carry.</summary>
public interface IMatcher<TEntity>
    where TEntity : class, IEntity
{
    int[] Indices { get; }

    bool Matches(TEntity entity);
}
