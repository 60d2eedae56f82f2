/*
 * Covers behaviour shared by block views, namely moving, popping in and showing frost, and also
 * the attention row along the bottom of the field. Blocks come from the fixture's builder, and
 * their components are then replaced and frames run so that the event systems pass the change to
 * the view. The results are read from scene nodes, either directly through Node or by a child's
 * name.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Ecs.Colors;
using Pellix.Engine.Scenes;
using Pellix.Playground;

namespace Pellix.Tests.Playground;

public sealed class BlockViewTests
{
    [Fact]
    public void A_visible_block_bounces_down_in_half_a_second_and_an_invisible_one_jumps()
    {
        using var fixture = new PlaygroundFixture();
        fixture.StartLevel(new Vector2(9, 12));
        var visible = fixture.Box(new Vector2(1.5f, 5.5f), 3, GameColor.Red.Color);
        var hidden = fixture.Box(new Vector2(2.5f, 12.5f), 3, GameColor.Red.Color);
        hidden.isVisible = false;
        fixture.Frames();

        visible.ReplacePosition(new Vector2(1.5f, 4.5f));
        hidden.ReplacePosition(new Vector2(2.5f, 11.5f));
        fixture.Frames();
        // One frame is enough for the hidden block to arrive, while the visible one is still on
        // its way down from 5.5.
        Assert.Equal(11.5f, Node(hidden).WorldPosition.Y);
        Assert.True(Node(visible).WorldPosition.Y > 4.5f);

        fixture.RunFor(0.5f);
        Assert.Equal(new Vector2(1.5f, 4.5f), Node(visible).WorldPosition);
    }

    [Fact]
    public void A_placed_block_pops_in_and_ends_at_scale_one()
    {
        using var fixture = new PlaygroundFixture();
        fixture.StartLevel(new Vector2(9, 12));
        var bomb = fixture.Special("Bomb", new Vector2(4.5f, 6.5f), b =>
        {
            b.isBomb = true;
            b.AddLifepoints(3);
            b.AddDistance(1.5f);
            b.AddAnimation(true);
        });
        fixture.RunFor(0.2f);
        // The scale overshoots 1 on the way, so a check for growth alone would miss the pop.
        Assert.True(Node(bomb).LocalScale.X > 1f);

        fixture.RunFor(0.4f);
        Assert.Equal(Vector2.One, Node(bomb).LocalScale);
    }

    [Fact]
    public void The_snowflake_shows_while_frozen_and_hides_once_the_block_is_destroyed()
    {
        using var fixture = new PlaygroundFixture();
        fixture.StartLevel(new Vector2(9, 12));
        var box = fixture.Box(new Vector2(1.5f, 5.5f), 3, GameColor.Red.Color);
        var snowflake = Node(box).FindChild("Snowflake")!;
        // A freeze of 0 counts as not frozen, even though the component is present.
        box.AddFreeze(0);
        fixture.Frames();
        Assert.False(snowflake.ActiveSelf);

        box.ReplaceFreeze(2);
        fixture.RunFor(0.7f);
        Assert.True(snowflake.ActiveSelf);

        box.isDestroyed = true;
        // The freeze is still above zero, so it is the destroyed flag that hides the snowflake.
        box.ReplaceFreeze(1);
        fixture.Frames();
        Assert.False(snowflake.ActiveSelf);
    }

    /// <summary>
    /// A part column still gets a whole cell: width 10.5 gives 11 cells, and width 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(11f, 11)]
    [InlineData(10.5f, 11)]
    [InlineData(0f, 0)]
    public void The_attention_row_has_a_cell_per_unit_column_that_flashes_on_attention(float width, int cells)
    {
        using var fixture = new PlaygroundFixture();
        var game = fixture.StartLevel(new Vector2(width, 12));
        game.SetAttention(false);
        var row = PlaygroundNodes.AttentionRow(fixture.Playground);
        row.Observe(fixture.Contexts);
        fixture.Frames();
        Assert.Equal(cells, row.Cells.Count(c => c.IsAlive));
        Assert.All(row.Cells, c => Assert.False(c.ActiveSelf));

        game.ReplaceAttention(true);
        fixture.RunFor(1f);
        Assert.All(row.Cells, c => Assert.True(c.ActiveSelf));
        fixture.RunFor(4f);
        Assert.All(row.Cells, c => Assert.False(c.ActiveSelf));
        if (cells > 0)
        {
            // Cells are centred on their columns, so the last of 11 sits at x 10.5.
            Assert.Equal(new Vector2(cells - 0.5f, 0.5f), row.Cells[^1].WorldPosition);
        }
    }

    private static Node Node(BlockEntity block) => ((Component)block.view.value).Node;
}
