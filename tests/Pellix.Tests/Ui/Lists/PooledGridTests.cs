/*
 * Puts a number list into the running game's canvas and checks which items its cells hold, how
 * many cells are built and how often they are written; separate tests check the sprite scaling
 * arithmetic. Show builds the list, and a Counter shared by its cells records the builds and
 * writes.
 */
using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Tests.App;
using Pellix.Tools.Headless;
using Pellix.Ui.Lists;

namespace Pellix.Tests.Ui.Lists;

/// <summary>The pooled grid list on the real stage, and the sprite scaling sums.</summary>
[Collection(nameof(SerialGames))]
public sealed class PooledGridTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start(new GameOptions(null, Seed: 2), ShellProbe.Configure);

    public PooledGridTests() => _game.Runner.Launch();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_long_grid_keeps_two_spare_rows_and_rebinds_them_as_it_scrolls()
    {
        var list = Show(Enumerable.Range(0, 100).ToList(), withGrid: true);

        // Rows are 200 + 20 = 220 apart, so a 1000 high view touches 5 rows of 4, or 20 cells; two
        // spare rows make 28.
        Assert.Equal(20, list.VisibleElements);
        Assert.Equal(28, list.ActiveElements.Count);
        Assert.Equal(Enumerable.Range(0, 28), list.ActiveElements.Select(e => e.Data));
        // 25 rows, less the spacing that the last one does not need.
        Assert.Equal((25 * 220) - 20, list.ScrollRect.Content!.SizeDelta.Y);

        // Position 0 is the bottom, where items 72 to 99 are bound: 100 - 28 = 72 lie above.
        list.ScrollRect.NormalizedPosition = new Vector2(0, 0);
        _game.Runner.Frame();
        list.UpdateContent();
        Assert.Equal(72, list.LastElementsCulledAbove);
        Assert.Equal(72, list.ActiveSpaceElements.Count);
        Assert.Equal(Enumerable.Range(72, 28), list.ActiveElements.Select(e => e.Data).Order());
        Assert.Equal(28, list.Made);
    }

    [Fact]
    public void Adding_an_item_rebinds_only_the_elements_whose_item_changed()
    {
        var list = Show(Enumerable.Range(0, 100).ToList(), withGrid: true);
        var writes = list.Writes;

        list.RemoveAt(99);
        Assert.Equal(writes, list.Writes);

        // Item 3 goes from 3 to 42, and the update must write that one cell and skip the rest.
        list.Data[3] = 42;
        list.UpdateActiveElements();
        Assert.Equal(42, list.ActiveElements[3].Data);
        Assert.Equal(writes + 1, list.Writes);
    }

    [Fact]
    public void Without_a_grid_layout_the_list_is_one_column()
    {
        var list = Show(Enumerable.Range(0, 10).ToList(), withGrid: false);

        // Five cells of 200 fill the 1000 high view, and two spare rows of one make 7.
        Assert.Equal(5, list.VisibleElements);
        Assert.Equal(Enumerable.Range(0, 7), list.ActiveElements.Select(e => e.Data));
    }

    /// <summary>
    /// A parent stretched to 2 by 1 needs x halved: 2 * 0.5 equals 1 * 1, so the sprite keeps its
    /// shape.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0.5f, 1)]
    [InlineData(1, 2, 1, 0.5f)]
    [InlineData(3, 3, 1, 1)]
    public void Aspect_is_kept_by_the_parents_smaller_axis(float px, float py, float x, float y) =>
        Assert.Equal(new Vector2(x, y), SpriteScaling.PreserveAspect(new Vector2(px, py), Vector2.One));

    [Fact]
    public void Sliced_and_triangle_sprites_cancel_the_parents_stretch()
    {
        var sliced = SpriteScaling.Sliced(new Vector2(4, 2), new Vector2(2, 2), new Vector2(0.5f, 0.25f));
        Assert.Equal((new Vector2(0.25f, 0.5f), new Vector2(0.5f, 1), new Vector2(3, 1.5f)), sliced);

        var triangle = SpriteScaling.Triangle(new Vector2(4, 4), 0, isLeft: true, isBottom: true);
        Assert.Equal((new Vector2(0.25f, 0.25f), Vector2.Zero, new Vector2(4, 4)), triangle);
        // With sides 3 and 4 the hypotenuse is 5, and 1/3 + 1/4 + 5/12 = 1, so an inset of 0.5
        // leaves half the width, 1.5.
        var inset = SpriteScaling.Triangle(new Vector2(3, 4), 0.5f, isLeft: false, isBottom: false);
        Assert.Equal(1 - ((1f / 3 + 0.25f + (5f / 12)) * 0.5f), inset.Size.X / 3, 4);
    }

    private NumberGrid Show(List<int> data, bool withGrid)
    {
        var contentWidget = new Widget().At(new Vector2(0.5f, 1), new Vector2(900, 0));
        var content = new Node("Content") { contentWidget };
        if (withGrid)
        {
            content.Add(new GridLayout { Columns = 4, CellSize = new Vector2(200, 200), Spacing = new Vector2(20, 20) });
        }

        var list = new NumberGrid();
        var root = new Node("List") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(900, 1000)), new ScrollView { Content = contentWidget }, list, content };
        // The data goes in before the list joins the canvas, so it is there when the list starts;
        // the short run afterwards gives layout time to happen.
        list.Data.AddRange(data);
        _game.Runner.Stage.Scenes.CurrentRoot!.GetComponentInChildren<UiCanvas>()!.Node.Add(root);
        _game.Runner.RunSeconds(0.1);
        return list;
    }

    private sealed class NumberCell : PooledElement<int>
    {
        private int _data = -1;

        public Action? Written { get; set; }

        public override int Data
        {
            get => _data;
            set
            {
                // Reports every assignment, even of an equal value, so Writes shows needless
                // rebinding.
                _data = value;
                Written?.Invoke();
            }
        }
    }

    /// <summary>
    /// A separate object because the cell factory is passed to the base constructor, where the grid
    /// itself cannot be used yet.
    /// </summary>
    private sealed class Counter
    {
        public int Made { get; set; }

        public int Writes { get; set; }
    }

    private sealed class NumberGrid(Counter counter) : PooledGridController<int, NumberCell>(() => Cell(counter), 4, 8)
    {
        public NumberGrid()
            : this(new Counter())
        {
        }

        public int Made => counter.Made;

        public int Writes => counter.Writes;

        private static Node Cell(Counter counter)
        {
            counter.Made++;
            return new Node("Cell") { new Widget().Sized(200, 200), new NumberCell { Written = () => counter.Writes++ } };
        }
    }
}
