using Pellix.Core;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;
using Pellix.Menus.MainMenu;
using Pellix.Ui.Kit;
using LevelStatistics = Pellix.LocalDatabase.LevelStatistics;

namespace Pellix.Menus.Levels;

/// <summary>
/// A long profile's level grid for reviewing the look: completed cells with their stars, the current cell,
/// a level bonus and the locked cells above, filled from sample data instead of the player's own.
/// </summary>
public sealed class LevelGridSample(LevelsMenuController page) : Script
{
    public const string SceneName = "Samples/Menus/LongLevelGrid";
    public const int LevelsNumber = 60;
    public const int Next = 38;

    public static void Register(SceneDirector scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(SceneName, Build);
    }

    public static Node Build()
    {
        var levels = MainMenuPages.Levels(out var page);

        // The sample's own data takes the page's place: the player's profile is left out.
        page.Enabled = false;
        levels.Widget().Stretch(0, MainMenuScene.BottomBarHeight, 0, MainMenuScene.TopBarHeight);
        return new Node(SceneName)
        {
            new Node("Interface")
            {
                new UiCanvas(),
                new Node("Background") { new Widget().Stretch(), new Panel { Color = Palette.Background, CornerRadius = 0 } },
                levels,
                new LevelGridSample(page),
            },
        };
    }

    // A frame late, as the page's own fill comes after its reads: the pooled grid has set itself up by then.
    protected override void Start() => FillAfterAFrame().Forget();

    private async Task FillAfterAFrame()
    {
        await Stage.Scheduler.NextFrame().WhileAlive(this);
        var levels = Enumerable.Range(1, LevelsNumber).Select(n => new Level { Uuid = $"sample-{n}", Number = n }).ToArray();
        var statistics = levels.Where(l => l.Number < Next)
            .Select(l => new LevelStatistics(l.Uuid!) { IsCompleted = true, MaxStarsNumber = 1 + (l.Number * 7 % 3) })
            .ToArray();
        LevelBonus[] bonuses = [new LevelBonus { LevelNumber = Next + 3 }];
        var parts = page.Parts;
        var columns = MainMenuPages.Columns;
        parts.GridLayout.StartCorner = LevelGridPath.StartCorner(LevelGridPath.Rows(levels.Length, columns));
        var cells = LevelsMenuController.BuildCells(levels, Next, statistics, bonuses, columns, null);
        parts.Grid.Initialize(cells);
        parts.LoadingIndicator.SetActive(false);
        parts.RefreshButton.SetActive(false);
        Stage.AtEndOfFrame(() => page.ScrollToElementIndex(cells.FindIndex(c => c.IsNext), cells.Count, columns, parts.Grid.VisibleElements));
    }
}
