using Pellix.App.Wallet;

namespace Pellix.Core;

/// <summary>A price; free diamonds until set.</summary>
public class Purchase
{
    public InGameCurrency Currency { get; set; } = InGameCurrency.Diamond;

    public int Price { get; set; }
}
