/*
 * Sells diamond packs through the purchases manager and tells the opener how it ended. Build makes
 * one row per pack, OnEnable fills in store prices and subscribes to purchase results, and Buy
 * starts a purchase. OnBought compares the wallet with the preset price and either keeps the shop
 * open or ends the showing. Success, failure and closing each copy their handler, call EndShowing,
 * which clears the events and closes, and only then invoke the copy.
 */
using System.Numerics;
using Pellix.App.Localization;
using Pellix.App.Purchases;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;
using Pellix.Ui.Texts;

namespace Pellix.Ui.PopUps.Shop;

/// <summary>
/// The diamond shop the wallet opens when a price is out of reach: the packs with their store prices. It
/// answers success once the diamonds cover the preset price, fail when a purchase fails or it is closed.
/// Its handlers belong to one showing.
/// </summary>
public sealed class DiamondShopPopUp : PopUp, IShopPopUp
{
    /// <summary>
    /// Rows appear in this order. PackRow cuts the amount out of the member name, so a pack listed
    /// here must be named "Diamonds" plus its number.
    /// </summary>
    public static readonly InAppPurchase[] Packs = [InAppPurchase.Diamonds100, InAppPurchase.Diamonds550, InAppPurchase.Diamonds1150, InAppPurchase.Diamonds2500];

    /// <summary>
    /// Filled by PackRow while the panel is built, then read by OnEnable to write the prices.
    /// </summary>
    private readonly Dictionary<InAppPurchase, TextView> _prices = [];
    private TextView _needText = null!;
    private IInAppPurchasesManager _purchasesManager = null!;
    private IWalletService _walletService = null!;
    private ILocalization _localization = null!;
    private Purchase? _purchase;

    public event PurchaseSuccessHandler? PurchaseSuccessHandler;

    public event PurchaseFailHandler? PurchaseFailHandler;

    public event OnShopPopUpShow? OnShopPopUpShow;

    public Purchase? Purchase
    {
        get => _purchase;
        set
        {
            // Redraws the need line, so the panel must already be built. A price above zero also
            // reads the wallet, which Setup must have supplied by then; null or a zero price just
            // empties the line.
            _purchase = value;
            DrawNeed().Forget();
        }
    }

    public static Node Build()
    {
        var shop = new DiamondShopPopUp();
        var texts = new LocalizedTexts();
        var panel = new PopUpPanel(string.Empty, onClose: shop.ClosePopUp);
        texts.Title(panel, "ShopPopUp.Title");
        panel.Add(PopUpFrame.Line("Need", TextStyles.Body.At(22).In(Palette.Gold), 32, out shop._needText));
        foreach (var pack in Packs)
        {
            panel.Add(shop.PackRow(pack));
        }

        panel.Add(PopUpFrame.Line("Note", TextStyles.Caption, 40, out var note));
        texts.Add(note, "ShopPopUp.Simulated");
        return PopUpFrame.Build("ShopPopUp", shop, panel, texts);
    }

    public void Buy(InAppPurchase pack)
    {
        if (!IsClosing)
        {
            _purchasesManager.BuyProduct(pack);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _purchasesManager.PurchaseSuccessHandler += OnBought;
        _purchasesManager.PurchaseFailHandler += OnFailed;
        // Read on each enable, so a shop shown again asks the store manager for its prices anew.
        foreach (var (pack, price) in _prices)
        {
            price.Text = _purchasesManager.GetProductLocalizedPriceFromStore(pack.GetProductId());
        }
    }

    protected override void Start() => OnShopPopUpShow?.Invoke();

    protected override void OnDisable()
    {
        base.OnDisable();
        _purchasesManager.PurchaseSuccessHandler -= OnBought;
        _purchasesManager.PurchaseFailHandler -= OnFailed;
    }

    protected override void OnClosePopUp()
    {
        // Copied first because EndShowing sets the event to null. The empty string stands where
        // OnFailed passes a product id, as no product is involved.
        var fail = PurchaseFailHandler;
        EndShowing();
        fail?.Invoke(string.Empty);
    }

    private void Setup(IInAppPurchasesManager purchasesManager, IWalletService walletService, ILocalization localization)
    {
        _purchasesManager = purchasesManager;
        _walletService = walletService;
        _localization = localization;
    }

    private Node PackRow(InAppPurchase pack)
    {
        // "Diamonds550" becomes "550".
        var diamonds = pack.ToString()["Diamonds".Length..];
        var buy = Kit.Kit.OfferButton("Buy", null, () => Buy(pack)).Sized(200, 60);
        // The button's own label doubles as the price tag: "Buy" is only its first text, replaced
        // in OnEnable.
        var price = buy.GetComponentInChildren<TextView>()!;
        price.Size = 20;
        _prices[pack] = price;
        return new Node(pack.ToString())
        {
            new Widget().Sized(0, 76),
            new Panel { Color = Palette.Field, CornerRadius = 18 },
            new Node("Icon") { new Widget().At(new Vector2(0, 0.5f), new Vector2(48, 48), new Vector2(20, 0)), new ImageView(Icons.Diamond) },
            new Node("Amount") { new Widget().Stretch(80, 0, 232, 0), Kit.Kit.Text(diamonds, TextStyles.Number.At(30), HAlign.Left) },
            new Node("Buy") { new Widget().At(new Vector2(1, 0.5f), new Vector2(200, 60), new Vector2(-16, 3)), buy },
        };
    }

    private async Task DrawNeed()
    {
        // With a price of 120 and 90 in the wallet, need is 30 and the line shows. With 120 or
        // more in the wallet it is zero or negative, and the line is empty.
        var need = _purchase is { Price: > 0 } price ? price.Price - _walletService.GetCurrencyValue(price.Currency.GetCurrencyId()) : 0;
        _needText.Text = need > 0 ? await _localization.GetString("ShopPopUp.NeedMore", need) : string.Empty;
    }

    private void OnBought(InAppPurchase product)
    {
        if (IsClosing)
        {
            return;
        }

        DrawNeed().Forget();
        // Still short after this pack, so the shop stays open with the new need drawn. With no
        // preset price this test fails and the first purchase ends the showing with success.
        if (_purchase is { Price: > 0 } price && _walletService.GetCurrencyValue(price.Currency.GetCurrencyId()) < price.Price)
        {
            return;
        }

        var success = PurchaseSuccessHandler;
        EndShowing();
        success?.Invoke(product);
    }

    private void OnFailed(string productId)
    {
        if (IsClosing)
        {
            return;
        }

        // A failed purchase ends the showing at once, even if an earlier pack had brought the
        // player closer to the price.
        var fail = PurchaseFailHandler;
        EndShowing();
        fail?.Invoke(productId);
    }

    private void EndShowing()
    {
        // Cleared before CloseBase, so nothing that happens during closing can answer the opener a
        // second time. Because callers invoke their copy afterwards, handlers that the opener adds
        // from inside its callback aren't wiped here.
        PurchaseSuccessHandler = null;
        PurchaseFailHandler = null;
        OnShopPopUpShow = null;
        CloseBase();
    }
}
