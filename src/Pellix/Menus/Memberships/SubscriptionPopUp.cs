/*
 * Hosts the membership offer and reacts to purchase results from the manager. Setup reads the
 * dismiss style, then Start subscribes to the results and shows one of the two dismiss buttons.
 * The buy itself is started elsewhere, by SubscriptionButton, so the manager's handlers are the
 * link between the two.
 */
using Pellix.App.Purchases;
using Pellix.Data.RemoteConfig;
using Pellix.Engine.Scenes;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;

namespace Pellix.Menus.Memberships;

/// <summary>
/// Offers the memberships. Any successful purchase closes it; a failed one only takes the spinner away.
/// The configuration picks whether it is dismissed by a close button or a skip-trial button.
/// </summary>
[Inject]
public sealed partial class SubscriptionPopUp(Node closeButton, Node skipTrialButton) : PopUp
{
    private IInAppPurchasesManager _purchasesManager = null!;
    /// <summary>
    /// Makes Unhook repeatable: a success unhooks at once, and OnDestroy then calls it again
    /// without effect.
    /// </summary>
    private bool _hooked;

    public SubscriptionCloseButton CloseButton { get; private set; }

    protected override void Start()
    {
        _hooked = true;
        _purchasesManager.PurchaseSuccessHandler += HandleSuccess;
        _purchasesManager.PurchaseFailHandler += HandleFail;
        closeButton.SetActive(CloseButton == SubscriptionCloseButton.Close);
        skipTrialButton.SetActive(CloseButton == SubscriptionCloseButton.SkipTrial);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Unhook();
    }

    private void HandleSuccess(InAppPurchase purchase)
    {
        this.HideAllActivityIndicators();
        Unhook();
        CloseBase();
    }

    /// <summary>
    /// The handlers stay hooked, so the result of another attempt is heard as well.
    /// </summary>
    private void HandleFail(string productId) => this.HideAllActivityIndicators();

    private void Unhook()
    {
        if (!_hooked)
        {
            return;
        }

        _hooked = false;
        _purchasesManager.PurchaseSuccessHandler -= HandleSuccess;
        _purchasesManager.PurchaseFailHandler -= HandleFail;
    }

    private void Setup(IInAppPurchasesManager purchasesManager, IRemoteConfig remoteConfig)
    {
        _purchasesManager = purchasesManager;
        // Close is the fallback passed to the configuration. Start reads this value, so it must be
        // set before then.
        CloseButton = remoteConfig.GetEnum(Parameter.SubscriptionCloseButton, SubscriptionCloseButton.Close);
    }
}
