/*
 * Runs the shop window from building its nodes to reporting one result to its opener. Build
 * creates the component and its views, the opener then sets Purchase and subscribes, and Start
 * hooks the wallet and the purchases manager. With a price set, success is decided by the wallet
 * balance; without one, by the purchase event. Every result goes through Finish, which lets only
 * the first one pass, unhooks the services, drops the subscribers and closes the window. The
 * handlers are therefore copied to a local before Finish and called after it.
 */
using System.Globalization;
using System.Numerics;
using Pellix.App.Audio;
using Pellix.App.Localization;
using Pellix.App.Purchases;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;
using Pellix.Ui.Texts;

namespace Pellix.Menus.Shop;

/// <summary>
/// The shop as a modal window, opened when the player lacks the currency for a price or taps a counter. It
/// reports to its opener exactly once: success when the balance now covers the price (or, without a price,
/// after any purchase), failure when a purchase fails or the player closes it. The signal's product is
/// always <see cref="InAppPurchase.RemoveAds"/>: it says "you can pay now", not what was bought.
/// </summary>
[Inject]
public sealed partial class ShopPopUp : PopUp, IShopPopUp
{
    public const float ShopHeight = 560;

    private Node _purchaseBlock = null!;
    private TextView _purchaseText = null!;
    private TextView _needText = null!;
    private TextView _walletText = null!;
    private ImageView _priceIcon = null!;
    private ImageView _walletIcon = null!;
    private IInAppPurchasesManager _purchasesManager = null!;
    private IWalletService _walletService = null!;
    private IAudioManager _audioManager = null!;
    private ILocalization _localization = null!;
    private Purchase? _purchase;
    /// <summary>
    /// True only between Start and Unhook, so a window destroyed before Start does not touch
    /// services it never subscribed to.
    /// </summary>
    private bool _hooked;
    /// <summary>
    /// Set by the first result and not reset, so one instance serves one showing.
    /// </summary>
    private bool _finished;

    public event PurchaseSuccessHandler? PurchaseSuccessHandler;

    public event PurchaseFailHandler? PurchaseFailHandler;

    /// <summary>
    /// Raised at the top of Start, so a subscriber has to be attached before then to hear it.
    /// </summary>
    public event OnShopPopUpShow? OnShopPopUpShow;

    /// <summary>
    /// Needs the views made by Build. Setting null hides the price row and turns the balance back
    /// to diamonds.
    /// </summary>
    public Purchase? Purchase
    {
        get => _purchase;
        set
        {
            _purchase = value;
            _purchaseBlock.SetActive(value is not null);
            _purchaseText.Text = value?.Price.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
            _priceIcon.Source = _walletIcon.Source = Currency.GetSprite();
            // The price may be set before Setup has supplied the wallet; Start then draws the
            // balance for the first time.
            if (_walletService is not null)
            {
                ShowBalance(Balance());
            }
        }
    }

    /// <summary>The currency the balance is read in: the price's own, else diamonds.</summary>
    private InGameCurrency Currency => _purchase?.Currency ?? InGameCurrency.Diamond;

    private string CurrencyId => Currency.GetCurrencyId();

    /// <summary>
    /// Coins have their own text; any other currency gets the diamond one.
    /// </summary>
    private string NeedMoreKey => Currency == InGameCurrency.Coin ? "ShopPopUp.NeedMoreCoins" : "ShopPopUp.NeedMoreDiamonds";

    public static Node Build()
    {
        // The component comes first because the panel's close action and both view blocks belong
        // to it. PurchaseBlock and WalletLine fill the view fields, which the Purchase setter and
        // ShowBalance use without a null check.
        var popUp = new ShopPopUp();
        var texts = new LocalizedTexts();
        var panel = new PopUpPanel(string.Empty, onClose: popUp.ClosePopUp, width: 500);
        texts.Title(panel, "ShopPopUp.Title");
        panel.Add(popUp.PurchaseBlock(texts));
        panel.Add(popUp.WalletLine());
        panel.Add(ShopLayout.Build(452, ShopHeight, isPopUp: true, texts));
        panel.Add(PopUpFrame.Line("Note", TextStyles.Caption.At(13), 20, out var note));
        texts.Add(note, "ShopPopUp.Simulated");
        return PopUpFrame.Build("ShopPopUp", popUp, panel, texts);
    }

    protected override void Start()
    {
        OnShopPopUpShow?.Invoke();
        // Set together with the three subscriptions below; Unhook relies on it to remove them
        // once.
        _hooked = true;
        _walletService.OnWalletCurrencyIncrease += HandleCurrencyIncrease;
        _purchasesManager.PurchaseFailHandler += HandleFailedPurchase;
        _purchasesManager.PurchaseSuccessHandler += HandleSuccessfulPurchase;
        ShowBalance(Balance());
    }

    protected override void OnClosePopUp()
    {
        // Finish clears the event, so the subscribers are taken beforehand. If a result has
        // already been reported, Finish returns false and closing adds no failure.
        var fail = PurchaseFailHandler;
        if (Finish())
        {
            fail?.Invoke(string.Empty);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Subscribers are dropped, not called, so destruction by itself reports nothing from here.
        ClearCallbacks();
        Unhook();
    }

    private void Setup(IInAppPurchasesManager purchasesManager, IWalletService walletService, IAudioManager audioManager, ILocalization localization)
    {
        _purchasesManager = purchasesManager;
        _walletService = walletService;
        _audioManager = audioManager;
        _localization = localization;
    }

    /// <summary>
    /// Handles a rise of one currency. With a price of 100 and a balance of 60, a gain of 20 gives
    /// 80: the new balance and the missing 20 are shown with a sound, and the window stays. A
    /// further gain of 40 gives 120, which covers the price and ends the showing with success.
    /// </summary>
    private void HandleCurrencyIncrease(string currencyId, int amount)
    {
        // Gains in another currency cannot pay this price. The finished check is still needed
        // after Unhook, because an event already being raised goes on to call the handlers it
        // started with.
        if (currencyId != CurrencyId || _finished)
        {
            return;
        }

        // The whole balance is read again, since the amount in the event is only the gain.
        var balance = Balance();
        // Without a price a gain only refreshes the display; HandleSuccessfulPurchase reports the
        // success in that case.
        if (_purchase is null || balance < _purchase.Price)
        {
            ShowBalance(balance);
            _audioManager.Play(Currency.GetSound(), true);
            return;
        }

        Succeed();
    }

    private void HandleSuccessfulPurchase(InAppPurchase purchase)
    {
        this.HideAllActivityIndicators();
        // With a price set, a completed purchase is not enough, as it may bring too little or
        // another currency. The wallet event decides then.
        if (_purchase is null)
        {
            Succeed();
        }
    }

    private void HandleFailedPurchase(string productId)
    {
        this.HideAllActivityIndicators();
        // Taken before Finish empties the event, so that the opener still learns which product
        // failed.
        var fail = PurchaseFailHandler;
        if (Finish())
        {
            fail?.Invoke(productId);
        }
    }

    /// <summary>
    /// Reached from the wallet when the price is covered and from the purchases manager when there
    /// is no price; whichever comes first wins.
    /// </summary>
    private void Succeed()
    {
        var success = PurchaseSuccessHandler;
        if (Finish())
        {
            success?.Invoke(InAppPurchase.RemoveAds);
        }
    }

    // The first result ends the showing; any later one (a second wallet increase in the same frame) is not reported again.
    private bool Finish()
    {
        // A window already closing by another route counts as finished too, so no result is
        // reported for it.
        if (_finished || IsClosing)
        {
            return false;
        }

        // The flag goes up before anything else, so a call that comes back here during CloseBase
        // gets false. Callers invoke their saved handlers only after this method returns, when the
        // window is already closing and unhooked.
        _finished = true;
        Unhook();
        ClearCallbacks();
        CloseBase();
        return true;
    }

    private int Balance() => _walletService.GetCurrencyValue(CurrencyId);

    private void ShowBalance(int balance)
    {
        // Digits are grouped the same way in every language: 12500 is shown as 12,500.
        _walletText.Text = balance.ToString("N0", CultureInfo.InvariantCulture);
        // The missing amount is filled in without waiting, because its text comes from an
        // asynchronous lookup.
        ShowNeed(balance).Forget();
    }

    private async Task ShowNeed(int balance)
    {
        // A price of 100 with a balance of 60 gives 40; a balance of 120 gives -20, and no price
        // gives 0. NeedText shows a message only for amounts above zero.
        var need = _purchase is { } price ? price.Price - balance : 0;
        // WhileAlive ties the wait to this component, as the window can be gone before the text
        // arrives.
        _needText.Text = await NeedText(need).WhileAlive(this);
    }

    private Task<string> NeedText(int need) => need > 0 ? _localization.GetString(NeedMoreKey, need) : Task.FromResult(string.Empty);

    private void ClearCallbacks()
    {
        PurchaseSuccessHandler = null;
        PurchaseFailHandler = null;
        OnShopPopUpShow = null;
    }

    private void Unhook()
    {
        // Finish and OnDestroy both come here, so the second call has to do nothing.
        if (!_hooked)
        {
            return;
        }

        _hooked = false;
        _walletService.OnWalletCurrencyIncrease -= HandleCurrencyIncrease;
        _purchasesManager.PurchaseFailHandler -= HandleFailedPurchase;
        _purchasesManager.PurchaseSuccessHandler -= HandleSuccessfulPurchase;
    }

    /// <summary>
    /// Creates the price row and stores the views that the Purchase setter and ShowNeed write to
    /// later.
    /// </summary>
    private Node PurchaseBlock(LocalizedTexts texts)
    {
        _purchaseText = Kit.Text(string.Empty, TextStyles.Number.At(26).In(Palette.Gold), HAlign.Left);
        _needText = Kit.Text(string.Empty, TextStyles.Caption.At(15).In(Palette.Text), HAlign.Right);
        var label = texts.Add(Kit.Text(string.Empty, TextStyles.Body.At(18).In(Palette.Muted), HAlign.Left), "ShopPopUp.Price");
        _priceIcon = new ImageView(Icons.Diamond);
        _purchaseBlock = new Node("PurchaseBlock")
        {
            new Widget().Sized(0, 44),
            new Panel { Color = Palette.Field, CornerRadius = 14 },
            new Node("Label") { new Widget().Stretch(14, 0, 340, 0), label },
            new Node("Icon") { new Widget().At(new Vector2(0, 0.5f), new Vector2(28, 28), new Vector2(104, 0)), _priceIcon },
            new Node("Price") { new Widget().Stretch(138, 0, 230, 0), _purchaseText },
            new Node("Need") { new Widget().Stretch(220, 0, 14, 0), _needText },
        };
        // Stays hidden until Purchase receives a value, so a shop opened without a price shows no
        // empty row.
        _purchaseBlock.SetActive(false);
        return _purchaseBlock;
    }

    private Node WalletLine()
    {
        // The zero and the diamond are only starting values: Start writes the real balance, and
        // the Purchase setter picks the icon of the price's currency.
        _walletText = Kit.Text("0", TextStyles.Number.At(24), HAlign.Left);
        _walletIcon = new ImageView(Icons.Diamond);
        return new Node("Wallet")
        {
            new Widget().Sized(0, 36),
            new Node("Icon") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(30, 30), new Vector2(-50, 0)), _walletIcon },
            new Node("Balance") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(120, 36), new Vector2(30, 0)), _walletText },
        };
    }
}
