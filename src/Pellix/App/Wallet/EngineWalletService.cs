/*
 * Reads balances straight from the store and sends each change through OnMainThread, which runs
 * Increase or Decrease at once on the main thread or posts it there. Both change the store first,
 * then raise their event, then log to analytics; a refused change stops before either. The shop
 * methods build on this: they compare the balance with the price, open the shop when it falls
 * short, and run themselves again after a successful purchase there.
 */
using Pellix.App.Analytics;
using Pellix.Core;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Ui.PopUps;

namespace Pellix.App.Wallet;

/// <summary>
/// The wallet over the local inventory. Changes are made on the main thread: there at once, from any other
/// thread through the main loop. A change that would overflow or go negative fails and changes nothing.
/// </summary>
public sealed class EngineWalletService(PopUpManager popUpManager, IAnalyticsService analyticsService, WalletStore store, FrameScheduler mainThread, EngineLog log)
    : IWalletService
{
    /// <summary>
    /// Taken at construction, so the service has to be created on the main thread; OnMainThread
    /// compares against this id to decide whether to run or post a change.
    /// </summary>
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;

    public event WalletCurrencyIncreaseHandler? OnWalletCurrencyIncrease;

    public event WalletCurrencyDecreaseHandler? OnWalletCurrencyDecrease;

    public bool HasCurrency(string currencyName, int value) => GetCurrencyValue(currencyName) >= value;

    /// <summary>
    /// An id the store does not hold reads as 0, so HasCurrency with a value of 0 is true even for
    /// an unknown id.
    /// </summary>
    public int GetCurrencyValue(string currencyName) => store.TryGet(currencyName, out var balance) ? balance : 0;

    public Task<bool> IncreaseValue(string currencyName, int value) => OnMainThread(() => Increase(currencyName, value));

    public Task<bool> DecreaseValue(string currencyName, int value, string purchaseName) =>
        OnMainThread(() => Decrease(currencyName, value, purchaseName));

    public void DecreaseValueOrShowShop(Purchase purchase, string purchaseName, Node parent, Action? onSuccess, Action? onFail, Action? onShowShop)
    {
        // A free purchase is answered before GetCurrencyId, which throws for a currency other than
        // coin or diamond.
        if (purchase.Price == 0)
        {
            onSuccess?.Invoke();
            return;
        }

        var id = purchase.Currency.GetCurrencyId();
        if (GetCurrencyValue(id) < purchase.Price)
        {
            // The retry checks the balance anew: at a price of 100 with 40 held, buying 50 gives
            // 90 and the shop opens again.
            OpenShop(parent, purchase, () => DecreaseValueOrShowShop(purchase, purchaseName, parent, onSuccess, onFail, onShowShop), onFail, onShowShop);
            return;
        }

        PayAsync(id, purchase.Price, purchaseName, onSuccess, onFail).Forget();
    }

    public void CheckCurrencyOrShowShop(Purchase purchase, Node parent, Action? onSuccess, Action? onFail, Action? onShowShop)
    {
        if (GetCurrencyValue(purchase.Currency.GetCurrencyId()) >= purchase.Price)
        {
            onSuccess?.Invoke();
            return;
        }

        OpenShop(parent, purchase, () => CheckCurrencyOrShowShop(purchase, parent, onSuccess, onFail, onShowShop), onFail, onShowShop);
    }

    /// <summary>
    /// On the main thread the payment's task is already complete when awaited, so the callbacks run
    /// before DecreaseValueOrShowShop returns. They stay outside TryDecrease's catch: an exception
    /// from onSuccess is not turned into a call of onFail.
    /// </summary>
    private async Task PayAsync(string id, int price, string purchaseName, Action? onSuccess, Action? onFail)
    {
        if (await TryDecrease(id, price, purchaseName))
        {
            onSuccess?.Invoke();
        }
        else
        {
            onFail?.Invoke();
        }
    }

    // A payment the store cannot save took nothing: the buyer hears of a failure and may try again.
    private async Task<bool> TryDecrease(string id, int price, string purchaseName)
    {
        try
        {
            return await DecreaseValue(id, price, purchaseName);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            log.Warning($"The {price} {id} for {purchaseName} could not be taken: {e.Message}");
            return false;
        }
    }

    private void OpenShop(Node parent, Purchase purchase, Action onSuccess, Action? onFail, Action? onShow)
    {
        var shop = popUpManager.ShowShopPopUp(parent, purchase);
        shop.PurchaseSuccessHandler += _ => onSuccess();
        shop.PurchaseFailHandler += _ => onFail?.Invoke();
        shop.OnShopPopUpShow += () => onShow?.Invoke();
    }

    private bool Increase(string id, int value)
    {
        if (!store.TryChange(id, value))
        {
            return false;
        }

        // The store has saved by now, so a subscriber that reads the balance sees the new one.
        OnWalletCurrencyIncrease?.Invoke(id, value);
        analyticsService.LogEarnCurrencyEvent(id, value);
        return true;
    }

    private bool Decrease(string id, int value, string purchaseName)
    {
        // Negating int.MinValue in unchecked arithmetic gives int.MinValue again, so it is refused
        // before the store sees it. An ordinary 30 goes in as -30.
        if (value == int.MinValue || !store.TryChange(id, -value))
        {
            return false;
        }

        OnWalletCurrencyDecrease?.Invoke(id, value);
        analyticsService.LogSpendCurrencyEvent(purchaseName, id, value);
        return true;
    }

    // A fault of the change ends the caller's task, on either road: it never leaves the frame, and a
    // caller on a worker is never left waiting.
    private Task<bool> OnMainThread(Func<bool> change)
    {
        // Continuations run asynchronously so that a worker's code after its await does not run
        // inside SetResult on the main loop.
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (Environment.CurrentManagedThreadId == _mainThreadId)
        {
            Complete(done, change);
        }
        else
        {
            mainThread.Post(() => Complete(done, change));
        }

        return done.Task;
    }

    private static void Complete(TaskCompletionSource<bool> done, Func<bool> change)
    {
        try
        {
            done.SetResult(change());
        }
        catch (Exception e)
        {
            done.SetException(e);
        }
    }
}
