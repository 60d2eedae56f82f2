namespace Pellix.App.Wallet;

/// <summary>The coin and diamond wallet.</summary>
public interface IWalletService
{
    /// <summary>Adds to a balance and saves it; the answer tells whether it worked.</summary>
    Task<bool> IncreaseValue(string currencyId, int amount);
}
