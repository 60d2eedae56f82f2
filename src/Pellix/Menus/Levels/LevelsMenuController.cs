/*
 * Fills the levels grid and keeps it in step with the level store. Start shows the levels at hand
 * and subscribes to the two events that redraw the grid later; the public void methods start the
 * matching task without waiting for it. Each redraw goes through UpdateLevelsGridAsync, which
 * collects progress, statistics and bonuses, and FillGrid, which turns them into cells and scrolls
 * to the next level. Levels and bonuses are cached as scene parameters, so they are shared with
 * other code that reads those parameters.
 */
using Pellix.App.Localization;
using Pellix.App.Logging;
using Pellix.App.Navigation;
using Pellix.Core;
using Pellix.Data.Levels;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Progression.Leaderboards;
using Pellix.Progression.LevelBonuses;
using Pellix.Progression.Statistics;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;
using Pellix.Ui.Utilities;
using LevelStatistics = Pellix.LocalDatabase.LevelStatistics;

namespace Pellix.Menus.Levels;

/// <summary>
/// The levels page: every stored level as a cell on the snake path from the bottom-left, opened up to the
/// next level, which pulses; a tap on an opened cell starts that level.
/// </summary>
[Inject]
public sealed partial class LevelsMenuController(LevelsMenuParts parts) : Script
{
    public const float LostLevelNoticeSeconds = 2;

    private ILevelsManager _levelsManager = null!;
    private IGameStatisticsManager _gameStatisticsManager = null!;
    private PopUpManager _popUpManager = null!;
    private ISocialGamingNetworkManager _socialGamingNetworkManager = null!;
    private ILevelBonusManager _levelBonusManager = null!;
    private ILocalization _localization = null!;

    public LevelsMenuParts Parts => parts;

    public void UpdateLevelsGrid(Level[]? levels) => UpdateLevelsGridAsync(levels).Forget();

    public void HandleRestoredLevelsLoading() => RestoreLevels().Forget();

    public void RefreshLevels() => RefreshLevelsAsync().Forget();

    public void StartLevel(LevelViewData data) => StartLevelAsync(data).Forget();

    /// <summary>
    /// An empty cached array counts as no cache, so the manager is asked again. A null answer
    /// becomes an empty array, and the result replaces the cached one either way, so callers never
    /// receive null.
    /// </summary>
    public async Task<Level[]> GetLevels(bool tryCached)
    {
        if (tryCached && SceneNavigator.GetParam<Level[]>(SceneParameter.Levels) is { Length: > 0 } cached)
        {
            return cached;
        }

        var levels = await _levelsManager.GetLevels() ?? [];
        SceneNavigator.SetParam(SceneParameter.Levels, levels);
        return levels;
    }

    /// <summary>
    /// Cached bonuses are passed through the manager's check against the player's progress, and the
    /// checked list becomes the new cache. Without a usable cache the bonuses are fetched anew and
    /// lastCompletedLevelNumber plays no part.
    /// </summary>
    public async Task<LevelBonus[]> GetLevelsBonuses(int lastCompletedLevelNumber, bool tryCached)
    {
        var bonuses = tryCached && SceneNavigator.GetParam<LevelBonus[]>(SceneParameter.LevelsBonuses) is { Length: > 0 } cached
            ? await _levelBonusManager.GetCheckedLevelsBonuses(cached, lastCompletedLevelNumber)
            : await _levelBonusManager.GetLevelsBonuses(-1);
        SceneNavigator.SetParam(SceneParameter.LevelsBonuses, bonuses);
        return bonuses;
    }

    /// <summary>
    /// Does nothing while the scroll view is inactive or when LevelGridPath gives no position. Only
    /// the vertical position changes; the horizontal one is kept.
    /// </summary>
    public void ScrollToElementIndex(int index, int totalCount, int countInRow, int visibleElements)
    {
        if (!parts.ScrollView.IsActiveAndEnabled || LevelGridPath.ScrollPosition(index, totalCount, countInRow, visibleElements) is not { } position)
        {
            return;
        }

        parts.ScrollView.NormalizedPosition = parts.ScrollView.NormalizedPosition with { Y = position };
    }

    /// <summary>The cells' data for the levels, in grid order: by number, then snaked row by row.</summary>
    public static List<LevelViewData> BuildCells(Level[] levels, int next, LevelStatistics[] statistics, LevelBonus[] bonuses, int columns, Action<LevelViewData>? onClick)
    {
        var rows = LevelGridPath.Rows(levels.Length, columns);
        // Sorting by number has to come before the snake, which lays out the array in the order it
        // gets. An odd row count, such as 3, passes true to SnakeSort, an even one false.
        var cells = levels
            .Select(level => CellOf(level, next, statistics, bonuses, onClick))
            .OrderBy(cell => cell.Number)
            .ToArray()
            .SnakeSort(columns, rows % 2 == 1)
            .ToList();
        // Numbered after the snake, so Index is the place in the grid and not the rank by level
        // number.
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].Index = i;
            cells[i].NumberInRow = columns;
            cells[i].TotalCount = cells.Count;
        }

        return cells;
    }

    protected override void Start()
    {
        parts.LoadingIndicator.SetActive(false);
        // Runs synchronously up to its first unfinished await, so the indicator hidden above is
        // shown again at once. An OnLoad raised in that stretch does not reach this page, since
        // the subscriptions follow.
        ShowInitialLevels().Forget();
        _levelsManager.OnLoad += UpdateLevelsGrid;
        _socialGamingNetworkManager.OnPassedLevelsRestoreHandler += HandleRestoredLevelsLoading;
    }

    protected override void OnDestroy()
    {
        // Undoes the subscriptions of Start; otherwise the managers would keep calling a destroyed
        // page.
        _levelsManager.OnLoad -= UpdateLevelsGrid;
        _socialGamingNetworkManager.OnPassedLevelsRestoreHandler -= HandleRestoredLevelsLoading;
    }

    private void Setup(ILevelsManager levelsManager, IGameStatisticsManager gameStatisticsManager, PopUpManager popUpManager, ISocialGamingNetworkManager socialGamingNetworkManager, ILevelBonusManager levelBonusManager, ILocalization localization)
    {
        _levelsManager = levelsManager;
        _gameStatisticsManager = gameStatisticsManager;
        _popUpManager = popUpManager;
        _socialGamingNetworkManager = socialGamingNetworkManager;
        _levelBonusManager = levelBonusManager;
        _localization = localization;
    }

    /// <summary>
    /// With no levels the loading indicator stays on and the grid is left alone until OnLoad brings
    /// some.
    /// </summary>
    private async Task ShowInitialLevels()
    {
        parts.LoadingIndicator.SetActive(true);
        var levels = await GetLevels(tryCached: true).WhileAlive(this);
        if (levels.Length > 0)
        {
            UpdateLevelsGridAsync(levels).Forget();
        }
    }

    private async Task UpdateLevelsGridAsync(Level[]? levels)
    {
        parts.LoadingIndicator.SetActive(true);
        parts.Grid.Clear();
        if (levels is not { Length: > 0 })
        {
            return;
        }

        var last = await _levelsManager.GetLastCompletedLevel().WhileAlive(this);
        // With nothing completed, next is 1 and the bonuses are checked against 0. With level 7
        // completed last, next is 8 and they are checked against 7.
        var next = (last?.Number ?? 0) + 1;
        var statistics = await _gameStatisticsManager.GetAllLevelsStatistics().WhileAlive(this);
        var bonuses = await GetLevelsBonuses(next - 1, tryCached: true).WhileAlive(this);
        FillGrid(levels, next, statistics, bonuses);
        await ShowRefreshButtonWhenNeeded();
    }

    private void FillGrid(Level[] levels, int next, LevelStatistics[] statistics, LevelBonus[] bonuses)
    {
        // At least one column, even if the layout reports 0. The start corner, the cells and the
        // scroll position all have to use this same count, or the path and the layout disagree.
        var columns = Math.Max(1, parts.GridLayout.Columns);
        parts.GridLayout.StartCorner = LevelGridPath.StartCorner(LevelGridPath.Rows(levels.Length, columns));
        var cells = BuildCells(levels, next, statistics, bonuses, columns, StartLevel);
        parts.Grid.Initialize(cells);
        parts.LoadingIndicator.SetActive(false);
        // The index is -1 when no level carries the next number, for example when levels 1 to 10
        // are all completed and next is 11.
        var index = cells.FindIndex(cell => cell.Number == next);
        ScrollToElementIndex(index, cells.Count, columns, parts.Grid.VisibleElements);
    }

    private async Task ShowRefreshButtonWhenNeeded() =>
        parts.RefreshButton.SetActive(await _levelsManager.IsNeedLoadLevels().WhileAlive(this));

    /// <summary>
    /// With next at 8, levels 1 to 8 are opened, only 8 is marked as next, and 9 is locked. A level
    /// without completed statistics shows 0 stars.
    /// </summary>
    private static LevelViewData CellOf(Level level, int next, LevelStatistics[] statistics, LevelBonus[] bonuses, Action<LevelViewData>? onClick) => new()
    {
        Uuid = level.Uuid ?? string.Empty,
        Number = level.Number,
        DebugName = level.DebugName,
        IsShowDebugName = false,
        StarsNumber = statistics.FirstOrDefault(s => s.IsCompleted && s.LevelUuid == level.Uuid)?.MaxStarsNumber ?? 0,
        IsOpened = level.Number <= next,
        IsNext = level.Number == next,
        LevelBonus = bonuses.FirstOrDefault(b => b.LevelNumber == level.Number),
        OnClick = onClick,
    };

    private async Task StartLevelAsync(LevelViewData data)
    {
        // The level is looked up again by its Uuid, since the cell carries only display data. A
        // locked cell, or one whose level is no longer in the list, does nothing.
        var levels = await GetLevels(tryCached: true).WhileAlive(this);
        var level = levels.FirstOrDefault(l => l.Uuid == data.Uuid);
        if (level is not null && data.IsOpened)
        {
            SceneNavigator.Load(Scene.Game, SceneParameter.CurrentLevel, level);
        }
    }

    private async Task RefreshLevelsAsync()
    {
        if (NetworkManager.NetworkReachibility == 0)
        {
            var text = await _localization.GetString("AutoPopUp.LostRemoteLevel").WhileAlive(this);
            _popUpManager.ShowAutoPopUp(Node, text, LostLevelNoticeSeconds);
            return;
        }

        // The grid is not touched here; it is redrawn when the manager raises OnLoad.
        await this.WithActivityIndicator(() => _levelsManager.UpdateLevels(isRefresh: true));
    }

    /// <summary>
    /// The levels may come from the cache, yet restored progress still shows, because the grid
    /// update asks for the last completed level again. The activity indicator covers only the
    /// loading of the levels, not the filling of the grid.
    /// </summary>
    private async Task RestoreLevels()
    {
        await this.WithActivityIndicator(async () =>
        {
            var levels = await GetLevels(tryCached: true).WhileAlive(this);
            UpdateLevelsGridAsync(levels).Forget();
        });
    }
}
