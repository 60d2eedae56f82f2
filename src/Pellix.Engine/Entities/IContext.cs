namespace Pellix.Engine.Entities;

/// <summary>What every context offers, whatever its entity type.</summary>
public interface IContext
{
    ContextInfo ContextInfo { get; }

    int TotalComponents { get; }

    int Count { get; }

    int ReusableEntitiesCount { get; }

    int RetainedEntitiesCount { get; }

    Stack<IComponent>[] ComponentPools { get; }

    void AddEntityIndex(IEntityIndex entityIndex);

    IEntityIndex GetEntityIndex(string name);

    void DestroyAllEntities();

    void ResetCreationIndex();

    void ClearComponentPools();

    /// <summary>Destroys every entity and restarts the creation index; groups, indices and component pools stay, handlers go.</summary>
    void Reset();
}
