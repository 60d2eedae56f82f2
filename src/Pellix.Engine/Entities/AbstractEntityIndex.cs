namespace Pellix.Engine.Entities;

/// <summary>
/// Follows one group: the key is read from the component of each change, the added instance on entry and the
/// removed one on exit, so a replace that changes the key moves the entity.
/// </summary>
public abstract class AbstractEntityIndex<TEntity, TKey> : IEntityIndex
    where TEntity : class, IEntity
    where TKey : notnull
{
    private readonly IGroup<TEntity> _group;
    private readonly Func<TEntity, IComponent, TKey> _getKey;
    private readonly GroupChanged<TEntity> _onAdded;
    private readonly GroupChanged<TEntity> _onRemoved;
    private bool _active;

    protected AbstractEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent, TKey> getKey)
    {
        Name = name;
        _group = group;
        _getKey = getKey;
        _onAdded = (_, entity, _, component) => AddEntity(_getKey(entity, component), entity);
        _onRemoved = (_, entity, _, component) => RemoveEntity(_getKey(entity, component), entity);
    }

    public string Name { get; }

    public void Activate()
    {
        if (_active)
        {
            return;
        }

        _active = true;
        _group.OnEntityAdded += _onAdded;
        _group.OnEntityRemoved += _onRemoved;
        foreach (var entity in _group.GetEntities())
        {
            AddEntity(KeyOfPresent(entity), entity);
        }
    }

    public void Deactivate()
    {
        if (!_active)
        {
            return;
        }

        _active = false;
        _group.OnEntityAdded -= _onAdded;
        _group.OnEntityRemoved -= _onRemoved;
        Clear();
    }

    public override string ToString() => Name;

    protected abstract void AddEntity(TKey key, TEntity entity);

    protected abstract void RemoveEntity(TKey key, TEntity entity);

    protected abstract void Clear();

    private TKey KeyOfPresent(TEntity entity) => _getKey(entity, entity.GetComponent(_group.Matcher.Indices[0]));
}
