namespace Pellix.Data.Levels;

/// <summary>
/// What every level catalogue shares for the whole run: the load guard, the level being played and the
/// levels-loaded handlers.
/// </summary>
public sealed class LevelsLoadState
{
    private int _isLoading;
    private volatile string? _currentLevelUuid;

    public string? CurrentLevelUuid
    {
        get => _currentLevelUuid;
        set => _currentLevelUuid = value;
    }

    /// <summary>Read, changed and raised on the main thread only.</summary>
    public Action<Core.Level[]?>? OnLoad { get; set; }

    public bool IsLoading => Volatile.Read(ref _isLoading) == 1;

    /// <summary>Finding the guard free and taking it is one step, so two loads never overlap.</summary>
    public bool TryEnter() => Interlocked.CompareExchange(ref _isLoading, 1, 0) == 0;

    public void Exit() => Volatile.Write(ref _isLoading, 0);
}
