/*
 * Checks when a level bonus gets its timer, when it is paid or deleted, and when a sync may
 * download it again. Each test syncs a range from the two-bonus tree, marks levels as won straight
 * in the database, then reads through a LevelBonusManager. Reading has effects: it starts timers
 * that have come due and removes expired rows. Time moves only when a test advances the harness
 * clock, and Restart reopens the files to show what survives a new process.
 */
using System.Text.Json.Nodes;
using Pellix.Core;
using Pellix.Data.RemoteConfig;
using Pellix.LocalDatabase;
using Pellix.Progression.Bonuses;
using Pellix.Progression.LevelBonuses;
using Level = Pellix.Core.Level;
using LevelBonus = Pellix.Core.LevelBonus;

namespace Pellix.Tests.Progression;

/// <summary>Level bonuses downloaded from a content tree into the real database, their timers on a settable clock.</summary>
public sealed class LevelBonusManagerTests : IDisposable
{
    private readonly ProgressionHarness _world = new(Tree());

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ATimedBonusStartsFiveLevelsAheadPaysOnceAndIsGone()
    {
        var manager = Manager();
        _world.Run(manager.SyncLevelsBonuses(1, 40));
        Complete(18);
        Assert.Equal(default, Bonus(25).BonusResetTime);

        // The bonus is for level 25 and its lead is 5, so the timer is due at level 20, the one
        // played after winning 19. With 18 wins the player is still on 19 and the reset time stays
        // at its default.
        Complete(19);
        var started = Bonus(25);
        Assert.Equal(_world.Now.AddMinutes(300), started.BonusResetTime);

        var wallet = new NoWallet();
        var taken = _world.Run(manager.GetLevelBonus(25))!;
        // The reward is credited before the bonus is retrieved, and the 40 diamonds are the number
        // set for level 25 in the tree.
        _world.Run(new RewardCredit(new BonusManager(_world.Database, _world.Clock), wallet, _world.Clock).Credit(taken.BonusItem!));
        _world.Run(manager.RetrieveLevelBonus(taken));

        Assert.Equal(40, wallet.GetCurrencyValue("diamond"));
        // The clock has not moved since the timer started, so the null comes from the retrieval
        // and not from expiry.
        Assert.Null(_world.Run(manager.GetLevelBonus(25)));
    }

    [Fact]
    public void AnExpiredBonusIsDeletedWhenRead()
    {
        var manager = Manager();
        _world.Run(manager.SyncLevelsBonuses(1, 40));
        Complete(24);
        // The result is dropped on purpose: this read starts the timer, and without it the advance
        // below would have nothing to run out.
        _world.Run(manager.GetLevelsBonuses());

        // This lands exactly on the reset time, so the end itself already counts as expired.
        _world.Clock.Advance(TimeSpan.FromMinutes(300));

        Assert.Null(_world.Run(manager.GetLevelBonus(25)));
        Assert.DoesNotContain(_world.Run(_world.Database.GetLevelsBonuses())!, b => b.LevelNumber == 25);
    }

    [Fact]
    public void AnEmptiedTableBringsBackNoBonusOfAPassedLevel()
    {
        var manager = Manager();
        _world.Run(manager.SyncLevelsBonuses(1, 40));
        Complete(30);
        foreach (var bonus in _world.Run(manager.GetLevelsBonuses()))
        {
            _world.Run(manager.RetrieveLevelBonus(bonus));
        }

        // The table is now empty, as it is before a first download. The second sync must still
        // bring back neither 25 nor 30, because both levels are completed.
        _world.Restart();
        _world.Run(Manager().SyncLevelsBonuses(1, 40));

        Assert.Empty(_world.Run(_world.Database.GetLevelsBonuses())!);
    }

    [Fact]
    public void ABonusTakenOnALevelNotYetWonIsNotDownloadedAgainOnceTheTableEmpties()
    {
        var manager = Manager();
        _world.Run(manager.SyncLevelsBonuses(1, 40));
        Complete(24);
        _world.Run(manager.GetLevelsBonuses());

        // Level 25 is started (its bonus taken) and lost; level 30's bonus runs out unplayed.
        _world.Run(manager.RetrieveLevelBonus(_world.Run(manager.GetLevelBonus(25))!));
        // With 24 levels won the player is on 25, which is also five before 30, so both timers
        // began together. One minute past the 300 removes the bonus of level 30 and leaves the
        // table empty.
        _world.Clock.Advance(TimeSpan.FromMinutes(301));
        Assert.Null(_world.Run(manager.GetLevelBonus(30)));
        Assert.Empty(_world.Run(_world.Database.GetLevelsBonuses())!);

        _world.Restart();
        // Level 25 has no win on record and lies inside this range, so completion alone could not
        // keep its bonus out; the fact that it was taken has to outlive the restart.
        _world.Run(Manager().SyncLevelsBonuses(25, 40));

        Assert.Null(_world.Run(Manager().GetLevelBonus(25)));
    }

    [Fact]
    public void AFirstRangeWithoutBonusesLeavesTheNextRangeToDownload()
    {
        // No bonus lies in 1 to 10, so the table is still empty after this sync, and that must not
        // be taken as a finished download for 11 to 40.
        _world.Run(Manager().SyncLevelsBonuses(1, 10));
        _world.Run(Manager().SyncLevelsBonuses(11, 40));

        Assert.Equal([25, 30], _world.Run(_world.Database.GetLevelsBonuses())!.Select(b => b.LevelNumber));
    }

    [Fact]
    public void TheDevelopmentSamplesReachTheContentAsTwoSpecialBlockBonuses()
    {
        // A separate harness with an empty tree is needed, since the shared one already holds
        // bonuses for 25 and 30 and would hide whether the samples were written.
        using var empty = new ProgressionHarness();
        empty.Run(new LevelBonusManager(empty.Database, empty.Remote, new DumbRemoteConfig(), empty.Preferences, empty.Clock).SetLevelsBonuses());

        var written = empty.Run(empty.Remote.GetLevelsBonuses(1, 100));

        Assert.Equal([25, 30], written.Select(b => b.LevelNumber));
        Assert.All(written, b => Assert.Equal((5, 300, BonusType.SpecialBlocks, 3, 4), (b.LevelsNumberBeforeTimerActivation, b.AvailabilityDurationInMinutes, b.BonusItem!.bonus, b.BonusItem.number, b.BonusItem.value)));
        Assert.IsType<Bomb>(written[0].BonusItem!.block);
        Assert.IsType<Laser>(written[1].BonusItem!.block);
    }

    /// <summary>
    /// Built anew on each call because Restart replaces the database, remote and preferences
    /// objects; a manager made earlier would keep using the old ones.
    /// </summary>
    private LevelBonusManager Manager() => new(_world.Database, _world.Remote, new DumbRemoteConfig(), _world.Preferences, _world.Clock);

    private LevelBonus Bonus(int level) => _world.Run(Manager().GetLevelsBonuses()).Single(b => b.LevelNumber == level);

    private void Complete(int upTo)
    {
        // The uuid comes from the number, so Complete(19) after Complete(18) names the same first
        // 18 levels and adds one. The levels are stored before the statistics that refer to them.
        var levels = Enumerable.Range(1, upTo).Select(n => new Level { Uuid = "level-" + n, Number = n, Version = 1 }).ToArray();
        _world.Run(_world.Database.UpdateLevels(levels));
        foreach (var level in levels)
        {
            _world.Run(_world.Database.UpdateLevelStatistics(new LevelStatistics(level.Uuid!) { IsCompleted = true }));
        }
    }

    private static string Tree() => new JsonObject
    {
        ["levelBonuses"] = new JsonObject
        {
            ["a"] = Bonus(25, 1, 40),
            ["b"] = Bonus(30, 0, 3),
        },
    }.ToJsonString();

    private static JsonObject Bonus(int level, int bonus, int number) => new()
    {
        ["levelNumber"] = level,
        ["levelsNumberBeforeTimerActivation"] = 5,
        ["availabilityDurationInMinutes"] = 300,
        ["bonusItem"] = new JsonObject { ["bonus"] = bonus, ["number"] = number },
    };
}
