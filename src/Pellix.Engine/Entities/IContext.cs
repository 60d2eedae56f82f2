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

    /// <summary>Destroys every entity and leaves nothing for the next user: creation index, handlers and pools start afresh.</summary>
    void Reset();
}
