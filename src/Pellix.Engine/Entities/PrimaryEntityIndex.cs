/*
 * Maps each key to its single entity in a dictionary, which the base class maintains through
 * AddEntity, RemoveEntity and Clear. The constructor activates the index, so it needs no separate
 * call before first use.
 */
namespace Pellix.Engine.Entities;

/// <summary>At most one entity per key; a second entity with a taken key is an error.</summary>
public sealed class PrimaryEntityIndex<TEntity, TKey> : AbstractEntityIndex<TEntity, TKey>
    where TEntity : class, IEntity
    where TKey : notnull
{
    private readonly Dictionary<TKey, TEntity> _index = [];

    public PrimaryEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent, TKey> getKey)
        : base(name, group, getKey) => Activate();

    /// <summary>
    /// Gives null for a key that no entity holds.
    /// </summary>
    public TEntity? GetEntity(TKey key) => _index.GetValueOrDefault(key);

    protected override void AddEntity(TKey key, TEntity entity)
    {
        // TryAdd leaves the first holder in place, so the index is unchanged when this throws.
        if (!_index.TryAdd(key, entity))
        {
            throw new EntitiesException(
                $"Entity for key '{key}' already exists in index '{Name}'!",
                "Only one entity for a primary key is allowed.");
        }
    }

    protected override void RemoveEntity(TKey key, TEntity entity)
    {
        // Only the current holder can free its key; a removal reported for another entity leaves
        // the entry alone.
        if (_index.TryGetValue(key, out var held) && ReferenceEquals(held, entity))
        {
            _index.Remove(key);
        }
    }

    protected override void Clear() => _index.Clear();
}
