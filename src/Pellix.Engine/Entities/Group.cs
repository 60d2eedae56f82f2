/*
 * Tracks which entities satisfy one matcher and tells listeners when that changes. HandleEntity
 * and HandleEntitySilently re-test an entity and pass the outcome to AddSilently or
 * RemoveSilently, which alone change the set and report whether they did. Events are raised only
 * after a real change, or by UpdateEntity for a member whose component was replaced. The array and
 * single-entity caches are filled on demand and must be dropped with every membership change.
 */
namespace Pellix.Engine.Entities;

/// <summary>
/// A context's entities that match one matcher. The context reports every change of an index the matcher
/// watches; a replace reaches the group as a removal, an addition and an update.
/// </summary>
public sealed class Group<TEntity>(IMatcher<TEntity> matcher) : IGroup<TEntity>
    where TEntity : class, IEntity
{
    /// <summary>
    /// Membership goes by instance, so an Equals or GetHashCode defined on an entity type plays no
    /// part.
    /// </summary>
    private readonly HashSet<TEntity> _entities = new(ReferenceEqualityComparer.Instance);
    private TEntity[]? _entitiesCache;
    private TEntity? _singleEntityCache;

    public event GroupChanged<TEntity>? OnEntityAdded;

    public event GroupChanged<TEntity>? OnEntityRemoved;

    public event GroupUpdated<TEntity>? OnEntityUpdated;

    public IMatcher<TEntity> Matcher { get; } = matcher;

    public int Count => _entities.Count;

    public bool ContainsEntity(TEntity entity) => _entities.Contains(entity);

    /// <summary>
    /// Callers share one array until membership changes. A change drops the reference instead of
    /// editing the array, so a caller still walking an old one keeps a stable snapshot.
    /// </summary>
    public TEntity[] GetEntities() => _entitiesCache ??= [.. _entities];

    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        buffer.AddRange(_entities);
        return buffer;
    }

    /// <summary>
    /// Only a found entity is cached; an empty group is counted again on each call.
    /// </summary>
    public TEntity? GetSingleEntity()
    {
        if (_singleEntityCache is not null)
        {
            return _singleEntityCache;
        }

        switch (_entities.Count)
        {
            case 0:
                return null;
            case 1:
                foreach (var entity in _entities)
                {
                    _singleEntityCache = entity;
                }

                return _singleEntityCache;
            default:
                throw new EntitiesException(
                    $"Cannot get the single entity from {this}!\nGroup contains {_entities.Count} entities:",
                    "Make sure a group holds at most one entity before asking for its single entity.");
        }
    }

    /// <summary>
    /// Walks the live set: adding an entity during the walk makes the enumerator throw, so such
    /// callers need one of the GetEntities overloads.
    /// </summary>
    public HashSet<TEntity>.Enumerator GetEnumerator() => _entities.GetEnumerator();

    /// <summary>Adds or removes an entity by whether it matches now, without telling anyone.</summary>
    internal void HandleEntitySilently(TEntity entity)
    {
        if (Matcher.Matches(entity))
        {
            AddSilently(entity);
        }
        else
        {
            RemoveSilently(entity);
        }
    }

    /// <summary>
    /// The event depends on the change, not on the match: an entity that matches and is already
    /// held raises nothing, nor does a non-matching one that was never held.
    /// </summary>
    internal void HandleEntity(TEntity entity, int index, IComponent component)
    {
        if (Matcher.Matches(entity))
        {
            if (AddSilently(entity))
            {
                OnEntityAdded?.Invoke(this, entity, index, component);
            }
        }
        else if (RemoveSilently(entity))
        {
            OnEntityRemoved?.Invoke(this, entity, index, component);
        }
    }

    internal void UpdateEntity(TEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        if (_entities.Contains(entity))
        {
            // Removal with the old component comes before addition with the new one, so a listener
            // that keys entities by component value can give up the old key first. The set and its
            // caches stay as they are.
            OnEntityRemoved?.Invoke(this, entity, index, previousComponent);
            OnEntityAdded?.Invoke(this, entity, index, newComponent);
            OnEntityUpdated?.Invoke(this, entity, index, previousComponent, newComponent);
        }
    }

    public override string ToString() => $"Group({Matcher})";

    private bool AddSilently(TEntity entity)
    {
        // A disabled entity is refused even when it matches, whereas RemoveSilently has no such
        // test, so a disabled entity can still leave.
        if (!entity.IsEnabled || !_entities.Add(entity))
        {
            return false;
        }

        _entitiesCache = null;
        _singleEntityCache = null;
        return true;
    }

    private bool RemoveSilently(TEntity entity)
    {
        if (!_entities.Remove(entity))
        {
            return false;
        }

        _entitiesCache = null;
        _singleEntityCache = null;
        return true;
    }
}
