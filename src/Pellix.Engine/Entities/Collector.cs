/*
 * Gathers the entities that chosen group events report, for a caller to read and then empty. The
 * constructor pairs each group with the event at the same position and activates at once; from
 * then on the subscribed events call AddEntity. A collected entity stays retained under this
 * collector until ClearCollectedEntities releases it. Activating again subscribes anew but does
 * not look at entities already in the groups.
 */
namespace Pellix.Engine.Entities;

/// <summary>
/// Holds each collected entity once, retained so that it is not reused while collected, in insertion order.
/// Starts active.
/// </summary>
public sealed class Collector<TEntity> : ICollector<TEntity>
    where TEntity : class, IEntity
{
    private readonly IGroup<TEntity>[] _groups;
    private readonly GroupEvent[] _groupEvents;
    /// <summary>
    /// Guards against duplicates by reference, while _ordered keeps the order; both hold the same
    /// entities.
    /// </summary>
    private readonly HashSet<TEntity> _collected = new(ReferenceEqualityComparer.Instance);
    private readonly List<TEntity> _ordered = [];
    private readonly GroupChanged<TEntity> _addEntity;
    private bool _active;

    public Collector(IGroup<TEntity> group, GroupEvent groupEvent)
        : this([group], [groupEvent])
    {
    }

    public Collector(IGroup<TEntity>[] groups, GroupEvent[] groupEvents)
    {
        if (groups.Length != groupEvents.Length)
        {
            throw new EntitiesException(
                $"Unbalanced count with groups ({groups.Length}) and group events ({groupEvents.Length}).",
                "Group and group events count must be equal.");
        }

        _groups = groups;
        _groupEvents = groupEvents;
        _addEntity = AddEntity;
        Activate();
    }

    public int Count => _ordered.Count;

    public IReadOnlyList<TEntity> CollectedEntities => _ordered;

    public void Activate()
    {
        if (_active)
        {
            return;
        }

        _active = true;
        for (var i = 0; i < _groups.Length; i++)
        {
            var group = _groups[i];
            switch (_groupEvents[i])
            {
                case GroupEvent.Added:
                    group.OnEntityAdded += _addEntity;
                    break;
                case GroupEvent.Removed:
                    group.OnEntityRemoved += _addEntity;
                    break;
                case GroupEvent.AddedOrRemoved:
                    group.OnEntityAdded += _addEntity;
                    group.OnEntityRemoved += _addEntity;
                    break;
            }
        }
    }

    public void Deactivate()
    {
        if (_active)
        {
            _active = false;
            foreach (var group in _groups)
            {
                // Removing a handler that was not subscribed does nothing, so the event kind need
                // not be checked here.
                group.OnEntityAdded -= _addEntity;
                group.OnEntityRemoved -= _addEntity;
            }
        }

        // Runs even when already inactive, so retained entities are let go either way.
        ClearCollectedEntities();
    }

    public void ClearCollectedEntities()
    {
        foreach (var entity in _ordered)
        {
            entity.Release(this);
        }

        _collected.Clear();
        _ordered.Clear();
    }

    public override string ToString() => $"Collector({string.Join(", ", _groups.Select(group => group.ToString()))})";

    private void AddEntity(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    {
        // Retaining only on the first add matches the single Release per entity on clearing. An
        // entity that leaves and re-enters a group before then is still held once.
        if (_collected.Add(entity))
        {
            _ordered.Add(entity);
            entity.Retain(this);
        }
    }
}
