/*
 * Pins the rules of each power-up as one six-character row, so that a changed rule shows up as a
 * changed letter. The theory calls the six extension methods, joins their answers and compares the
 * text with the row; a separate fact covers the string keys.
 */
using Pellix.Core;

namespace Pellix.Tests.Core;

public sealed class GameActionTypeExtentionsTests
{
    // thrower, save, once per step, check blocks, move blocks, step use
    [Theory]
    [InlineData(GameActionType.Locked, "------")]
    [InlineData(GameActionType.LinearThrower, "T----S")]
    [InlineData(GameActionType.HoseThrower, "T----S")]
    [InlineData(GameActionType.FireworkThrower, "T----S")]
    [InlineData(GameActionType.ShowerThrower, "T----S")]
    [InlineData(GameActionType.UndoStep, "--O---")]
    [InlineData(GameActionType.Earthquake, "-S-CM-")]
    [InlineData(GameActionType.DestroyBottomRow, "-S-C--")]
    [InlineData(GameActionType.FreezeBlocks, "-SO---")]
    [InlineData(GameActionType.FrozenBalls, "-----S")]
    [InlineData(GameActionType.PowerBalls, "-----S")]
    [InlineData(GameActionType.Border, "-----S")]
    [InlineData(GameActionType.ColorBomb, "-S-CM-")]
    [InlineData(GameActionType.ShieldBreaker, "--O---")]
    [InlineData(GameActionType.SpecialBlocks, "-SO---")]
    [InlineData((GameActionType)0, "------")]
    [InlineData((GameActionType)15, "------")]
    public void Each_power_up_has_its_row(GameActionType type, string row)
    {
        // The order of these parts has to match the columns of the rows. S has two meanings by
        // position: second for saving, last for step use. Earthquake, "-S-CM-", therefore saves,
        // checks and moves blocks but is not of step use.
        var actual = string.Concat(
            type.IsThrowerAction() ? "T" : "-",
            type.IsNeedSave() ? "S" : "-",
            type.IsUseOncePerStep() ? "O" : "-",
            type.IsNeedCheckBlocks() ? "C" : "-",
            type.IsNeedMoveBlocks() ? "M" : "-",
            type.ToUseType() == GameActionUseType.Step ? "S" : "-");
        Assert.Equal(row, actual);
    }

    [Fact]
    public void String_keys_name_the_power_up_and_fail_outside_the_table()
    {
        Assert.Equal("Action.Locked", GameActionType.Locked.GetStringKey());
        Assert.Equal("Action.SpecialBlocks", GameActionType.SpecialBlocks.GetStringKey());
        // The predicates answer false for the value 0, as its row of dashes shows, but asking for
        // its key throws.
        var error = Assert.Throws<ArgumentException>(() => ((GameActionType)0).GetStringKey());
        Assert.Equal("The action type 0 doesn't contains string key", error.Message);
    }
}
