using Pellix.Core;
using Pellix.Data.Preferences;
using Pellix.Data.RemoteConfig;
using Pellix.Firebase;
using Pellix.LocalDatabase;
using Pellix.Platform.Storage;
using Pellix.Progression.Bonuses;
using LevelBonus = Pellix.Core.LevelBonus;

namespace Pellix.Progression.LevelBonuses;

/// <summary>Level bonuses over the local copy of the content; keeps no state of its own but the version downloaded.</summary>
public sealed class LevelBonusManager(ILocalDatabase localDatabase, IRemoteDatabase remoteDatabase, IRemoteConfig remoteConfig, IPreferences preferences, TimeProvider clock)
    : ILevelBonusManager
{
    public const string DownloadedVersionKey = "LevelsBonusesVersion";

    public async Task SyncLevelsBonuses(int fromLevelNumber, int toLevelNumber)
    {
        var version = remoteConfig.GetInt(Parameter.LevelsBonusesVersion);
        if (await GetDownloadedVersion() < version)
        {
            await UpdateLevelsBonuses(fromLevelNumber, toLevelNumber, version);
        }
    }

    public async Task<LevelBonus[]> GetLevelsBonuses(int levelNumber = -1)
    {
        var all = await localDatabase.GetLevelsBonuses();
        if (all is null)
        {
            return [];
        }

        var reference = levelNumber == -1 ? await localDatabase.GetLastCompletedLevelNumber() + 1 : levelNumber;
        await CheckLevelsBonusesTimerStart(all, reference);
        return all;
    }

    public async Task<LevelBonus[]> GetCheckedLevelsBonuses(LevelBonus[] levelsBonuses, int lastCompletedLevelNumber)
    {
        await CheckLevelsBonusesTimerStart(levelsBonuses, lastCompletedLevelNumber);
        return levelsBonuses;
    }

    public async Task<LevelBonus?> GetLevelBonus(int levelNumber) => await GetValidLevelBonus(await localDatabase.GetLevelBonus(levelNumber));

    public async Task<LevelBonus?> GetNextLevelBonus(int lastCompletedLevelNumber) =>
        await GetValidLevelBonus(await localDatabase.GetNextLevelBonus(lastCompletedLevelNumber));

    public Task RetrieveLevelBonus(LevelBonus levelBonus) => localDatabase.DeleteLevelBonus(levelBonus.LevelNumber);

    public Task SetLevelsBonuses() => remoteDatabase.SetLevelsBonuses(
    [
        SampleBonus(25, SampleBonusBlocks.Bomb()),
        SampleBonus(30, SampleBonusBlocks.Laser()),
    ]);

    /// <summary>
    /// Taken bonuses are deleted rows, so the rows alone forget a version once the table empties; the version
    /// of the rows stored is kept beside them too, or every later sync would bring taken bonuses back to be
    /// paid again.
    /// </summary>
    private async Task<int> GetDownloadedVersion() =>
        Math.Max(await localDatabase.GetMaxLevelsBonusesVersion(), preferences.GetInt(DownloadedVersionKey, 0));

    /// <summary>A bonus of a level the player has already passed is left out: it was paid or missed.</summary>
    private async Task UpdateLevelsBonuses(int fromLevelNumber, int toLevelNumber, int version)
    {
        var downloaded = await remoteDatabase.GetLevelsBonuses(fromLevelNumber, toLevelNumber);
        var last = await localDatabase.GetLastCompletedLevelNumber();
        var now = Now;
        var bonuses = downloaded.Where(bonus => bonus.LevelNumber > last).ToArray();
        foreach (var bonus in bonuses.Where(bonus => IsTimerDue(bonus, last + 1)))
        {
            bonus.BonusResetTime = now.AddMinutes(bonus.AvailabilityDurationInMinutes);
        }

        await localDatabase.UpdateLevelsBonuses(bonuses, version);

        // Only rows hold a version: a range that brought none leaves the next range free to download.
        if (bonuses.Length > 0)
        {
            preferences.SetInt(DownloadedVersionKey, version);
        }
    }

    private async Task<LevelBonus?> GetValidLevelBonus(LevelBonus? levelBonus)
    {
        if (levelBonus is null || !levelBonus.IsExpired(Now))
        {
            return levelBonus;
        }

        await localDatabase.DeleteLevelBonus(levelBonus.LevelNumber);
        return null;
    }

    /// <summary>Started timers are never moved, whatever the reference level.</summary>
    private async Task CheckLevelsBonusesTimerStart(LevelBonus[]? levelsBonuses, int lastCompletedLevelNumber)
    {
        var now = Now;
        foreach (var bonus in levelsBonuses ?? [])
        {
            if (bonus.BonusResetTime == default && IsTimerDue(bonus, lastCompletedLevelNumber))
            {
                bonus.BonusResetTime = now.AddMinutes(bonus.AvailabilityDurationInMinutes);
                await localDatabase.UpdateLevelBonusResetTime(bonus.LevelNumber, StoredDate.ToText(bonus.BonusResetTime));
            }
        }
    }

    private static bool IsTimerDue(LevelBonus bonus, int referenceLevel) => referenceLevel >= bonus.LevelNumber - bonus.LevelsNumberBeforeTimerActivation;

    private static LevelBonus SampleBonus(int levelNumber, Core.Block block) => new(
        levelNumber, levelsNumberBeforeTimerActivation: 5, availabilityDurationInMinutes: 300, default,
        new Core.BonusItem { bonus = Core.BonusType.SpecialBlocks, number = 3, value = SampleBonusBlocks.SpecialBlocksValue, block = block });

    private DateTime Now => clock.GetLocalNow().DateTime;
}
