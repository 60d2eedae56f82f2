using System.Collections;
using Pellix.App.Localization;
using Pellix.App.Purchases;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;

namespace Pellix.Menus.Memberships;

/// <summary>
/// A membership control that waits for the store: a spinner until the store is up, then its texts. A store
/// that is not up within the time-out (game time) disables the control and says so once.
/// </summary>
[Inject]
public abstract partial class StoreDataScript(Node button, Node loadingIndicator) : Script
{
    public const float StoreTimeoutSeconds = 3f;
    public const float LoadErrorSeconds = 3f;

    private float? _storeTimeout;

    public bool HasGivenUp { get; private set; }

    protected IInAppPurchasesManager PurchasesManager { get; private set; } = null!;

    protected PopUpManager PopUpManager { get; private set; } = null!;

    protected ILocalization Localization { get; private set; } = null!;

    protected Node Button => button;

    /// <summary>The store is up: fill the texts.</summary>
    protected abstract void OnStoreReady();

    /// <summary>Starts the wait for the store.</summary>
    protected void StartLoading()
    {
        loadingIndicator.SetActive(true);
        _storeTimeout = StoreTimeoutSeconds;
        StartRoutine(WaitForStore());
    }

    /// <summary>The price line: the store's price with the membership's term, with or without a trial.</summary>
    protected async Task<string> PriceLine(InAppPurchase product, bool hasFreeTrial)
    {
        var price = PurchasesManager.GetProductLocalizedPriceFromStore(product.GetProductId());
        var term = await Localization.GetString(product.GetPurchaseTermStringKey(), product.GetPurchaseTermLength());
        return await Localization.GetString(hasFreeTrial ? "SubscriptionPopUp.SubscriptionButtonWithTrial" : "SubscriptionPopUp.SubscriptionButton", price, term);
    }

    protected override void Update()
    {
        if (_storeTimeout is { } left)
        {
            _storeTimeout = left - DeltaTime;
        }
    }

    private IEnumerator WaitForStore()
    {
        while (true)
        {
            if (_storeTimeout is <= 0)
            {
                GiveUp().Forget();
                yield break;
            }

            if (PurchasesManager.IsInitialized())
            {
                OnStoreReady();
                loadingIndicator.SetActive(false);
                _storeTimeout = null;
                yield break;
            }

            yield return null;
        }
    }

    private async Task GiveUp()
    {
        HasGivenUp = true;
        button.DisableButton();
        var text = await Localization.GetString("AutoPopUp.LoadError").WhileAlive(this);
        PopUpManager.ShowAutoPopUp(Node, text, LoadErrorSeconds);
    }

    private void Setup(IInAppPurchasesManager purchasesManager, PopUpManager popUpManager, ILocalization localization)
    {
        PurchasesManager = purchasesManager;
        PopUpManager = popUpManager;
        Localization = localization;
    }
}
