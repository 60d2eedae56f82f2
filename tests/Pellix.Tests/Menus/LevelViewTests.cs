/*
 * Takes one cell from the running menu and gives it four levels in turn by assigning Data,
 * checking after each what the cell shows. The order matters: each assignment follows a state that
 * could leak into it, first the pulse, then the countdown, and the last one is left to run out.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Menus.Levels;

namespace Pellix.Tests.Menus;

/// <summary>A pooled level cell reassigned as the player scrolls: nothing of its last level stays behind.</summary>
[Collection(nameof(SerialGames))]
public sealed class LevelViewTests
{
    private static readonly DateTimeOffset Day = new(2030, 3, 1, 10, 0, 0, TimeSpan.Zero);

    [Fact]
    public void A_reused_cell_drops_the_pulse_scale_and_timer_of_its_last_level_and_a_countdown_ends_in_the_lock()
    {
        using var game = new MenuGame("main");
        game.Launch(Day);
        game.Launch(Day.AddDays(1));
        game.CloseLaunchPopUps();
        // A cell that is not the next level, so the pulse seen below can only come from the new
        // data.
        var cell = game.Cells.First(c => !c.Data.IsNext);
        var parts = cell.Parts;

        cell.Data = Cell(20, isOpened: true, isNext: true);
        game.Runner.RunSeconds(0.9);
        Assert.True(parts.LevelViewContainer.LocalScale.X > 1.01f, "the next level pulses");
        var now = game.Stage.WallClock.GetLocalNow().DateTime;

        // A time 25 hours ahead reads 01:00:00, as the text leaves out the full day; the extra
        // half second keeps it from dropping to 00:59:59.
        cell.Data = Cell(21, isOpened: false, bonus: new LevelBonus(21, 0, 60, now.AddHours(25).AddSeconds(0.5), null));
        // No frame has run since the assignment, so the scale must be reset by the assignment
        // itself and not by a later animation step.
        Assert.Equal(Vector2.One, parts.LevelViewContainer.LocalScale);
        Assert.True(parts.CountdownLevelBonusContainer.ActiveInHierarchy);
        Assert.Equal("01:00:00", parts.LevelBonusTimerText.Text);

        cell.Data = Cell(22, isOpened: true);
        Assert.False(parts.LevelBonusContainer.ActiveSelf);
        Assert.False(parts.LockImage.ActiveSelf);

        // Kept in a variable because the end of the countdown clears LevelBonus on the data
        // object, which is checked below.
        var ending = Cell(23, isOpened: false, bonus: new LevelBonus(23, 0, 60, now.AddSeconds(2), null));
        cell.Data = ending;
        Assert.True(parts.LevelBonusContainer.ActiveSelf);
        // Four seconds run well past the two-second countdown, after which the unopened level
        // falls back to its lock.
        game.Runner.RunSeconds(4);
        Assert.Null(ending.LevelBonus);
        Assert.False(parts.LevelBonusContainer.ActiveSelf);
        Assert.True(parts.LockImage.ActiveSelf);
    }

    private static LevelViewData Cell(int number, bool isOpened, bool isNext = false, LevelBonus? bonus = null) =>
        new() { Uuid = $"u{number}", Number = number, IsOpened = isOpened, IsNext = isNext, LevelBonus = bonus, NumberInRow = 4, Index = 0, TotalCount = 30 };
}
