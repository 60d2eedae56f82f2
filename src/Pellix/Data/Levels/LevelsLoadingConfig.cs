namespace Pellix.Data.Levels;

/// <summary>How the level catalogue fetches levels: batch sizes, when to fetch more, how often to compare versions.</summary>
public sealed class LevelsLoadingConfig
{
    public int loadNumber;
    public int updateByVersionNumber;
    public int leftBeforeLoadNumber;
    public int batchSize;
    public bool isLoadAllRemote;
    public bool isUpdatePrevious;
    public bool isUpdateNext;
    public int versionsExpirationInHours;
    public bool isUpdateOnlyChanged;
}
