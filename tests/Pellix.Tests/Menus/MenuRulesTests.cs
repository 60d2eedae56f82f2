/*
 * Checks the menu's calculations by calling them directly with small inputs, without launching a
 * game. LevelsMenuController.BuildCells orders the levels and sets each cell's state, while
 * LevelGridPath gives the start corner, arrows and scroll position for that same order.
 * SubscriptionRule and DeviceScreen take the day, the random draw and the screen size as
 * arguments, so every case is repeatable.
 */
using Pellix.Core;
using Pellix.Engine.Widgets.Layout;
using Pellix.LocalDatabase;
using Pellix.Menus.Levels;
using Pellix.Menus.MainMenu;
using Level = Pellix.Core.Level;
using LevelBonus = Pellix.Core.LevelBonus;

namespace Pellix.Tests.Menus;

/// <summary>The menu's sums: the snake path, its arrows and scroll, the cells' states, the membership offer and the tablet test.</summary>
public sealed class MenuRulesTests
{
    /// <summary>
    /// The order is that of the layout list, filled from the start corner. With 7 levels at 4 a row
    /// there are two rows: the list starts bottom right with 4 3 2 1, which leaves 1 at the left,
    /// and 5 then sits above 4. Three rows, as with 10 levels, start bottom left instead.
    /// </summary>
    [Theory]
    [InlineData(10, 4, "1 2 3 4 8 7 6 5 9 10", GridCorner.BottomLeft)]
    [InlineData(7, 4, "4 3 2 1 5 6 7", GridCorner.BottomRight)]
    [InlineData(8, 4, "4 3 2 1 5 6 7 8", GridCorner.BottomRight)]
    public void The_grid_snakes_from_the_bottom_left_and_the_top_row_runs_on(int count, int columns, string order, GridCorner corner)
    {
        // The levels go in from highest to lowest, so the expected order also proves that
        // BuildCells sorts them.
        var levels = Enumerable.Range(1, count).Reverse().Select(n => new Level { Uuid = $"u{n}", Number = n }).ToArray();

        var cells = LevelsMenuController.BuildCells(levels, 1, [], [], columns, null);

        Assert.Equal(order, string.Join(' ', cells.Select(c => c.Number)));
        Assert.Equal(corner, LevelGridPath.StartCorner(LevelGridPath.Rows(count, columns)));
        Assert.All(cells, c => Assert.Equal((columns, count), (c.NumberInRow, c.TotalCount)));
        Assert.Equal(LevelArrow.None, LevelGridPath.ArrowFor(columns, count - 1, count));
    }

    [Fact]
    public void Arrows_follow_the_path_right_up_left_up()
    {
        // 10 levels, 4 a row: list order 1 2 3 4 | 8 7 6 5 | 9 10.
        var arrows = Enumerable.Range(0, 10).Select(i => LevelGridPath.ArrowFor(4, i, 10)).ToArray();

        // Arrows are listed by list index, not by level number. Index 3 is level 4 and index 4 is
        // level 8, the ends of their rows on the path, so both point up.
        Assert.Equal(
            [LevelArrow.Right, LevelArrow.Right, LevelArrow.Right, LevelArrow.Up, LevelArrow.Up, LevelArrow.Left, LevelArrow.Left, LevelArrow.Left, LevelArrow.Right, LevelArrow.None],
            arrows);
    }

    /// <summary>
    /// At 4 a row, 40 levels make 10 rows and 24 visible cells show 6 of them, leaving 4 rows to
    /// scroll. Results stay within 0 and 1, a grid that fits gives 0, and index -1 gives null.
    /// </summary>
    [Theory]
    [InlineData(-1, 40, 4, 24, null)]
    [InlineData(0, 40, 4, 24, 0f)]
    [InlineData(20, 40, 4, 24, 0.5f)]
    [InlineData(39, 40, 4, 24, 1f)]
    [InlineData(5, 12, 4, 24, 0f)]
    public void The_scroll_puts_the_next_row_about_the_middle(int index, int total, int columns, int visible, float? expected) =>
        Assert.Equal(expected, LevelGridPath.ScrollPosition(index, total, columns, visible));

    [Fact]
    public void Cells_open_up_to_the_next_level_show_completed_stars_and_bonuses_of_locked_levels()
    {
        var levels = Enumerable.Range(1, 16).Select(n => new Level { Uuid = $"u{n}", Number = n }).ToArray();
        // Level 7 has 2 stars but is not completed, so its cell must show 0.
        LevelStatistics[] statistics = [new("u3") { IsCompleted = true, MaxStarsNumber = 3 }, new("u7") { IsCompleted = false, MaxStarsNumber = 2 }, new("u12") { IsCompleted = true, MaxStarsNumber = 1 }];
        LevelBonus[] bonuses = [new(15, 0, 60, default, null)];

        var cells = LevelsMenuController.BuildCells(levels, 13, statistics, bonuses, 4, null).ToDictionary(c => c.Number);

        Assert.Equal(Enumerable.Range(1, 13), cells.Values.Where(c => c.IsOpened).Select(c => c.Number).Order());
        Assert.Equal(13, Assert.Single(cells.Values, c => c.IsNext).Number);
        Assert.Equal((3, 0, 1), (cells[3].StarsNumber, cells[7].StarsNumber, cells[12].StarsNumber));
        Assert.Same(bonuses[0], cells[15].LevelBonus);
        Assert.Null(cells[14].LevelBonus);
    }

    /// <summary>
    /// On launch the draw does not matter: day 1 shows the offer even at probability 0, and day 0
    /// does not. Later in the session the draw must fall below the probability, as 0.1 does against
    /// 0.9. An owned or unsold membership is not offered.
    /// </summary>
    [Theory]
    [InlineData(0, 0.9f, 0.1f, false, true, true, false)]
    [InlineData(1, 0.0f, 0.9f, false, true, true, true)]
    [InlineData(5, 0.9f, 0.1f, true, true, true, false)]
    [InlineData(5, 0.9f, 0.1f, false, false, true, false)]
    [InlineData(0, 0.9f, 0.1f, false, true, false, true)]
    [InlineData(9, 0.1f, 0.9f, false, true, false, false)]
    public void The_membership_is_offered_from_the_second_day_on_launch_and_by_chance_later(int days, float probability, float draw, bool owned, bool sold, bool isAppLaunch, bool shown) =>
        Assert.Equal(shown, SubscriptionRule.IsShowSubscription(days, probability, draw, owned, sold, isAppLaunch));

    [Fact]
    public void Days_since_the_first_launch_count_calendar_days()
    {
        Assert.Equal(0, SubscriptionRule.DaysSince(null, new DateTime(2030, 1, 2)));
        // Two minutes apart, but across midnight, counts as one day.
        Assert.Equal(1, SubscriptionRule.DaysSince(new DateTime(2030, 1, 1, 23, 59, 0), new DateTime(2030, 1, 2, 0, 1, 0)));
    }

    /// <summary>
    /// 1080 by 2160 at 330 dpi is about 7.3 inches across the diagonal, yet twice as long as wide,
    /// so it is no tablet. 1536 by 2048 at 320 dpi is 8 inches at a ratio of 1.33 and is one. 1080
    /// by 1920 at 440 dpi is only 5 inches.
    /// </summary>
    [Theory]
    [InlineData(1080, 2160, 330, false)]
    [InlineData(1440, 2880, 400, false)]
    [InlineData(1536, 2048, 320, true)]
    [InlineData(1080, 1920, 440, false)]
    public void A_tablet_is_large_and_not_much_longer_than_wide(int width, int height, float dpi, bool tablet) =>
        Assert.Equal(tablet, DeviceScreen.IsTablet(width, height, dpi));
}
