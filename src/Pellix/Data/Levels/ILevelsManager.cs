namespace Pellix.Data.Levels;

/// <summary>
/// The game's road to its levels: keeps the stored levels in step with the content database batch by batch,
/// reloads those whose version rose, and hands out reads of what is stored.
/// </summary>
public interface ILevelsManager
{
    string? CurrentLevelUuid { get; set; }

    Task<bool> IsNeedLoadLevels();

    Task ReloadLevels();

    Task<Core.Level?> ReloadLevel(string uuid);

    Task UpdateLevels(bool isRefresh = false, int? currentLevelNumber = null, CancellationToken cancellationToken = default);

    Task<Core.Level?> GetFirstNotCompletedLevel();

    Task<Core.Level?> GetLastCompletedLevel();

    Task<Core.Level[]?> GetLevels();

    Task<Core.Level?> GetLevel(int number);

    Task<Core.Level?> GetPreviousLevel(int number);

    Task<Core.Level?> GetNextLevel(int number);

    Task UploadLevel(Core.Level level);

    Task UploadLevels(Core.Level[] levels);

    Task DeleteLevel(string uuid);

    Action<Core.Level[]?>? OnLoad { get; set; }
}
