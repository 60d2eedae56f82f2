/*
 * Runs BonusManager against the harness database: rewards are saved as rows, AddBonusActions turns
 * them into power-ups for a level, and ConsumeBonusAction uses them up. xUnit builds a new
 * instance of the class for each test, so every test starts with its own harness and manager, and
 * Dispose ends the harness. Calls go through the harness's Run, which hands back their result.
 * Small builders at the end let a test state only the values that matter to it.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Engine.Drawing;
using Pellix.Progression.Bonuses;

namespace Pellix.Tests.Progression;

/// <summary>Stored bonus power-ups over the real local database: grouping, merging into a level, free buttons, expiry and use.</summary>
public sealed class BonusManagerTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private readonly ProgressionHarness _world = new();
    private readonly BonusManager _bonuses;

    public BonusManagerTests() => _bonuses = new BonusManager(_world.Database, _world.Clock);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AnEmptyStoreGivesBackTheVeryArray()
    {
        GameAction[] actions = [Action(1, GameActionType.ColorBomb)];

        // With nothing stored the same array instance is returned, and BonusUses stays null
        // instead of becoming an empty list.
        Assert.Same(actions, _world.Run(_bonuses.AddBonusActions(actions)));
        Assert.Null(actions[0].BonusUses);
    }

    [Fact]
    public void TheDevelopmentSamplesReplaceEveryStoredRewardWithFourThatRunOutInMinutes()
    {
        // A row of another kind is stored first, so the check can show that the samples replace it
        // and aren't added to it.
        Save(GameActionType.FreezeBlocks, 2);

        _world.Run(_bonuses.AddTestBonusActions());
        var rows = _world.Run(_world.Database.GetBonusActions())!;

        // Each tuple holds the kind, the value, the minutes left and whether a block is stored.
        // Comparing minutes exactly, such as 10.0, works only while the harness clock stands still
        // between writing and reading.
        Assert.Equal(
            [(GameActionType.ShowerThrower, 5, 10.0, false), (GameActionType.FireworkThrower, 5, 2.0, false), (GameActionType.SpecialBlocks, 4, 1.0, true), (GameActionType.SpecialBlocks, 4, 2.0, true)],
            rows.Select(r => (r.actionType, r.value, (r.expireDateTime - _world.Now).TotalMinutes, r.block is not null)));
        Assert.All(rows, r => Assert.Equal(10, r.number));
        Assert.IsType<Bomb>(rows[2].block);
        Assert.IsType<Laser>(rows[3].block);
    }

    [Fact]
    public void RowsOfOneKindBecomeOnePowerUpAndBlockKindsStayApart()
    {
        Save(GameActionType.FreezeBlocks, 2);
        Save(GameActionType.FreezeBlocks, 5);
        Save(GameActionType.SpecialBlocks, 1, block: Bomb());
        Save(GameActionType.SpecialBlocks, 1, block: Laser());

        var result = _world.Run(_bonuses.AddBonusActions([]));

        // The two FreezeBlocks rows become one power-up that keeps 2 and 5 as separate uses, not a
        // total of 7. The SpecialBlocks rows share a type but hold a bomb and a laser, so they
        // stay two power-ups.
        Assert.Equal([GameActionType.FreezeBlocks, GameActionType.SpecialBlocks, GameActionType.SpecialBlocks], result.Select(a => a.Type));
        Assert.Equal([2, 5], result[0].BonusUses!.Select(u => u.number));
        Assert.IsType<Bomb>(result[1].Block);
        Assert.IsType<Laser>(result[2].Block);
    }

    [Fact]
    public void AMatchingRowFeedsTheLevelsPowerUpThroughACloneLeavingTheCachedLevelAlone()
    {
        Save(GameActionType.ColorBomb, 3, color: Red);
        var level = Action(2, GameActionType.ColorBomb, Red);
        level.UsesNumber = 1;
        GameAction[] actions = [level];

        var first = _world.Run(_bonuses.AddBonusActions(actions));
        var merged = Assert.Single(first);
        // Uses attached to the level's own object would still be there when the cached level is
        // started again, so a clone carries them and the original keeps null.
        Assert.NotSame(level, merged);
        // The level's own single use and the three from the reward are kept apart, not added up to
        // 4.
        Assert.Equal((2, 1, 3), (merged.ButtonNumber, merged.UsesNumber, merged.BonusUses!.Single().number));
        Assert.Null(level.BonusUses);

        // Once the uses are gone, the same cached level starts with none.
        _world.Run(_bonuses.ConsumeBonusAction(merged.BonusUses![0].id, true));
        // Passing true above used up the whole row of 3 in one call, so the second merge finds
        // nothing to attach.
        Assert.Null(Assert.Single(_world.Run(_bonuses.AddBonusActions(actions))).BonusUses);
    }

    [Fact]
    public void FreeButtonsAreFilledInOrderAndTheRestIsAppended()
    {
        Save(GameActionType.FreezeBlocks, 1);
        Save(GameActionType.PowerBalls, 1);
        Save(GameActionType.ShowerThrower, 1);

        var result = _world.Run(_bonuses.AddBonusActions([Action(1, GameActionType.ColorBomb), Action(3, GameActionType.UndoStep)]));

        // Buttons 1 and 3 are taken, so the first two rewards get 2 and 4. The third finds no free
        // button and is appended with number 0. The level's own actions stay in front, in their
        // order.
        Assert.Equal(
            [(1, GameActionType.ColorBomb), (3, GameActionType.UndoStep), (2, GameActionType.FreezeBlocks), (4, GameActionType.PowerBalls), (0, GameActionType.ShowerThrower)],
            result.Select(a => (a.ButtonNumber, a.Type)));
    }

    [Fact]
    public void ADatedRewardTakesTheFirstFreeButtonAndAnExpiredOneIsDeleted()
    {
        // The undated reward is saved before the dated one, so the result shows that a date counts
        // for more than the order of saving.
        Save(GameActionType.FreezeBlocks, 1);
        Save(GameActionType.PowerBalls, 1, expiry: _world.Now.AddMinutes(5));
        Save(GameActionType.Border, 1, expiry: _world.Now.AddMinutes(-1));

        // Buttons 2, 3 and 4 are taken, which leaves button 1 as the only free one.
        var result = _world.Run(_bonuses.AddBonusActions([Action(2, GameActionType.ColorBomb), Action(3, GameActionType.UndoStep), Action(4, GameActionType.Earthquake)]));

        Assert.Equal((1, GameActionType.PowerBalls), (result[3].ButtonNumber, result[3].Type));
        // The dated reward doesn't use the button up: the undated one is given button 1 as well.
        Assert.Equal((1, GameActionType.FreezeBlocks), (result[4].ButtonNumber, result[4].Type));
        // The merge itself deletes the row that ran out a minute ago; it isn't merely left out of
        // the result.
        Assert.DoesNotContain(_world.Run(_world.Database.GetBonusActions())!, row => row.actionType == GameActionType.Border);
    }

    [Fact]
    public void AThreeUseRewardReachesAFreeButtonOfTheNextLevelAndKeepsTwoAfterOneUse()
    {
        var credit = new RewardCredit(_bonuses, new NoWallet(), _world.Clock);
        _world.Run(credit.Credit(new BonusItem { bonus = BonusType.FreezeBlocks, number = 3 }));
        // After the restart a new manager is built, so the reward can only come from storage and
        // not from the memory of the first manager.
        _world.Restart();
        var bonuses = new BonusManager(_world.Database, _world.Clock);

        var actions = _world.Run(bonuses.AddBonusActions([Action(1, GameActionType.ColorBomb)]));
        var reward = actions.Single(a => a.Type == GameActionType.FreezeBlocks);
        var use = reward.BonusUses!.Single();
        // A use is recorded in two places: ConsumeBonusAction lowers the stored row from 3 to 2,
        // and Consume lowers the entry held by the running level. Leaving out either call would
        // put the two counts out of step.
        _world.Run(bonuses.ConsumeBonusAction(use.id));
        var uses = reward.BonusUses!.Consume(use);

        Assert.Equal(2, reward.ButtonNumber);
        // Consume returns the list it was given, so the power-up sees the new count without being
        // assigned again.
        Assert.Same(reward.BonusUses, uses);
        Assert.Equal(2, use.number);
        Assert.Equal(2, _world.Run(_world.Database.GetBonusActions())!.Single().number);
    }

    [Fact]
    public void TheLastUseRemovesTheRowAndTheUse()
    {
        Save(GameActionType.FreezeBlocks, 1);
        var use = _world.Run(_bonuses.AddBonusActions([])).Single().BonusUses!;

        // The row held one use, so this takes it to zero. The row is deleted rather than kept with
        // 0, and Consume likewise drops the entry from the list.
        _world.Run(_bonuses.ConsumeBonusAction(use[0].id));

        Assert.Empty(_world.Run(_world.Database.GetBonusActions())!);
        Assert.Empty(use.Consume(use[0]));
    }

    [Theory]
    [InlineData(BonusType.Coin, "Currency.Coin")]
    [InlineData(BonusType.Earthquake, "Action.Earthquake")]
    [InlineData(BonusType.Border, "Action.Border")]
    [InlineData(BonusType.SpecialBlocks, "Action.SpecialBlocks")]
    public void EveryRewardTypeHasANameKey(BonusType bonus, string key) => Assert.Equal(key, bonus.GetBonusStringKey());

    [Fact]
    public void ConversionsOutsideTheirTablesRaiseTheirMessages()
    {
        // The value 15 has no name in the enum, so the message shows the bare number.
        Assert.Equal("Can't find string key for bonus 15", Assert.Throws<ArgumentException>(() => ((BonusType)15).GetBonusStringKey()).Message);
        // The conversions don't cross over: a power-up is refused as a currency, and below a
        // currency is refused as a power-up. Each message names the check that a caller must make
        // first.
        Assert.Equal(
            "DailyMissionBonus HoseThrower is not InGameCurrency. Check it by IsCurrency() before converting",
            Assert.Throws<ArgumentException>(() => BonusType.HoseThrower.ToCurrency()).Message);
        Assert.Equal(
            "DailyMissionBonus Diamond is not GameAction. Check it by IsGameAction() before converting",
            Assert.Throws<ArgumentException>(() => BonusType.Diamond.ToGameActionType()).Message);
        // Unlike the conversions, the check answers false for a value outside the table and
        // doesn't throw.
        Assert.False(((BonusType)(-1)).IsCurrency());
    }

    /// <summary>
    /// A default expiry is the earliest DateTime, yet it means that the reward has no end, not that
    /// it ran out long ago.
    /// </summary>
    private void Save(GameActionType type, int number, Color color = default, Block? block = null, DateTime expiry = default) =>
        _world.Run(_bonuses.SaveBonus(new BonusAction { actionType = type, number = number, color = color, block = block, expireDateTime = expiry }));

    private static GameAction Action(int button, GameActionType type, Color color = default) => new() { ButtonNumber = button, Type = type, Color = color };

    /// <summary>
    /// Only the type of a stored block is checked by the tests, so the numbers given to the bomb
    /// and the laser don't affect them.
    /// </summary>
    private static Bomb Bomb() => new(Vector2.Zero, Vector2.One, 1, 1, 1);

    private static Laser Laser() => new(Vector2.Zero, Vector2.One, 1, [0f], 1, 1, Red, Red);
}
