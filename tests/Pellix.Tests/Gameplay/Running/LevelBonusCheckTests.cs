/*
 * Runs the bonus check for level 3 against a real database and looks at the three things it
 * touches: the returned bonus, the wallet and the stored bonus. Each test first syncs levels 1 to
 * 10, which puts the configured bonus into the database, and then calls Run with a token that
 * stands for leaving the level.
 */
using System.Text.Json.Nodes;
using Pellix.Core;
using Pellix.Data.RemoteConfig;
using Pellix.Gameplay.Running;
using Pellix.Progression.Bonuses;
using Pellix.Progression.LevelBonuses;
using Pellix.Tests.Progression;

namespace Pellix.Tests.Gameplay.Running;

/// <summary>The bonus of a level being started, paid from the real database.</summary>
public sealed class LevelBonusCheckTests : IDisposable
{
    /// <summary>
    /// One bonus for level 3, worth 50, which the tests find again in the wallet as "diamond".
    /// </summary>
    private readonly ProgressionHarness _world = new(new JsonObject
    {
        ["levelBonuses"] = new JsonObject
        {
            ["a"] = new JsonObject
            {
                ["levelNumber"] = 3,
                ["levelsNumberBeforeTimerActivation"] = 0,
                ["availabilityDurationInMinutes"] = 600,
                ["bonusItem"] = new JsonObject { ["bonus"] = 1, ["number"] = 50 },
            },
        },
    }.ToJsonString());

    private readonly NoWallet _wallet = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bonus_is_paid_once_and_deleted_even_when_the_level_is_left_while_it_is_credited(bool leaveWhileCrediting)
    {
        var levelBonuses = new LevelBonusManager(_world.Database, _world.Remote, new DumbRemoteConfig(), _world.Preferences, _world.Clock);
        _world.Run(levelBonuses.SyncLevelsBonuses(1, 10));
        using var leaving = new CancellationTokenSource();
        if (leaveWhileCrediting)
        {
            // The wallet raises this event in the middle of crediting, so the token is cancelled
            // after payment has begun but before Run returns.
            _wallet.OnWalletCurrencyIncrease += (_, _) => leaving.Cancel();
        }

        var check = new LevelBonusCheck(levelBonuses, new RewardCredit(new BonusManager(_world.Database, _world.Clock), _wallet, _world.Clock));
        var shown = _world.Run(check.Run(3, leaving.Token));

        // Leaving only suppresses the result to show: Run gives null, yet the 50 are paid and the
        // stored bonus is gone in both cases.
        Assert.Equal(leaveWhileCrediting, shown is null);
        Assert.Equal(50, _wallet.GetCurrencyValue("diamond"));
        Assert.Null(_world.Run(levelBonuses.GetLevelBonus(3)));

        // A second run finds no bonus, so the balance stays at 50 instead of reaching 100.
        Assert.Null(_world.Run(check.Run(3, CancellationToken.None)));
        Assert.Equal(50, _wallet.GetCurrencyValue("diamond"));
    }

    [Fact]
    public void A_level_left_before_its_bonus_is_read_pays_nothing_and_keeps_it()
    {
        var levelBonuses = new LevelBonusManager(_world.Database, _world.Remote, new DumbRemoteConfig(), _world.Preferences, _world.Clock);
        _world.Run(levelBonuses.SyncLevelsBonuses(1, 10));
        var check = new LevelBonusCheck(levelBonuses, new RewardCredit(new BonusManager(_world.Database, _world.Clock), _wallet, _world.Clock));

        // Cancelled before the call, so nothing may be credited or deleted and a later start can
        // still pay it.
        Assert.Null(_world.Run(check.Run(3, new CancellationToken(canceled: true))));

        Assert.Equal(0, _wallet.GetCurrencyValue("diamond"));
        Assert.NotNull(_world.Run(levelBonuses.GetLevelBonus(3)));
    }
}
