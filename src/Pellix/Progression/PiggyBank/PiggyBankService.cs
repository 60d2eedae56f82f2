/*
 * Keeps a capped count of diamonds, opens a timed window once the count fills, and empties the
 * bank when the break purchase succeeds. Diamonds enter through AddDiamondsToPiggyBank, which
 * saves the count and opens the window on reaching capacity; BreakPiggyBank starts the purchase,
 * whose result returns through the two Handle methods. The count and the window's end are held in
 * memory and written to preferences whenever they change, so a restart can resume them.
 * UpdateRemoteConfigValues has to run before the remote capacity and window length replace the
 * built-in ones.
 */
using Pellix.App.Analytics;
using Pellix.App.Notifications;
using Pellix.App.Purchases;
using Pellix.Data.Preferences;
using Pellix.Data.RemoteConfig;

namespace Pellix.Progression.PiggyBank;

/// <summary>One bank for the process; its diamonds and break window live in two settings keys.</summary>
public sealed class PiggyBankService : IPiggyBankService
{
    public const string DiamondsKey = "piggyBankDiamondsNumber";
    public const string ResetDateKey = "_piggyBankResetDate";
    private const InAppPurchase Product = InAppPurchase.PiggyBankSmash;

    private readonly IInAppPurchasesManager _purchases;
    private readonly IRemoteConfig _remoteConfig;
    private readonly INotificationsManager _notifications;
    private readonly IPreferences _preferences;
    private readonly IAnalyticsService _analytics;
    private readonly TimeProvider _clock;
    /// <summary>
    /// Read only when a window opens; a later change does not move the end already stored.
    /// </summary>
    private int _breakWindowMinutes = 1440;
    private bool _hooked;

    public PiggyBankService(
        IInAppPurchasesManager purchases,
        IRemoteConfig remoteConfig,
        INotificationsManager notifications,
        IPreferences preferences,
        IAnalyticsService analytics,
        TimeProvider clock)
    {
        (_purchases, _remoteConfig, _notifications, _preferences, _analytics, _clock) = (purchases, remoteConfig, notifications, preferences, analytics, clock);
        Diamonds = preferences.GetInt(DiamondsKey, 0);

        // A date the current culture cannot read (the culture changed) counts as no window rather than a fault.
        PiggyBankResetDate = preferences.GetDate(ResetDateKey) ?? default;
    }

    public PurchaseSuccessHandler? PurchaseSuccessHandler { get; set; }

    public PurchaseFailHandler? PurchaseFailHandler { get; set; }

    public int Diamonds { get; private set; }

    public int PiggyBankCapacity { get; private set; } = 600;

    public DateTime PiggyBankResetDate { get; private set; }

    public DiamondsCollectionContainer DiamondsCollectionContainer { get; private set; } = DiamondsCollectionContainer.PiggyBank;

    public int SmashedDiamonds { get; private set; }

    public int BonusDiamonds { get; private set; } = 20;

    public bool ReceivesBonusDiamondsOnLevelCompletion { get; private set; }

    /// <summary>
    /// Gets true when the break window opens and false when the bank is emptied.
    /// </summary>
    public Action<bool>? OnOverflowStateChange { get; set; }

    public Action? OnSmashed { get; set; }

    public bool CanSmash => Diamonds >= PiggyBankCapacity;

    /// <summary>
    /// Without the default check, a bank with no window would count as expired, since the zero date
    /// lies before now. Nothing is emptied here; that takes ResetPiggyBank.
    /// </summary>
    public bool IsSmashExpired => PiggyBankResetDate != default && PiggyBankResetDate < Now;

    private DateTime Now => _clock.GetLocalNow().DateTime;

    public void UpdateRemoteConfigValues()
    {
        var config = _remoteConfig.GetClass<PiggyBankConfig>(Parameter.PiggyBankConfig);
        (_breakWindowMinutes, PiggyBankCapacity) = (config.availableMinutesToBreakPiggyBank, config.capacity);
        DiamondsCollectionContainer = _remoteConfig.GetEnum(Parameter.DiamondsCollectionContainer, DiamondsCollectionContainer.PiggyBank);
        BonusDiamonds = _remoteConfig.GetInt(Parameter.PiggyBankBonusDiamonds);
        ReceivesBonusDiamondsOnLevelCompletion = _remoteConfig.GetBool(Parameter.ReceivesPiggyBankBonusDiamondsOnLevelCompletion);
    }

    public void AddDiamondsToPiggyBank(int diamonds)
    {
        // A full bank takes no share, so its window is not opened or saved again.
        if (Diamonds >= PiggyBankCapacity)
        {
            return;
        }

        // Summed wide and held between empty and full, so no share, however large or negative, wraps the count.
        Diamonds = (int)Math.Max(0, Math.Min((long)Diamonds + diamonds, PiggyBankCapacity));
        _preferences.SetInt(DiamondsKey, Diamonds);
        // With 590 of 600 stored, a share of 20 is cut to 600 and opens the window; a stored end
        // date means one was already opened and keeps its end.
        if (Diamonds >= PiggyBankCapacity && !_preferences.HasKey(ResetDateKey))
        {
            OpenBreakWindow();
        }
    }

    public void AddBonusDiamonds(int bonusDiamonds)
    {
        AddDiamondsToPiggyBank(bonusDiamonds);
        // Logs the amount passed in, even where the cap let less of it into the bank.
        _analytics.LogEvent("PiggyBankBonusReceive", new Dictionary<string, object>
        {
            ["BonusDiamonds"] = bonusDiamonds,
            ["ReceivesBonusDiamondsOnLevelCompletion"] = ReceivesBonusDiamondsOnLevelCompletion,
        });
    }

    public void ResetPiggyBank()
    {
        Diamonds = 0;
        PiggyBankResetDate = default;
        _notifications.ResetPiggyBankAlmostFullNotification();
        _notifications.ResetPiggyBankTimeEndNotification();
        _preferences.SetInt(DiamondsKey, 0);
        // Removing the key, not just zeroing the date, is what lets the next fill open a window.
        _preferences.DeleteKey(ResetDateKey);
        OnOverflowStateChange?.Invoke(false);
    }

    public string GetPurchasePrice() => _purchases.GetProductLocalizedPriceFromStore(Product.GetProductId());

    /// <summary>The bank's own handlers are hooked once, however often a break is started, so one result runs them once.</summary>
    public void BreakPiggyBank()
    {
        // Hooked before BuyProduct, so a result raised during that call is not missed.
        if (!_hooked)
        {
            _purchases.PurchaseFailHandler += HandlePurchaseFail;
            _purchases.PurchaseSuccessHandler += HandlePurchaseSuccess;
            _hooked = true;
        }

        // Kept apart because a successful purchase zeroes Diamonds before OnSmashed runs, and
        // listeners can still read the amount here.
        SmashedDiamonds = Diamonds;
        _purchases.BuyProduct(Product);
    }

    public void HandlePurchaseSuccess(InAppPurchase purchase)
    {
        if (purchase != Product)
        {
            return;
        }

        ResetPiggyBank();
        // Unhooked before the callbacks, so one that starts another break hooks afresh rather than
        // losing its hooks afterwards.
        Unhook();
        OnSmashed?.Invoke();
        OnOverflowStateChange?.Invoke(false);
        PurchaseSuccessHandler?.Invoke(purchase);
    }

    public void HandlePurchaseFail(string purchaseId)
    {
        // Failures arrive as a store id, not an enum value, so the product is converted to
        // compare. The diamonds and the window stay as they were.
        if (purchaseId != Product.GetProductId())
        {
            return;
        }

        Unhook();
        PurchaseFailHandler?.Invoke(purchaseId);
    }

    private void OpenBreakWindow()
    {
        OnOverflowStateChange?.Invoke(true);
        PiggyBankResetDate = Now.AddMinutes(_breakWindowMinutes);
        _preferences.SetDate(ResetDateKey, PiggyBankResetDate);
        _notifications.ResetPiggyBankAlmostFullNotification();
        // Set for half the window before its end: with 1440 minutes from 10:00, the end is 10:00
        // next day and the notification 22:00 today.
        _notifications.SchedulePiggyBankTimeEndNotification(PiggyBankResetDate.AddMinutes(-(_breakWindowMinutes / 2)));
    }

    private void Unhook()
    {
        _purchases.PurchaseFailHandler -= HandlePurchaseFail;
        _purchases.PurchaseSuccessHandler -= HandlePurchaseSuccess;
        _hooked = false;
    }
}
