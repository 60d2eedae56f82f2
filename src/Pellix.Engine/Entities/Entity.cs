/*
 * Stores components by index and reports changes to its owner and its own subscribers. Mutators
 * check their preconditions, update the array first, then notify the owner before the entity's
 * events, so listeners see the new state. RemoveComponent, ReplaceComponent and InternalDestroy
 * share Swap, which also returns old instances to the pool. Initialize runs once, Reactivate at
 * the start of each life. Destroy asks the owner to end that life, and the Release that brings the
 * count to zero hands the entity back.
 */
namespace Pellix.Engine.Entities;

/// <summary>
/// Components in an array indexed by the context's lookup. Removed and replaced instances go back to the
/// context's pool of their index, so steady play reuses them.
/// </summary>
public class Entity : IEntity
{
    private IComponent?[] _components = [];
    private Stack<IComponent>[] _pools = [];
    private IEntityOwner? _owner;
    private IReferenceCounter? _referenceCounter;
    private ContextInfo? _contextInfo;
    /// <summary>
    /// Null means stale. Adding and removing reset both array caches, a replace only this one.
    /// </summary>
    private IComponent[]? _componentsCache;
    private int[]? _indicesCache;
    private string? _toStringCache;

    public event EntityComponentChanged? OnComponentAdded;

    public event EntityComponentChanged? OnComponentRemoved;

    public event EntityComponentReplaced? OnComponentReplaced;

    public event EntityEvent? OnEntityReleased;

    public event EntityEvent? OnDestroyEntity;

    public int CreationIndex { get; private set; }

    public bool IsEnabled { get; private set; }

    public int TotalComponents => _components.Length;

    public ContextInfo ContextInfo => _contextInfo ?? throw new EntitiesException("The entity belongs to no context.");

    public IReferenceCounter ReferenceCounter => _referenceCounter ?? throw new EntitiesException("The entity belongs to no context.");

    public int RetainCount => ReferenceCounter.RetainCount;

    internal void Initialize(int creationIndex, Stack<IComponent>[] pools, ContextInfo contextInfo, IReferenceCounter referenceCounter, IEntityOwner owner)
    {
        _components = new IComponent?[pools.Length];
        _pools = pools;
        _contextInfo = contextInfo;
        _referenceCounter = referenceCounter;
        _owner = owner;
        Reactivate(creationIndex);
    }

    internal void Reactivate(int creationIndex)
    {
        CreationIndex = creationIndex;
        IsEnabled = true;
        // The cached text contains the creation index; without this reset, entity 3 reused as 12
        // would still print Entity_3.
        _toStringCache = null;
    }

    public void AddComponent(int index, IComponent component)
    {
        EnsureEnabled("add", index);
        if (_components[index] is not null)
        {
            throw new EntitiesException(
                $"Cannot add {NameOf(index)} to {this}!",
                "You should check if an entity already has the component before adding it or use entity.ReplaceComponent().");
        }

        _components[index] = component;
        InvalidateCaches();
        _owner?.ComponentAdded(this, index, component);
        OnComponentAdded?.Invoke(this, index, component);
    }

    public void RemoveComponent(int index)
    {
        EnsureEnabled("remove", index);
        EnsureHas(index, "remove");
        Swap(index, null);
    }

    public void ReplaceComponent(int index, IComponent component)
    {
        EnsureEnabled("replace", index);
        // An absent component is added instead, so listeners hear an addition rather than a
        // replace.
        if (_components[index] is not null)
        {
            Swap(index, component);
        }
        else
        {
            AddComponent(index, component);
        }
    }

    public IComponent GetComponent(int index)
    {
        EnsureHas(index, "get");
        return _components[index]!;
    }

    public bool HasComponent(int index) => _components[index] is not null;

    /// <summary>
    /// An empty list gives true here and false in HasAnyComponent.
    /// </summary>
    public bool HasComponents(int[] indices)
    {
        foreach (var index in indices)
        {
            if (_components[index] is null)
            {
                return false;
            }
        }

        return true;
    }

    public bool HasAnyComponent(int[] indices)
    {
        foreach (var index in indices)
        {
            if (_components[index] is not null)
            {
                return true;
            }
        }

        return false;
    }

    public IComponent[] GetComponents() => _componentsCache ??= [.. _components.OfType<IComponent>()];

    public int[] GetComponentIndices() => _indicesCache ??= [.. Enumerable.Range(0, _components.Length).Where(HasComponent)];

    public Stack<IComponent> GetComponentPool(int index) => _pools[index];

    /// <summary>Pops a spare instance of the index, when the pool has one.</summary>
    protected IComponent? PopComponent(int index)
    {
        // Swap pools instances without clearing them, so a popped one can still carry its former
        // values and the caller must set them.
        var pool = _pools[index];
        return pool.Count > 0 ? pool.Pop() : null;
    }

    public void Destroy()
    {
        if (!IsEnabled)
        {
            throw new EntitiesException($"Cannot destroy {this}!", "The entity has already been destroyed.");
        }

        // Subscribers run while the entity is still enabled and has its components; the owner then
        // calls InternalDestroy.
        OnDestroyEntity?.Invoke(this);
        _owner?.DestroyRequested(this);
    }

    /// <summary>Called by the context after its about-to-be-destroyed notice: every removal is reported.</summary>
    internal void InternalDestroy()
    {
        // Disabled before the removals, so a handler that tries to add a component back gets an
        // exception. Swap itself does not check the flag.
        IsEnabled = false;
        for (var index = 0; index < _components.Length; index++)
        {
            if (_components[index] is not null)
            {
                Swap(index, null);
            }
        }

        // Dropped only after the loop, so the removals are still heard. OnEntityReleased stays,
        // because the last release may come much later.
        OnComponentAdded = null;
        OnComponentRemoved = null;
        OnComponentReplaced = null;
        OnDestroyEntity = null;
    }

    public void Retain(object owner) => ReferenceCounter.Retain(owner);

    public void Release(object owner)
    {
        ReferenceCounter.Release(owner);
        if (ReferenceCounter.RetainCount == 0)
        {
            // Subscribers are told and dropped before the owner makes the entity reusable, so none
            // carry over into its next life.
            OnEntityReleased?.Invoke(this);
            OnEntityReleased = null;
            _owner?.Released(this);
        }
    }

    public override string ToString() => _toStringCache ??= $"Entity_{CreationIndex}";

    private void Swap(int index, IComponent? replacement)
    {
        var previous = _components[index]!;
        if (replacement is null)
        {
            _components[index] = null;
            InvalidateCaches();
            _owner?.ComponentRemoved(this, index, previous);
            OnComponentRemoved?.Invoke(this, index, previous);
            // Pooled last, because handlers receive this instance; pushed earlier, it could be
            // popped and overwritten while they read it.
            ReturnToPool(index, previous);
            return;
        }

        _components[index] = replacement;
        // The set of occupied indices is unchanged by a replace, so _indicesCache stays valid.
        _componentsCache = null;
        _owner?.ComponentReplaced(this, index, previous, replacement);
        OnComponentReplaced?.Invoke(this, index, previous, replacement);
        // Replacing a component with itself still notifies, but pooling it would offer an instance
        // that is in use.
        if (!ReferenceEquals(previous, replacement))
        {
            ReturnToPool(index, previous);
        }
    }

    private void ReturnToPool(int index, IComponent component) => _pools[index].Push(component);

    private void InvalidateCaches()
    {
        _componentsCache = null;
        _indicesCache = null;
    }

    private void EnsureEnabled(string action, int index)
    {
        if (!IsEnabled)
        {
            throw new EntitiesException($"Cannot {action} {NameOf(index)} on {this}!", "The entity has already been destroyed.");
        }
    }

    private void EnsureHas(int index, string action)
    {
        if (_components[index] is null)
        {
            throw new EntitiesException(
                $"Cannot {action} {NameOf(index)} from {this}!",
                "You should check if an entity has the component before using it.");
        }
    }

    /// <summary>
    /// Falls back to the bare number when there is no context info or the index lies beyond the
    /// names.
    /// </summary>
    private string NameOf(int index) =>
        _contextInfo is { } info && index < info.ComponentNames.Length ? info.ComponentNames[index] : index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
