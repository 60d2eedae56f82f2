/*
 * Runs one store entry from set-up to purchase result. Start puts in the picture, hooks ownership
 * updates and starts a routine that fills in name and price once the store is initialized.
 * ClickBuy hooks the result handlers on the piggy bank service or the purchases manager, and
 * either result handler unhooks them, ends the wait and raises this item's own event. OnDestroy
 * undoes whatever is still hooked, since the services would otherwise keep calling a dead item.
 */
using System.Collections;
using Pellix.App.Localization;
using Pellix.App.Purchases;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Menus.PiggyBank;
using Pellix.Progression.PiggyBank;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;

namespace Pellix.Menus.Shop;

/// <summary>
/// One product of the shop: its picture, store name and price, and the purchase. Between a buy tap and its
/// result it waits, with its handlers hooked; a second tap meanwhile buys nothing more.
/// </summary>
[Inject]
public partial class ShopItem(ShopItemView view) : Script
{
    private Node? _indicator;
    /// <summary>
    /// Keeps SetupStoreItem from hooking twice if it is called again, and tells OnDestroy whether
    /// there is anything to unhook.
    /// </summary>
    private bool _validationHooked;

    public event Action? OnPurchaseSuccess;

    public event Action? OnPurchaseFailed;

    /// <summary>
    /// Set it before Start, which reads it for the picture and texts. Changed during a wait, it
    /// would make HandleSuccessfullPurchase ignore the result of the purchase under way.
    /// </summary>
    public InAppPurchase InAppPurchase { get; set; }

    public bool IsPurchased { get; protected set; }

    public bool IsWaiting { get; private set; }

    protected ShopItemView View => view;

    protected IInAppPurchasesManager PurchasesManager { get; private set; } = null!;

    protected IPiggyBankService PiggyBankService { get; private set; } = null!;

    protected PopUpManager PopUpManager { get; private set; } = null!;

    protected ILocalization Localization { get; private set; } = null!;

    public void ClickBuy()
    {
        if (IsWaiting || IsPurchased)
        {
            return;
        }

        // A bank that cannot be smashed yet opens its pop-up instead. This returns before the wait
        // begins, so the item stays tappable.
        if (InAppPurchase == InAppPurchase.PiggyBankSmash && !PiggyBankService.CanSmash)
        {
            PopUpManager.ShowPiggyBankPopUp(Node, null, null);
            return;
        }

        // The wait and the handlers are set up before the purchase is started, so a result raised
        // from inside the call is still heard.
        IsWaiting = true;
        ShowIndicator();
        if (InAppPurchase == InAppPurchase.PiggyBankSmash)
        {
            PiggyBankService.PurchaseSuccessHandler += HandleSuccessfullPurchase;
            PiggyBankService.PurchaseFailHandler += HandleFailedPurchase;
            PiggyBankService.BreakPiggyBank();
        }
        else
        {
            PurchasesManager.PurchaseSuccessHandler += HandleSuccessfullPurchase;
            PurchasesManager.PurchaseFailHandler += HandleFailedPurchase;
            PurchasesManager.BuyProduct(InAppPurchase);
        }
    }

    public void UpdatePurchaseState()
    {
        // Entries without a caption have no owned look, so their button is left alone too.
        if (view.PurchasedCaption is null)
        {
            return;
        }

        view.ObscuringScreen?.SetActive(IsPurchased);
        view.PurchasedCaption.SetActive(IsPurchased);
        if (IsPurchased)
        {
            view.Button.DisableButton();
        }
        else
        {
            view.Button.EnableButton();
        }
    }

    /// <summary>
    /// The wait is over before the event is raised, so a listener may call ClickBuy again straight
    /// away. The product id is not compared.
    /// </summary>
    public void HandleFailedPurchase(string productId)
    {
        HideIndicator();
        RemovePurchaseListeners();
        OnPurchaseFailed?.Invoke();
    }

    public void HandleProductValidationUpdate((InAppPurchase Product, bool Owned)? update)
    {
        // A value concerns one product and is skipped when it is another's: (SniperScope, true)
        // leaves a RemoveAds entry as it was. Null names no product, so the entry asks the manager
        // for its own state.
        if (update is { } change)
        {
            if (change.Product != InAppPurchase)
            {
                return;
            }

            IsPurchased = change.Owned;
        }
        else
        {
            IsPurchased = PurchasesManager.IsProductValid(InAppPurchase);
        }

        UpdatePurchaseState();
    }

    /// <summary>
    /// Other products' results are passed over and the wait goes on.
    /// </summary>
    public virtual void HandleSuccessfullPurchase(InAppPurchase purchase)
    {
        if (purchase != InAppPurchase)
        {
            return;
        }

        HideIndicator();
        RemovePurchaseListeners();
        // Consumables can be bought again, so they never become purchased here.
        if (purchase.GetProductType() != Platform.Store.StoreProductKind.Consumable)
        {
            IsPurchased = true;
            UpdatePurchaseState();
        }

        // Texts are read again because the piggy bank's price line depends on CanSmash, which a
        // purchase can change.
        StartProductInfo();
        OnPurchaseSuccess?.Invoke();
    }

    /// <summary>The store's price text for the product.</summary>
    protected virtual Task<string> GetProductLocalizedPriceFromStore(InAppPurchase product) =>
        Task.FromResult(PurchasesManager.GetProductLocalizedPriceFromStore(product.GetProductId()));

    protected override void Start() => SetupStoreItem();

    protected override void OnEnable() => UpdatePurchaseState();

    protected override void OnDestroy()
    {
        HideIndicator();
        RemovePurchaseListeners();
        if (_validationHooked)
        {
            PurchasesManager.ProductsValidationUpdateHandler -= HandleProductValidationUpdate;
        }
    }

    /// <summary>The picture, the owned look, the store texts once the store is up, and ownership updates.</summary>
    protected void SetupStoreItem()
    {
        view.Image.Source = ShopArt.For(InAppPurchase, PiggyBankService.DiamondsCollectionContainer);
        UpdatePurchaseState();
        StartProductInfo();
        if (!_validationHooked)
        {
            _validationHooked = true;
            PurchasesManager.ProductsValidationUpdateHandler += HandleProductValidationUpdate;
        }
    }

    protected void StartProductInfo()
    {
        // The routine needs an active item; on an inactive one the call does nothing.
        if (IsActiveAndEnabled)
        {
            StartRoutine(ProductInfo());
        }
    }

    /// <summary>
    /// Reuses an indicator already held, so repeated calls do not stack them.
    /// </summary>
    protected void ShowIndicator() => _indicator ??= this.ShowActivityIndicator();

    // The indicator is taken away by hand: an item destroyed while waiting (a reward that closed the shop) must not leave it up.
    protected void HideIndicator()
    {
        if (_indicator is { IsAlive: true } indicator)
        {
            indicator.Destroy();
        }

        _indicator = null;
    }

    private IEnumerator ProductInfo()
    {
        // Looks again on each step of the routine until the store is up.
        while (!PurchasesManager.IsInitialized())
        {
            yield return null;
        }

        // Started separately, so a slow price does not hold back the name.
        SetupPrice().Forget();
        SetupName().Forget();
    }

    private async Task SetupPrice() => view.Price.Text = await PriceText().WhileAlive(this);

    private async Task SetupName() => view.Name.Text = await NameText().WhileAlive(this);

    /// <summary>
    /// A piggy bank that is not full shows a localized notice in place of a price.
    /// </summary>
    private Task<string> PriceText() => InAppPurchase != InAppPurchase.PiggyBankSmash || PiggyBankService.CanSmash
        ? GetProductLocalizedPriceFromStore(InAppPurchase)
        : Localization.GetString("Shop.PiggyBankNotFull");

    private Task<string> NameText() => InAppPurchase == InAppPurchase.PiggyBankSmash
        ? Localization.GetString(PiggyBankService.DiamondsCollectionContainer.GetStringKey())
        : Task.FromResult(PurchasesManager.GetProductNameFromStore(InAppPurchase.GetProductId()) ?? string.Empty);

    private void RemovePurchaseListeners()
    {
        IsWaiting = false;
        // An item can be destroyed before Setup has run. Testing one service is enough, as Setup
        // assigns them together. Removing a handler that was not added does nothing, so both
        // sources are cleared without asking which was used.
        if (PurchasesManager is null)
        {
            return;
        }

        PiggyBankService.PurchaseSuccessHandler -= HandleSuccessfullPurchase;
        PiggyBankService.PurchaseFailHandler -= HandleFailedPurchase;
        PurchasesManager.PurchaseSuccessHandler -= HandleSuccessfullPurchase;
        PurchasesManager.PurchaseFailHandler -= HandleFailedPurchase;
    }

    private void Setup(IInAppPurchasesManager purchasesManager, IPiggyBankService piggyBankService, PopUpManager popUpManager, ILocalization localization)
    {
        PurchasesManager = purchasesManager;
        PiggyBankService = piggyBankService;
        PopUpManager = popUpManager;
        Localization = localization;
    }
}
