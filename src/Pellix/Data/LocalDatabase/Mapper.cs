/*
 * Converts between the rows of the database tables and the records the game works with. Most
 * larger records are stored as JSON in their Firebase form, with the values that queries or
 * updates need kept in columns beside it; where a value is in both places, the mapping decides
 * which one counts. Versions belong to the rows, and most methods that build a versioned row take
 * the version as an argument. The methods touch no database and share no state, so each pair only
 * has to agree on its columns and JSON form.
 */
using Pellix.Data.Json;
using Pellix.Data.Levels;
using Pellix.Ecs.Colors;
using Pellix.Platform.Storage;
using Pellix.Progression.Statistics;

namespace Pellix.LocalDatabase;

/// <summary>
/// Stored rows to the game's records and back. Nothing is caught here: a JSON column that does not read faults
/// the mapping, and the level, game and mission tables leave such rows out (levels through
/// <see cref="ToLevelRecord"/>). Colours, dates and absent blocks are tolerated as their defaults.
/// </summary>
public static class Mapper
{
    /// <summary>The level record a stored row holds; the JSON null holds none and fails like garbled text.</summary>
    public static Firebase.Level ToLevelRecord(this Level item) => JsonHelper.FromJson<Firebase.Level>(item.Json ?? string.Empty);

    /// <summary>
    /// Takes the record already parsed, so the level tables can check it against the level rules
    /// before anything is built from it. The version comes from the column, not from the JSON.
    /// </summary>
    public static Core.Level ToCoreLevel(this Level item, Firebase.Level record) => Fixer.Fix(Firebase.Mapper.ToCoreLevel(record, item.Version));

    /// <summary>
    /// Number and Version are copied out of the level because the SQL filters and sorts on those
    /// columns; they must match the level written to the JSON in the same call.
    /// </summary>
    public static Level ToLocalLevel(this Core.Level item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return new Level
        {
            Uuid = item.Uuid ?? string.Empty,
            Number = item.Number,
            Version = item.Version,
            Json = JsonHelper.ToJson(Firebase.Mapper.ToFirebaseLevel(item)),
        };
    }

    /// <summary>
    /// The score and date columns overwrite whatever the JSON record gave. DayNumber is not copied
    /// from its column, so it has to come from the record.
    /// </summary>
    public static Core.DailyMission ToCoreDailyMission(this DailyMission item)
    {
        var mission = Firebase.Mapper.ToCoreDailyMission(JsonHelper.FromJson<Firebase.DailyMission>(item.Json ?? string.Empty));
        mission.DayScore = item.DayScore;
        mission.Date = StoredDate.ParseDay(item.Date);
        return mission;
    }

    /// <summary>
    /// A mission without a date stores null rather than a placeholder day.
    /// </summary>
    public static DailyMission ToLocalDailyMission(this Core.DailyMission item, int version) => new()
    {
        DayNumber = item.DayNumber,
        DayScore = item.DayScore,
        Version = version,
        Json = JsonHelper.ToJson(Firebase.Mapper.ToFirebaseDailyMission(item)),
        Date = item.Date is { } date ? StoredDate.ToDayText(date) : null,
    };

    /// <summary>
    /// Current and IsShowed are taken from their columns, so progress can be changed there without
    /// rewriting the JSON. Start and End are written to columns too but not copied back here.
    /// </summary>
    public static Core.ProgressMission ToCoreProgressMission(this ProgressMission item)
    {
        // This reader can return null where the other mission mapping expects a record. Throwing
        // JsonException makes an empty record fail in the same way as garbled text.
        var record = GeneralJson.Read<Firebase.ProgressMission>(item.Json ?? string.Empty)
            ?? throw new System.Text.Json.JsonException("A stored progress mission holds no record.");
        var mission = Firebase.Mapper.ToCoreProgressMission(record);
        mission.Current = item.Current;
        mission.IsShowed = item.IsShowed;
        return mission;
    }

    public static ProgressMission ToLocalProgressMission(this Core.ProgressMission item, int version) => new()
    {
        Start = item.Start,
        End = item.End,
        Current = item.Current,
        IsShowed = item.IsShowed,
        Version = version,
        Json = JsonHelper.ToJson(Firebase.Mapper.ToFirebaseProgressMission(item)),
    };

    /// <summary>
    /// The arguments go by position, so keep them in step with the constructor. The two zeros and
    /// the null fill places for which ToLocalGameStatistics writes no column, so those values do
    /// not survive being stored.
    /// </summary>
    public static Core.GameStatistics ToCoreGameStatistics(this GameStatistics item) => new(
        item.LevelId,
        item.LevelNumber,
        item.Score,
        item.GameTime,
        item.StarsNumber,
        (EndGameType)item.GameResult,
        item.RescueUsageNumber,
        item.StepsNumber,
        0,
        item.PurchasedAdditionalBallsNumber,
        0,
        [.. JsonHelper.FromJsonArray<BonusStatistics>(item.BonusesUsageJson!)],
        [.. JsonHelper.FromJsonArray<ColorBlocksStatistics>(item.ColorBlocksStatisticsJson!)],
        null,
        item.AttemptNumber);

    /// <summary>
    /// Two names change on the way: PellixPurchase becomes PurchasedAdditionalBallsNumber and
    /// GameActionsUsage becomes BonusesUsageJson. The result is stored as its number, so
    /// renumbering EndGameType would change the meaning of stored games.
    /// </summary>
    public static GameStatistics ToLocalGameStatistics(this Core.GameStatistics item)
    {
        // Null lists are refused before a row is built; empty ones are accepted.
        ArgumentNullException.ThrowIfNull(item.GameActionsUsage);
        ArgumentNullException.ThrowIfNull(item.ColorBlocksStatistics);
        return new GameStatistics
        {
            LevelId = item.LevelId,
            LevelNumber = item.LevelNumber,
            Score = item.Score,
            GameTime = item.GameTime,
            StepsNumber = item.StepsNumber,
            StarsNumber = item.StarsNumber,
            GameResult = (int)item.GameResult,
            PurchasedAdditionalBallsNumber = item.PellixPurchase,
            RescueUsageNumber = item.RescueUsageNumber,
            BonusesUsageJson = JsonHelper.ToJsonArray(item.GameActionsUsage.ToArray()),
            ColorBlocksStatisticsJson = JsonHelper.ToJsonArray(item.ColorBlocksStatistics.ToArray()),
            AttemptNumber = item.AttemptNumber,
        };
    }

    /// <summary>
    /// A colour that does not parse becomes the default colour instead of failing the row. The
    /// block stays null when its column is null.
    /// </summary>
    public static Core.BonusAction ToCoreBonusAction(this BonusAction item) => new()
    {
        id = item.Id,
        actionType = (Core.GameActionType)item.ActionType,
        number = item.Number,
        expireDateTime = item.ExpireDateTime,
        value = item.Value,
        color = CustomColorParser.Parse(item.Color) ?? default,
        block = item.BlockJson is null ? null : Firebase.Mapper.ToCoreBlock(JsonHelper.FromJsonOrNull<Firebase.Block>(item.BlockJson)),
    };

    public static BonusAction ToLocalBonusAction(this Core.BonusAction item) => new()
    {
        Id = item.id,
        ActionType = (int)item.actionType,
        Number = item.number,
        ExpireDateTime = item.expireDateTime,
        Value = item.value,
        Color = CustomColorParser.ToString(item.color),
        BlockJson = item.block is null ? null : JsonHelper.ToJson(Firebase.Mapper.ToFirebaseBlock(item.block)),
    };

    /// <summary>
    /// A missing bonus item is allowed when reading, giving a bonus whose BonusItem is null;
    /// ToLocalLevelBonus refuses to write such a bonus back.
    /// </summary>
    public static Core.LevelBonus ToCoreLevelBonus(this LevelBonus item) => new(
        item.LevelNumber,
        item.LevelsNumberBeforeTimerActivation,
        item.AvailabilityDurationInMinutes,
        StoredDate.Parse(item.BonusResetTime) ?? DateTime.MinValue,
        item.BonusItemJson is null ? null : JsonHelper.FromJsonOrNull<BonusItem>(item.BonusItemJson)?.ToCoreBonusItem());

    public static LevelBonus ToLocalLevelBonus(this Core.LevelBonus item, int version)
    {
        ArgumentNullException.ThrowIfNull(item.BonusItem);
        return new LevelBonus
        {
            LevelNumber = item.LevelNumber,
            LevelsNumberBeforeTimerActivation = item.LevelsNumberBeforeTimerActivation,
            AvailabilityDurationInMinutes = item.AvailabilityDurationInMinutes,
            BonusResetTime = StoredDate.ToText(item.BonusResetTime),
            BonusItemJson = JsonHelper.ToJson(item.BonusItem.ToLocalBonusItem()),
            Version = version,
        };
    }

    /// <summary>
    /// The bonus type is a plain cast, so a stored number with no matching BonusType passes through
    /// without an error. The colour is copied as it is, unlike in a bonus action, where it is kept
    /// as text.
    /// </summary>
    public static Core.BonusItem ToCoreBonusItem(this BonusItem item) => new()
    {
        bonus = (Core.BonusType)item.bonus,
        number = item.number,
        usageDurationInMinutes = item.usageDurationInMinutes,
        value = item.value,
        color = item.color,
        block = Firebase.Mapper.ToCoreBlock(item.block),
    };

    public static BonusItem ToLocalBonusItem(this Core.BonusItem item) => new()
    {
        bonus = (int)item.bonus,
        number = item.number,
        usageDurationInMinutes = item.usageDurationInMinutes,
        value = item.value,
        color = item.color,
        block = Firebase.Mapper.ToFirebaseBlock(item.block),
    };

    public static Core.LevelColoringConnection ToCoreLevelColoringConnection(this LevelColoringConnection item) => new()
    {
        LevelNumber = item.LevelNumber,
        ColoringName = item.ColoringName,
        ColoringPieceName = item.ColoringPieceName,
        BasicColors = item.BasicColors is null ? null : JsonHelper.FromJsonArray<string>(item.BasicColors),
    };

    /// <summary>
    /// Null colours are written as an empty array, so the difference between none and an empty list
    /// is lost once stored.
    /// </summary>
    public static LevelColoringConnection ToLocalLevelColoringConnection(this Core.LevelColoringConnection item, int version) => new()
    {
        LevelNumber = item.LevelNumber,
        ColoringName = item.ColoringName,
        ColoringPieceName = item.ColoringPieceName,
        BasicColors = JsonHelper.ToJsonArray(item.BasicColors ?? []),
        Version = version,
    };

    /// <summary>
    /// Gives null when the JSON holds no picture, where a progress mission would throw, so the
    /// caller has to handle null.
    /// </summary>
    public static Core.ColoringImage? ToCoreColoringImage(this ColoringImage item) => GeneralJson.Read<Core.ColoringImage>(item.Json ?? string.Empty);

    /// <summary>
    /// The picture is written straight from the Core record with no Firebase form between, so
    /// changing the properties of that record changes what is stored and what older rows must still
    /// read as.
    /// </summary>
    public static ColoringImage ToLocalColoringImage(this Core.ColoringImage item, int version) => new()
    {
        Name = item.Name ?? string.Empty,
        Json = GeneralJson.Write(item),
        Version = version,
    };
}
