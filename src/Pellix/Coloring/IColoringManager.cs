namespace Pellix.Coloring;

/// <summary>The colouring-book mode's link to levels: which pieces levels paint, and which pieces are earned.</summary>
public interface IColoringManager
{
    /// <summary>True when the stored level-to-piece connections were rewritten.</summary>
    Task<bool> SyncColoringConnections();

    Task SyncColoringStatistics();
}
