using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Data.RemoteConfig;

namespace Pellix.Menus.LevelEnd;

/// <summary>What the level-end bonus button gives on a range of levels; read from the remote list by field name.</summary>
public sealed class BonusButtonPeriod : ICheckedRemoteValue
{
    public int fromLevel;
    public int toLevel;
    public InGameCurrency currency;
    public int amount;

    // A bonus in no currency the wallet keeps could be neither paid nor shown.
    public string? Fault => Enum.IsDefined(currency) ? null : $"no currency {(int)currency}";

    public static readonly Purchase Fallback = new() { Currency = InGameCurrency.Coin, Price = 100 };

    /// <summary>The first period holding the level; 100 coins when none does or there is no list.</summary>
    public static Purchase For(IEnumerable<BonusButtonPeriod>? periods, int levelNumber) =>
        periods?.FirstOrDefault(p => p.fromLevel <= levelNumber && levelNumber <= p.toLevel) is { } period
            ? new Purchase { Currency = period.currency, Price = period.amount }
            : Fallback;
}
