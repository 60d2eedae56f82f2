/*
 * Groups entities by key, with the base class calling AddEntity and RemoveEntity as the followed
 * group changes. The constructor activates the index, which also takes in entities already in the
 * group.
 */
namespace Pellix.Engine.Entities;

/// <summary>Several entities per key; an unknown key gives an empty set.</summary>
public sealed class EntityIndex<TEntity, TKey> : AbstractEntityIndex<TEntity, TKey>
    where TEntity : class, IEntity
    where TKey : notnull
{
    private readonly Dictionary<TKey, HashSet<TEntity>> _index = [];

    public EntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent, TKey> getKey)
        : base(name, group, getKey) => Activate();

    /// <summary>The live set of the key; callers only read it.</summary>
    public HashSet<TEntity> GetEntities(TKey key)
    {
        if (!_index.TryGetValue(key, out var entities))
        {
            // The new set is stored even on a mere lookup, so a caller's set fills as entities
            // arrive.
            entities = new HashSet<TEntity>(ReferenceEqualityComparer.Instance);
            _index.Add(key, entities);
        }

        return entities;
    }

    protected override void AddEntity(TKey key, TEntity entity) => GetEntities(key).Add(entity);

    protected override void RemoveEntity(TKey key, TEntity entity) => GetEntities(key).Remove(entity);

    protected override void Clear()
    {
        // Sets are emptied but kept, so those already handed out stay connected after
        // reactivation.
        foreach (var entities in _index.Values)
        {
            entities.Clear();
        }
    }
}
