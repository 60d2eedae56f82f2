namespace Pellix.Engine.Entities;

/// <summary>How an entity tells its context about changes without a delegate per entity.</summary>
internal interface IEntityOwner
{
    void ComponentAdded(Entity entity, int index, IComponent component);

    void ComponentRemoved(Entity entity, int index, IComponent component);

    void ComponentReplaced(Entity entity, int index, IComponent previousComponent, IComponent newComponent);

    void DestroyRequested(Entity entity);

    void Released(Entity entity);
}
