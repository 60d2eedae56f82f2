using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Engine.Scenes;

namespace Pellix.Playground.Views;

/// <summary>
/// A behaviour bound to one entity. Whichever of the two ends first ends the other; every destroy the
/// view performs is guarded by the enabled test, since destroying a disabled entity is an error.
/// </summary>
public abstract class View : Script, IView
{
    // The destroy notice comes before the context disables the entity, so the entity it names must not be destroyed again.
    private IEntity? _ending;

    public virtual IEntity? Entity { get; protected set; }

    public Contexts? Contexts { get; protected set; }

    public virtual void Link(IEntity entity, Contexts contexts)
    {
        Entity = entity;
        Contexts = contexts;
        AddEntityListeners(entity);
        AddContextsListeners(contexts);
    }

    public virtual void OnObjectDestroyed()
    {
        if (Entity is { } entity)
        {
            RemoveEntityListeners(entity);
        }

        if (Contexts is { } contexts)
        {
            RemoveContextsListeners(contexts);
        }

        DestroyIfEnabled(Entity);
        Entity = null;
        Contexts = null;
    }

    public virtual void OnEntityDestroyed(IEntity entity)
    {
        RemoveEntityListeners(entity);
        if (Contexts is { } contexts)
        {
            RemoveContextsListeners(contexts);
        }

        if (!ReferenceEquals(entity, _ending))
        {
            DestroyIfEnabled(entity);
        }

        EndObject();
        Entity = null;
        Contexts = null;
    }

    protected virtual void AddEntityListeners(IEntity entity) => entity.OnDestroyEntity += HandleDestroyEntity;

    protected virtual void RemoveEntityListeners(IEntity entity) => entity.OnDestroyEntity -= HandleDestroyEntity;

    /// <summary>Removes a listener the entity still holds: one being torn down may have lost it already.</summary>
    protected static void Unlisten(bool listening, Action remove)
    {
        if (listening)
        {
            remove();
        }
    }

    protected virtual void AddContextsListeners(Contexts contexts)
    {
    }

    protected virtual void RemoveContextsListeners(Contexts contexts)
    {
    }

    /// <summary>What happens to the object when its entity ends: it goes, unless it is hidden (an invisible block stays until the scene ends).</summary>
    protected virtual void EndObject()
    {
        if (Node.IsAlive && Node.ActiveInHierarchy)
        {
            Node.Destroy();
        }
    }

    protected override void OnDestroy() => OnObjectDestroyed();

    private void HandleDestroyEntity(IEntity entity)
    {
        _ending = entity;
        try
        {
            OnEntityDestroyed(entity);
        }
        finally
        {
            _ending = null;
        }
    }

    private static void DestroyIfEnabled(IEntity? entity)
    {
        if (entity is { IsEnabled: true })
        {
            entity.Destroy();
        }
    }
}
