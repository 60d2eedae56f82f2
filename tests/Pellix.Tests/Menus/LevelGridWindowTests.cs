/*
 * Loads the sample level grid in a launched menu game, lets it settle for a second, and checks
 * that active cells cover the viewport from top to bottom.
 */
using Pellix.Engine.Widgets;
using Pellix.Menus.Levels;

namespace Pellix.Tests.Menus;

/// <summary>The virtual level grid of a long profile, opened on a level high up the path.</summary>
[Collection(nameof(SerialGames))]
public sealed class LevelGridWindowTests
{
    [Fact]
    public void A_grid_opened_on_a_high_level_fills_every_row_in_view()
    {
        using var game = new MenuGame("main");
        game.Launch(new DateTimeOffset(2030, 3, 1, 10, 0, 0, TimeSpan.Zero));
        game.Stage.Scenes.Load(LevelGridSample.SceneName);
        game.Runner.RunUntilScene(LevelGridSample.SceneName);
        game.Runner.RunSeconds(1);

        var view = game.Stage.Find<ScrollView>()!.Node.GetComponent<Widget>()!.CanvasRect;
        // Inactive cells are left out, since a hidden cell's rectangle could cover a gap the
        // player would see.
        var cells = game.Cells.Where(c => c.Node.ActiveInHierarchy).Select(c => c.RectTransform.CanvasRect).ToList();
        Assert.Contains(game.Cells, c => c.Data.IsNext && c.Node.ActiveInHierarchy);
        // Canvas Y grows downwards here; the outer probes sit 20 units inside the edges, where a
        // missing first or last row would show.
        foreach (var y in new[] { view.Top + 20, view.MidY, view.Bottom - 20 })
        {
            Assert.True(cells.Any(c => c.Top <= y && y <= c.Bottom), $"a cell at height {y} of the view {view}");
        }
    }
}
