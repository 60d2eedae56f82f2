using Pellix.App.Wallet;
using Pellix.Core;

namespace Pellix.Progression.Bonuses;

/// <summary>The one rule for paying a reward item: power-ups are stored as bonus uses, coins and diamonds go to the wallet.</summary>
public sealed class RewardCredit(IBonusManager bonuses, IWalletService wallet, TimeProvider clock)
{
    /// <summary>Other reward types pay nothing here; their owners credit them.</summary>
    public async Task Credit(BonusItem item)
    {
        if (item.bonus.IsGameAction())
        {
            await bonuses.SaveBonus(item.ToBonusAction(clock.GetLocalNow().DateTime));
        }
        else if (item.bonus.IsCurrency())
        {
            await wallet.IncreaseValue(item.bonus.ToCurrency().GetCurrencyId(), item.number);
        }
    }
}
