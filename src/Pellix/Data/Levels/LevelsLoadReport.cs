namespace Pellix.Data.Levels;

/// <summary>One finished load of a window of levels; the last completed number is -1 while none is completed.</summary>
public sealed record LevelsLoadReport(bool Successful, int FirstLevelNumber, int LastLevelNumber, int LastCompletedLevelNumber, bool IsRefresh)
{
    public const string EventName = "LoadedLevels";
}
