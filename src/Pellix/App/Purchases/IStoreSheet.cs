using Pellix.Platform.Store;

namespace Pellix.App.Purchases;

/// <summary>The in-window sheet where the simulated store asks the player to buy or cancel; it always answers once.</summary>
public interface IStoreSheet
{
    void Ask(StoreProduct product, StoreProduct? replacing, Action<bool> answer);
}
