/*
 * Runs one shop membership entry from loading to purchase. Start reads ownership, hides the price
 * texts and begins the base class's wait for the store, which calls back into OnStoreReady to fill
 * the name and price. ClickBuy hooks the purchase handlers and shows a spinner; both results undo
 * that through HideIndicator and RemoveHandlers. IsPurchased is the state behind the look, so a
 * change to it must be followed by UpdatePurchaseState.
 */
using Pellix.App.Purchases;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Ui.Screens;

namespace Pellix.Menus.Memberships;

/// <summary>
/// A membership in the shop's third tab: its store name and price line, and its purchase. An owned
/// membership shows the purchased look; buying it again upgrades it.
/// </summary>
public sealed class ShopSubscriptionItem(ShopSubscriptionItemView view, InAppPurchase inAppPurchase, bool hasFreeTrial) : StoreDataScript(view.Button, view.LoadingIndicator)
{
    private Node? _indicator;
    private bool _handlersHooked;
    private bool _validationHooked;

    public InAppPurchase InAppPurchase => inAppPurchase;

    public bool IsPurchased { get; private set; }

    /// <summary>
    /// A tap is ignored while a purchase is pending or once the wait for the store has timed out.
    /// The handlers go on before BuyProduct, so a result raised during that call is still heard.
    /// </summary>
    public void ClickBuy()
    {
        if (_handlersHooked || HasGivenUp)
        {
            return;
        }

        _indicator ??= this.ShowActivityIndicator();
        _handlersHooked = true;
        PurchasesManager.PurchaseSuccessHandler += HandleSuccess;
        PurchasesManager.PurchaseFailHandler += HandleFail;
        PurchasesManager.BuyProduct(inAppPurchase);
    }

    public void UpdatePurchaseState()
    {
        view.ObscuringScreen.SetActive(IsPurchased);
        view.PurchasedCaption.SetActive(IsPurchased);
        view.BuyButton.SetActive(!IsPurchased);
        if (view.Button.GetComponent<Engine.Widgets.Button>() is { } button)
        {
            button.Enabled = !IsPurchased;
        }
    }

    /// <summary>
    /// A null update names no product, so ownership is asked from the manager again. An update for
    /// another product changes nothing; one for this product is taken as given, so (this product,
    /// false) brings back the buyable look.
    /// </summary>
    public void HandleProductValidationUpdate((InAppPurchase Product, bool Owned)? update)
    {
        if (update is { } change)
        {
            if (change.Product != inAppPurchase)
            {
                return;
            }

            IsPurchased = change.Owned;
        }
        else
        {
            IsPurchased = PurchasesManager.IsProductValid(inAppPurchase);
        }

        UpdatePurchaseState();
    }

    protected override void Start()
    {
        IsPurchased = PurchasesManager.IsProductValid(inAppPurchase);
        view.Border.SetActive(hasFreeTrial);
        view.FreeTrialStrip.SetActive(hasFreeTrial);
        view.FreeTrial.Node.SetActive(false);
        view.Price.Node.SetActive(false);
        UpdatePurchaseState();
        StartLoading();
        _validationHooked = true;
        PurchasesManager.ProductsValidationUpdateHandler += HandleProductValidationUpdate;
    }

    protected override void OnEnable()
    {
        // PurchasesManager stays null until Setup assigns it; an enable before then is skipped,
        // and Start draws the look later.
        if (PurchasesManager is not null)
        {
            UpdatePurchaseState();
        }
    }

    protected override void OnStoreReady()
    {
        if (PurchasesManager.GetProductNameFromStore(inAppPurchase.GetProductId()) is { } name)
        {
            view.Name.Text = name;
        }

        view.FreeTrial.Node.SetActive(hasFreeTrial);
        FillPrice().Forget();
    }

    protected override void OnDestroy()
    {
        HideIndicator();
        RemoveHandlers();
        // An entry destroyed before its Start has not subscribed, so it leaves the manager alone.
        if (_validationHooked)
        {
            PurchasesManager.ProductsValidationUpdateHandler -= HandleProductValidationUpdate;
        }
    }

    private async Task FillPrice()
    {
        // The price node stays hidden until the localized line has arrived, so the template's own
        // text does not show meanwhile.
        var line = await PriceLine(inAppPurchase, hasFreeTrial).WhileAlive(this);
        view.Price.Node.SetActive(true);
        view.Price.Text = line;
    }

    private void HandleSuccess(InAppPurchase purchase)
    {
        if (purchase != inAppPurchase)
        {
            return;
        }

        HideIndicator();
        RemoveHandlers();
        IsPurchased = true;
        UpdatePurchaseState();
    }

    private void HandleFail(string productId)
    {
        HideIndicator();
        RemoveHandlers();
    }

    private void HideIndicator()
    {
        if (_indicator is { IsAlive: true } indicator)
        {
            indicator.Destroy();
        }

        // Clearing the field lets the next ClickBuy create a fresh spinner through its null check.
        _indicator = null;
    }

    private void RemoveHandlers()
    {
        if (!_handlersHooked)
        {
            return;
        }

        _handlersHooked = false;
        PurchasesManager.PurchaseSuccessHandler -= HandleSuccess;
        PurchasesManager.PurchaseFailHandler -= HandleFail;
    }
}
