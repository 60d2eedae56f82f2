using Pellix.App.Wallet;

namespace Pellix.Progression.Statistics;

/// <summary>Currency spent in one game.</summary>
public class CurrencyStatistics
{
    public InGameCurrency currency;
    public int spentValue;
}
