/*
 * Gives level sync in tests the collaborators that SyncHarness hands it. StoredStatistics merges
 * statistics into rows of the real database, RelatedContent notes the level ranges it is asked to
 * sync, and RecordingReporter keeps what was published and reported. The recorders finish at once
 * with completed tasks and leave their lists for a test to read afterwards. Members outside these
 * paths throw NotSupportedException, so a sync that starts to call one of them fails loudly
 * instead of passing on a made-up result.
 */
using Pellix.Coloring;
using Pellix.Data.Levels;
using Pellix.LocalDatabase;
using Pellix.Progression.LevelBonuses;
using Pellix.Progression.Missions;
using Pellix.Progression.Statistics;

namespace Pellix.Tests.Data.Sync;

/// <summary>The level-statistics rule of the statistics manager, over the real local database.</summary>
internal sealed class StoredStatistics(ILocalDatabase database) : IGameStatisticsManager
{
    /// <summary>
    /// Reads the stored row, changes it and writes it back. Zero stars and a null colour mean "keep
    /// what is stored", while the completed flag is overwritten by every call. With 3 stars and
    /// "Red" stored, a call with (true, 0, null) leaves both as they are; a call with 2 stars
    /// stores 2, because the new number replaces the old one and no maximum is taken.
    /// </summary>
    public async Task UpdateLevelStatisticsAsync(string levelUuid, bool isCompleted, int maxStarsNumber, string? earnedColorHex)
    {
        // A level without a row starts from a new one, so the first update creates its statistics.
        var row = await database.GetLevelStatistics(levelUuid) ?? new LevelStatistics(levelUuid);
        row.IsCompleted = isCompleted;
        row.MaxStarsNumber = maxStarsNumber != 0 ? maxStarsNumber : row.MaxStarsNumber;
        row.EarnedColorHex = earnedColorHex ?? row.EarnedColorHex;
        await database.UpdateLevelStatistics(row);
    }

    /// <summary>
    /// Throws at the call itself and not through the returned task, since the method is not async;
    /// a caller sees the exception even if it never awaits.
    /// </summary>
    public Task SaveStatistics(Pellix.Core.GameStatistics statistics) => throw new NotSupportedException();

    public void UpdateGeneralUserProperties(Pellix.Themes.Theme? theme = null, int? piggyBankValue = null, int? coins = null, int? diamonds = null) =>
        throw new NotSupportedException();

    public Task RemoveLevelStatistics(string levelUuid) => database.RemoveLevelStatistics(levelUuid);

    public Task<LevelStatistics?> GetLevelStatistics(string levelUuid) => database.GetLevelStatistics(levelUuid);

    public Task<int> GetAllLevelsStatisticsNumber() => database.GetAllLevelStatisticsNumber();

    public Task<LevelStatistics[]> GetAllLevelsStatistics() => database.GetAllLevelStatistics();

    public Task<NumberStatistics[]> GetNumbersStatistics() => database.GetNumbersStatistics();

    public Task<Pellix.Core.GameStatistics[]?> GetAllGamesStatistics() => database.GetAllGamesStatistics();

    public Task<Pellix.Core.GameStatistics[]?> GetLevelGamesStatistics(string levelUuid) => database.GetLevelGamesStatistics(levelUuid);

    public Task<Pellix.Core.GameStatistics[]> GetLastGamesStatistics(int number) => database.GetLastGamesStatistics(number);

    public Task<Pellix.Core.GameStatistics?> GetLastLevelGameStatistics(int levelNumber) => database.GetLastLevelGameStatistics(levelNumber);
}

/// <summary>Records the level ranges the content that hangs on level numbers was synced for.</summary>
internal sealed class RelatedContent : IColoringManager, IProgressMissionManager, ILevelBonusManager
{
    /// <summary>
    /// Holds one entry per call in the order the calls took the lock, repeats included.
    /// SyncProgressMissions locks the list itself while adding, so calls from several threads
    /// cannot corrupt it.
    /// </summary>
    public List<(int From, int To)> ProgressRanges { get; } = [];

    public List<(int From, int To)> BonusRanges { get; } = [];

    public int StatisticsSyncs { get; private set; }

    /// <summary>Runs inside each progress-mission sync, while a load is under way.</summary>
    public Action? DuringProgressSync { get; set; }

    /// <summary>
    /// Reports false without doing any work.
    /// </summary>
    public Task<bool> SyncColoringConnections() => Task.FromResult(false);

    /// <summary>
    /// Only counts the call; no coloring statistics are touched.
    /// </summary>
    public Task SyncColoringStatistics()
    {
        StatisticsSyncs++;
        return Task.CompletedTask;
    }

    /// <summary>
    /// Records the range first and runs the hook second, so a hook that looks at ProgressRanges
    /// already finds the range of the current call.
    /// </summary>
    public Task SyncProgressMissions(int fromLevelNumber, int toLevelNumber)
    {
        lock (ProgressRanges)
        {
            ProgressRanges.Add((fromLevelNumber, toLevelNumber));
        }

        // Runs outside the lock, so a hook that waits for another thread does not hold up that
        // thread's own add. An exception from the hook leaves this method directly, before any
        // task is returned.
        DuringProgressSync?.Invoke();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Works like the progress-mission sync but has no hook, and locks its own list, so the two
    /// syncs may run side by side without waiting for each other.
    /// </summary>
    public Task SyncLevelsBonuses(int fromLevelNumber, int toLevelNumber)
    {
        lock (BonusRanges)
        {
            BonusRanges.Add((fromLevelNumber, toLevelNumber));
        }

        return Task.CompletedTask;
    }

    /// <summary>
    /// Only the overload that takes a range is supported; a sync that asks for missions without
    /// naming levels fails here.
    /// </summary>
    public Task SyncProgressMissions() => throw new NotSupportedException();

    public Task<Pellix.Core.ProgressMission?> GetCurrentProgressMisssion(int levelNumber) => throw new NotSupportedException();

    public Task UpdateProgressMission(Pellix.Core.ProgressMission item) => throw new NotSupportedException();

    public Task<Pellix.Core.LevelBonus[]> GetLevelsBonuses(int levelNumber = -1) => throw new NotSupportedException();

    public Task<Pellix.Core.LevelBonus[]> GetCheckedLevelsBonuses(Pellix.Core.LevelBonus[] levelsBonuses, int lastCompletedLevelNumber) =>
        throw new NotSupportedException();

    public Task<Pellix.Core.LevelBonus?> GetLevelBonus(int levelNumber) => throw new NotSupportedException();

    public Task<Pellix.Core.LevelBonus?> GetNextLevelBonus(int lastCompletedLevelNumber) => throw new NotSupportedException();

    public Task RetrieveLevelBonus(Pellix.Core.LevelBonus levelBonus) => throw new NotSupportedException();

    public Task SetLevelsBonuses() => throw new NotSupportedException();

    public Task<Pellix.Core.ColoringImage?> GetColoringImage(string imageName) => throw new NotSupportedException();

    public Task<string[]> GetLevelColoringImagesNames(int levelNumber) => throw new NotSupportedException();

    public Task<(Pellix.Engine.Drawing.Color? PieceColor, Pellix.Engine.Drawing.Color? BasicColor)> GetLevelPieceColors(int levelNumber) =>
        throw new NotSupportedException();

    public Task<Dictionary<string, Pellix.Engine.Drawing.Color>> GetColoringPiecesColors(Pellix.Core.ColoringImage coloring) => throw new NotSupportedException();

    public Task UpdateColorings() => throw new NotSupportedException();

    public Task<Pellix.Core.ColoringImageInfo[]> GetColoringImagesInfo() => throw new NotSupportedException();

    public Task<string?> GetNotShownColoringPiecesColoringName() => throw new NotSupportedException();

    public Task<ColoringStatistics?> GetColoringPieceStatistics(string coloringName, string pieceName) => throw new NotSupportedException();

    public Task<Dictionary<string, ColoringStatistics>> GetColoringPiecesStatistics(string coloringName) => throw new NotSupportedException();

    public Task UpdateColoringPiecesStatistics(int levelNumber) => throw new NotSupportedException();

    public Task AddColoringStatistics(ColoringStatistics coloringStatistics) => throw new NotSupportedException();

    public Task UpdateColoringStatistics(ColoringStatistics coloringStatistics) => throw new NotSupportedException();
}

/// <summary>
/// Keeps each call as an entry, so a test can check how often and in what order levels were
/// published as well as what they were.
/// </summary>
internal sealed class RecordingReporter : ILevelsReporter
{
    /// <summary>
    /// A null publication is stored as a null entry, which keeps it distinct from both an empty
    /// array and no call at all. The entries are the arrays that were passed in, not copies, so a
    /// later change to such an array shows here too.
    /// </summary>
    public List<Pellix.Core.Level[]?> Published { get; } = [];

    public List<LevelsLoadReport> Loads { get; } = [];

    public void PublishLevels(Pellix.Core.Level[]? levels) => Published.Add(levels);

    public void TrackLoadedLevels(LevelsLoadReport report) => Loads.Add(report);
}
