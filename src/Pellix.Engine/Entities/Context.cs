/*
 * Owns the life cycle of its entities and routes their component changes to the groups they
 * concern. CreateEntity takes a spare entity or builds one, then retains it, so its count cannot
 * reach zero in normal use before it is destroyed. Entities report back through IEntityOwner:
 * component changes go to the groups listed for that index, and Destroy arrives at
 * DestroyRequested, which strips the entity and drops the context's own hold. When the last holder
 * releases it, Released puts it on the stack that CreateEntity pops from.
 */
namespace Pellix.Engine.Entities;

/// <summary>
/// Creates and reuses entities, keeps one group per matcher current and holds the entity indices. Its
/// component pools are shared by all its entities, one stack of spare instances per index.
/// </summary>
public class Context<TEntity> : IContext<TEntity>, IEntityOwner
    where TEntity : Entity, IEntity
{
    private readonly int _startCreationIndex;
    private readonly Func<IEntity, IReferenceCounter> _referenceCounterFactory;
    private readonly Func<TEntity> _entityFactory;
    private readonly HashSet<TEntity> _entities = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<TEntity> _reusableEntities = new();
    /// <summary>
    /// Destroyed entities that some other owner still holds; they are not reusable until Released
    /// is called.
    /// </summary>
    private readonly HashSet<TEntity> _retainedEntities = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<IMatcher<TEntity>, Group<TEntity>> _groups = [];
    /// <summary>
    /// Groups by component index, null until a group names that index. A matcher with indices 2 and
    /// 5 puts its group in lists 2 and 5, so a change of component 3 does not reach it.
    /// </summary>
    private readonly List<Group<TEntity>>?[] _groupsForIndex;
    private readonly Dictionary<string, IEntityIndex> _entityIndices = [];
    private readonly List<TEntity> _destroyBuffer = [];
    private TEntity[]? _entitiesCache;
    private int _creationIndex;

    public Context(int totalComponents, int startCreationIndex, ContextInfo contextInfo, Func<IEntity, IReferenceCounter> referenceCounterFactory, Func<TEntity> entityFactory)
    {
        if (contextInfo.ComponentNames.Length != totalComponents)
        {
            throw new EntitiesException(
                $"Invalid context info for '{contextInfo.Name}'! Expected {totalComponents} component names but got {contextInfo.ComponentNames.Length}.",
                "The context info must name every component of the context.");
        }

        TotalComponents = totalComponents;
        ContextInfo = contextInfo;
        _startCreationIndex = startCreationIndex;
        _creationIndex = startCreationIndex;
        _referenceCounterFactory = referenceCounterFactory;
        _entityFactory = entityFactory;
        _groupsForIndex = new List<Group<TEntity>>?[totalComponents];
        ComponentPools = new Stack<IComponent>[totalComponents];
        for (var i = 0; i < totalComponents; i++)
        {
            ComponentPools[i] = new Stack<IComponent>();
        }
    }

    public event ContextEntityChanged<TEntity>? OnEntityCreated;

    public event ContextEntityChanged<TEntity>? OnEntityWillBeDestroyed;

    public event ContextEntityChanged<TEntity>? OnEntityDestroyed;

    public event ContextGroupChanged<TEntity>? OnGroupCreated;

    public ContextInfo ContextInfo { get; }

    public int TotalComponents { get; }

    public int Count => _entities.Count;

    public int ReusableEntitiesCount => _reusableEntities.Count;

    public int RetainedEntitiesCount => _retainedEntities.Count;

    public Stack<IComponent>[] ComponentPools { get; }

    public TEntity CreateEntity()
    {
        TEntity entity;
        if (_reusableEntities.Count > 0)
        {
            // A spare keeps its component array, pools, counter and owner from Initialize and only
            // needs a new number. With a start of 1, three new entities get 1, 2 and 3, and a
            // reused one then gets 4.
            entity = _reusableEntities.Pop();
            entity.Reactivate(_creationIndex++);
        }
        else
        {
            entity = _entityFactory();
            entity.Initialize(_creationIndex++, ComponentPools, ContextInfo, _referenceCounterFactory(entity), this);
        }

        // The entity is registered and retained before the event, so listeners already find it in
        // the context.
        _entities.Add(entity);
        entity.Retain(this);
        _entitiesCache = null;
        OnEntityCreated?.Invoke(this, entity);
        return entity;
    }

    public bool HasEntity(TEntity entity) => _entities.Contains(entity);

    /// <summary>
    /// The array is rebuilt only after an entity was created or destroyed; until then callers share
    /// the same instance.
    /// </summary>
    public TEntity[] GetEntities() => _entitiesCache ??= [.. _entities];

    public IGroup<TEntity> GetGroup(IMatcher<TEntity> matcher)
    {
        if (_groups.TryGetValue(matcher, out var group))
        {
            return group;
        }

        group = new Group<TEntity>(matcher);
        // Entities that already exist are offered first, so the group is filled before
        // OnGroupCreated announces it.
        foreach (var entity in _entities)
        {
            group.HandleEntitySilently(entity);
        }

        _groups.Add(matcher, group);
        foreach (var index in matcher.Indices)
        {
            (_groupsForIndex[index] ??= []).Add(group);
        }

        OnGroupCreated?.Invoke(this, group);
        return group;
    }

    public void AddEntityIndex(IEntityIndex entityIndex)
    {
        if (!_entityIndices.TryAdd(entityIndex.Name, entityIndex))
        {
            throw new EntitiesException(
                $"Cannot add EntityIndex '{entityIndex.Name}' to context '{ContextInfo.Name}'!",
                "An EntityIndex with this name has already been added.");
        }
    }

    public IEntityIndex GetEntityIndex(string name) =>
        _entityIndices.TryGetValue(name, out var index)
            ? index
            : throw new EntitiesException($"Cannot get EntityIndex '{name}' from context '{ContextInfo.Name}'!", "No EntityIndex with this name has been added.");

    public void DestroyAllEntities()
    {
        _destroyBuffer.Clear();
        // Destroying removes from _entities, which would break a loop over that set, so the loop
        // runs over a copy.
        _destroyBuffer.AddRange(_entities);
        foreach (var entity in _destroyBuffer)
        {
            // A handler may have destroyed this entity earlier in the loop, and a second Destroy
            // would throw.
            if (entity.IsEnabled)
            {
                entity.Destroy();
            }
        }

        _destroyBuffer.Clear();
    }

    public void ResetCreationIndex() => _creationIndex = _startCreationIndex;

    public void ClearComponentPools()
    {
        foreach (var pool in ComponentPools)
        {
            pool.Clear();
        }
    }

    /// <summary>
    /// Empties the context for its next user. Groups, entity indices and the component pools stay, so the
    /// next level reuses the instances this one returned instead of allocating again; the spares let go of
    /// what they held, so this level's objects do not outlive it.
    /// </summary>
    public void Reset()
    {
        // The order matters: destruction still notifies the subscribers dropped below, and it
        // returns components to the pools that ClearSpareComponents then empties of their
        // contents.
        DestroyAllEntities();
        ResetCreationIndex();
        ClearSpareComponents();
        OnEntityCreated = null;
        OnEntityWillBeDestroyed = null;
        OnEntityDestroyed = null;
        OnGroupCreated = null;
    }

    public override string ToString() => ContextInfo.Name;

    private void ClearSpareComponents()
    {
        foreach (var pool in ComponentPools)
        {
            foreach (var component in pool)
            {
                // Clears the contents of the instance, which stays in the pool, unlike
                // ClearComponentPools, which drops the instances.
                component.Clear();
            }
        }
    }

    /// <summary>The entity of a unique component, which the caller expects to exist.</summary>
    protected TEntity RequireUnique(TEntity? entity, string componentName) =>
        entity ?? throw new EntitiesException(
            $"'{this}' has no entity with {componentName}Component!",
            $"You should check if the context has {componentName} before using it.");

    void IEntityOwner.ComponentAdded(Entity entity, int index, IComponent component) => Changed((TEntity)entity, index, component);

    void IEntityOwner.ComponentRemoved(Entity entity, int index, IComponent component) => Changed((TEntity)entity, index, component);

    void IEntityOwner.ComponentReplaced(Entity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        var groups = _groupsForIndex[index];
        if (groups is null)
        {
            return;
        }

        // A replace keeps the component present, so groups get the old and new instances through
        // UpdateEntity instead of HandleEntity.
        for (var i = 0; i < groups.Count; i++)
        {
            groups[i].UpdateEntity((TEntity)entity, index, previousComponent, newComponent);
        }
    }

    void IEntityOwner.DestroyRequested(Entity entity)
    {
        var typed = (TEntity)entity;
        if (!_entities.Remove(typed))
        {
            throw new EntitiesException($"'{this}' context does not contain {entity}!", "The entity was already destroyed or belongs to another context.");
        }

        _entitiesCache = null;
        // Raised while the components are still attached, so listeners can read them; after
        // InternalDestroy they are gone.
        OnEntityWillBeDestroyed?.Invoke(this, typed);
        entity.InternalDestroy();
        OnEntityDestroyed?.Invoke(this, typed);
        // A count of 1 means only the context holds the entity, so this release leads straight to
        // Released. With a count of 3 it is parked as retained and becomes reusable after the two
        // other releases.
        if (entity.RetainCount == 1)
        {
            entity.Release(this);
        }
        else
        {
            _retainedEntities.Add(typed);
            entity.Release(this);
        }
    }

    void IEntityOwner.Released(Entity entity)
    {
        var typed = (TEntity)entity;
        // A live entity pushed onto the reuse stack could be handed out twice, so a surplus
        // release fails here.
        if (entity.IsEnabled)
        {
            throw new EntitiesException($"{entity} was released but is still enabled!", "Destroy an entity before its last owner releases it.");
        }

        _retainedEntities.Remove(typed);
        _reusableEntities.Push(typed);
    }

    private void Changed(TEntity entity, int index, IComponent component)
    {
        var groups = _groupsForIndex[index];
        if (groups is null)
        {
            return;
        }

        // Counting by index lets a handler call GetGroup, which may append to this list; a foreach
        // would throw on that change.
        for (var i = 0; i < groups.Count; i++)
        {
            groups[i].HandleEntity(entity, index, component);
        }
    }
}
