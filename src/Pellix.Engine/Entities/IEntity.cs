/*
 * Defines the contract through which matchers, groups and reference holders see an entity.
 * Matchers ask only about component presence, groups also check whether it is enabled, and holders
 * pair each Retain with a Release by the same owner.
 */
namespace Pellix.Engine.Entities;

public delegate void EntityComponentChanged(IEntity entity, int index, IComponent component);

public delegate void EntityComponentReplaced(IEntity entity, int index, IComponent previousComponent, IComponent newComponent);

public delegate void EntityEvent(IEntity entity);

/// <summary>An entity of some context: components by index, owners, and change notices.</summary>
public interface IEntity : IReferenceCounter
{
    event EntityComponentChanged? OnComponentAdded;

    event EntityComponentChanged? OnComponentRemoved;

    event EntityComponentReplaced? OnComponentReplaced;

    event EntityEvent? OnEntityReleased;

    event EntityEvent? OnDestroyEntity;

    int CreationIndex { get; }

    /// <summary>
    /// A group takes in no entity for which this is false.
    /// </summary>
    bool IsEnabled { get; }

    int TotalComponents { get; }

    ContextInfo ContextInfo { get; }

    IReferenceCounter ReferenceCounter { get; }

    void AddComponent(int index, IComponent component);

    void RemoveComponent(int index);

    void ReplaceComponent(int index, IComponent component);

    IComponent GetComponent(int index);

    bool HasComponent(int index);

    /// <summary>
    /// Answers a matcher's all-of set; the matcher skips the call when that set is empty.
    /// </summary>
    bool HasComponents(int[] indices);

    /// <summary>
    /// Answers both the any-of set and, negated, the none-of set.
    /// </summary>
    bool HasAnyComponent(int[] indices);

    IComponent[] GetComponents();

    int[] GetComponentIndices();

    Stack<IComponent> GetComponentPool(int index);

    void Destroy();
}
