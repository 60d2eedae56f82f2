/*
 * Fills one diamond entry and handles its click, purchase, video reward, countdown and flare.
 * SetPurchase comes first: it keeps the entry, applies the record's look, then takes the store
 * path if the entry has a product and the free path if not. HandleClick later branches on the kept
 * entry. Setup must run before SetPurchase and OnEnable, because both use the managers. The theme
 * subscription lasts from OnEnable to OnDisable, and OnDestroy ends whatever tween or ad request
 * is left.
 */
using System.Globalization;
using Pellix.App.Ads;
using Pellix.App.Purchases;
using Pellix.App.Wallet;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Menus.PiggyBank;
using Pellix.Themes;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;

namespace Pellix.Menus.Shop;

/// <summary>
/// A diamond entry: a store pack, the piggy bank, free diamonds for a video, or the offerwall, dressed by its
/// record (ad-free days, badges, footer colour, glow). The bank's entry counts down its break window.
/// </summary>
[Inject]
public sealed partial class DiamondsShopItem(DiamondsShopItemView parts) : ShopItem(parts.Item)
{
    /// <summary>
    /// Used both for the number on the entry and for the amount credited, so the two cannot drift
    /// apart.
    /// </summary>
    public const int RewardedVideoDiamonds = 10;
    public const float FlareSweepSeconds = 1f;

    private readonly DiamondsShopItemView _parts = parts;
    private IAdsManager _adsManager = null!;
    private IWalletService _walletService = null!;
    private IThemeManager _themeManager = null!;
    /// <summary>
    /// Null until the first video. IsRunningVideo and OnDestroy read this field rather than the
    /// Rewarded property, so that asking or cleaning up does not create a request.
    /// </summary>
    private AdRequest<RewardedAdsListener>? _rewarded;
    /// <summary>
    /// Empty until LoadCountdownFormat has finished; UpdateCountdown writes no time while it is.
    /// </summary>
    private string _countdownFormat = string.Empty;
    /// <summary>
    /// Kept from the record because the glow also depends on the theme and is worked out again on
    /// each theme change.
    /// </summary>
    private bool _hasGlow;
    private Tween? _flareSweep;
    private Tween? _flareFade;

    public DiamondsPurchase DiamondsPurchase { get; private set; }

    public int AdsFreeDays { get; private set; }

    public float FlareAlpha => _parts.Flare.Alpha;

    public bool IsRunningVideo => _rewarded is { HasListener: true };

    /// <summary>
    /// Made on first use, since the ads manager arrives in Setup, after construction.
    /// </summary>
    private AdRequest<RewardedAdsListener> Rewarded => _rewarded ??= new(this, _adsManager.SetRewardedVideoListener, _adsManager.RemoveRewardedVideoListener);

    public void SetPurchase(DiamondsPurchase purchase, DiamondsShopItemData data)
    {
        DiamondsPurchase = purchase;
        AdsFreeDays = data.adsFreeDays;
        // Badges, colours and glow are set before this call returns; only the ad-free text, which
        // has to be awaited, arrives later.
        SetupGeneralData(data).Forget();
        if (purchase.GetInAppPurchase() is { } product)
        {
            SetupStoreEntry(product);
        }
        else
        {
            SetupFreeEntry().Forget();
        }
    }

    public void HandleClick()
    {
        switch (DiamondsPurchase)
        {
            case DiamondsPurchase.RewardedVideo:
                StartRewardedVideo();
                break;
            case DiamondsPurchase.Offerwall:
                // Without an available offerwall the click does nothing.
                if (_adsManager.IsOfferwallAvailable)
                {
                    _adsManager.ShowOfferwall();
                }

                break;
            default:
                ClickBuy();
                break;
        }
    }

    public override void HandleSuccessfullPurchase(InAppPurchase purchase)
    {
        base.HandleSuccessfullPurchase(purchase);
        // Only this entry's own product goes further; otherwise the purchase of another pack would
        // add this entry's ad-free days as well.
        if (purchase != InAppPurchase)
        {
            return;
        }

        if (AdsFreeDays > 0)
        {
            _adsManager.AddAdsFreeDays(AdsFreeDays);
        }

        // A smashed bank is empty now: its count must not keep the old figure.
        if (DiamondsPurchase == DiamondsPurchase.PiggyBank)
        {
            WriteNumber();
        }
    }

    /// <summary>
    /// One round is the one-second sweep plus a pause of the given period, so a period of 4 repeats
    /// every 5 seconds until the sweep is stopped. The fade-out starts as the sweep ends and so
    /// runs during the pause.
    /// </summary>
    public void StartFlareAnimation(float period)
    {
        // Leaves one sweep at a time; the old one's kill callback puts the flare back at X 0.
        StopFlareAnimation();
        var flare = _parts.Flare.GetComponent<Widget>()!;
        // Negative because the flare travels left, by both widths together so that it clears the
        // container: widths of 300 and 60 give -360.
        var distance = -(_parts.FlareContainer.GetComponent<Widget>()!.Size.X + flare.Size.X);
        var tweens = Stage.Tweens;
        // The flare fades in as it enters and out once it has crossed, like an animation's events would.
        _flareSweep = tweens.Sequence(TweenTime.Real)
            .AppendCallback(ShowFlare)
            .Append(tweens.To(() => flare.Position.X, x => flare.Position = flare.Position with { X = x }, distance, FlareSweepSeconds, TweenTime.Real))
            .AppendCallback(HideFlare)
            .AppendInterval(period)
            .SetLoops(-1)
            .SetTarget(Node)
            .OnKill(() => flare.Position = flare.Position with { X = 0 });
    }

    public void ShowFlare() => FadeFlare(0.5f);

    public void HideFlare() => FadeFlare(0);

    public void StopFlareAnimation()
    {
        _flareSweep?.Kill();
        _flareSweep = null;
    }

    protected override Task<string> GetProductLocalizedPriceFromStore(InAppPurchase product) => BuyText(product);

    protected override void Start()
    {
        // The cover returns only when OnVideoAvailability reports that no video is ready.
        _parts.LoadingCover.SetActive(false);
        LoadCountdownFormat().Forget();
    }

    protected override void OnEnable()
    {
        UpdatePurchaseState();
        _themeManager.OnThemeChanged += ApplyTheme;
        // Applied directly as well, because the event does not report a theme changed while the
        // entry was disabled, and OnDisable has switched the glow off.
        ApplyTheme(_themeManager.Theme);
    }

    protected override void OnDisable()
    {
        _themeManager.OnThemeChanged -= ApplyTheme;
        _parts.Glow.SetActive(false);
        StopFlareAnimation();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopFlareAnimation();
        _flareFade?.Kill();
        _rewarded?.End();
    }

    protected override void Update()
    {
        if (DiamondsPurchase == DiamondsPurchase.PiggyBank)
        {
            UpdateCountdown();
        }
    }

    private void Setup(IAdsManager adsManager, IWalletService walletService, IThemeManager themeManager)
    {
        _adsManager = adsManager;
        _walletService = walletService;
        _themeManager = themeManager;
    }

    private async Task SetupGeneralData(DiamondsShopItemData data)
    {
        _parts.AdsBonus.SetActive(data.adsFreeDays > 0);
        _parts.Footer.Color = data.buttonColor.GetButtonFill();
        _parts.Footer.Highlight = Palette.Band(_parts.Footer.Color);
        _parts.BestValue.SetActive(data.isBestValue);
        _parts.MostPopular.SetActive(data.isMostPopular);
        _parts.MostPopularFill.Color = data.mostPopularColor.GetButtonFill();
        _parts.Sale.SetActive(data.isSale);
        _hasGlow = data.hasGlow;
        _parts.Glow.SetActive(_hasGlow && _themeManager.Theme == Theme.Dark);
        if (data.adsFreeDays > 0)
        {
            // The wording depends on the days: ForeverDays or more reads as forever, 1 uses the
            // singular text, and any other count, such as 7, is passed into the general text.
            _parts.AdsBonusText.Text = await AdsBonusText(data.adsFreeDays).WhileAlive(this);
        }
    }

    // One day reads in the singular; the table has no plural forms.
    private Task<string> AdsBonusText(int days) => days switch
    {
        >= DiamondsShopItemData.ForeverDays => Localization.GetString("DiamondsShopItem.Forever"),
        1 => Localization.GetString("DiamondsShopItem.AdsBonus.One"),
        _ => Localization.GetString("DiamondsShopItem.AdsBonus", days),
    };

    private void SetupStoreEntry(InAppPurchase product)
    {
        InAppPurchase = product;
        // A consumable never counts as purchased, so it can be bought again; for other kinds the
        // manager's answer decides.
        IsPurchased = PurchasesManager.IsProductValid(product) && product.GetProductType() != Platform.Store.StoreProductKind.Consumable;
        _parts.AdsImage.SetActive(false);
        _parts.DiamondsNumber.SetActive(true);
        WriteNumber();
        // Only the bank has a break window, and a default date means that none is running.
        _parts.Timer.SetActive(DiamondsPurchase == DiamondsPurchase.PiggyBank && PiggyBankService.PiggyBankResetDate != default);
        SetupStoreItem();
    }

    private async Task SetupFreeEntry()
    {
        _parts.Timer.SetActive(false);
        _parts.AdsImage.SetActive(true);
        // The offerwall has no fixed amount, so its number is hidden and the text written next
        // shows only for the video.
        _parts.DiamondsNumber.SetActive(DiamondsPurchase == DiamondsPurchase.RewardedVideo);
        _parts.NumberText.Text = RewardedVideoDiamonds.ToString(CultureInfo.InvariantCulture);
        View.Image.Source = ShopArt.FreeDiamonds;
        // Both texts are fetched before either is written, so name and price change together.
        var name = await Localization.GetString("DiamondsShopItem.FreeDiamonds");
        var price = await Localization.GetString("DiamondsShopItem.FreeDiamondsButton").WhileAlive(this);
        (View.Name.Text, View.Price.Text) = (name, price);
    }

    private void WriteNumber()
    {
        if (DiamondsPurchase != DiamondsPurchase.PiggyBank)
        {
            // The enum's value is itself the amount: Diamonds1150 is written as "1,150".
            // Renumbering the enum would change what is shown.
            _parts.NumberText.Text = ((int)DiamondsPurchase).ToString("N0", CultureInfo.InvariantCulture);
            return;
        }

        var bank = PiggyBankService;
        // A bank that can be smashed shows its count alone; otherwise the capacity follows, so 120
        // diamonds of 600 read "120/600".
        _parts.NumberText.Text = bank.CanSmash
            ? bank.Diamonds.ToString(CultureInfo.InvariantCulture)
            : string.Create(CultureInfo.InvariantCulture, $"{bank.Diamonds}/{bank.PiggyBankCapacity}");
    }

    private async Task<string> BuyText(InAppPurchase product)
    {
        var price = PurchasesManager.GetProductLocalizedPriceFromStore(product.GetProductId());
        return ShowsBuyText ? await Localization.GetString("ShopItem.Buy", price) : price;
    }

    /// <summary>Set by the layout: the price reads "Buy ..." instead of the bare price.</summary>
    public bool ShowsBuyText { get; init; }

    /// <summary>
    /// The placeholders are passed as their own values, so the text comes back with {0} and {1}
    /// still in it, ready for BreakWindow.Countdown. One lookup thus serves every frame.
    /// </summary>
    private async Task LoadCountdownFormat() =>
        _countdownFormat = await Localization.GetString("PiggyBankPopUp.LeftTimeFormat", "{0}", "{1}");

    private void UpdateCountdown()
    {
        var end = PiggyBankService.PiggyBankResetDate;
        var span = end - Stage.WallClock.GetLocalNow().DateTime;
        // Once the end has passed, the parts of the span turn negative: 90 seconds late gives
        // Minutes -1 and Seconds -30, which hides the timer.
        if (end == default || span.Hours < 0 || span.Minutes < 0 || span.Seconds < 0)
        {
            _parts.Timer.SetActive(false);
            return;
        }

        if (_countdownFormat.Length > 0)
        {
            _parts.TimerText.Text = BreakWindow.Countdown(span, _countdownFormat);
        }
    }

    private void ApplyTheme(Theme theme) => _parts.Glow.SetActive(_hasGlow && theme == Theme.Dark);

    private void FadeFlare(float alpha)
    {
        // The previous fade is ended first so that two never write the alpha together. The kill
        // callback sets a fade's target, so an interrupted one does not leave a value halfway.
        _flareFade?.Kill();
        var flare = _parts.Flare;
        _flareFade = flare.FadeTo(alpha, 0.25f).OnKill(() => flare.Alpha = alpha);
    }

    private void StartRewardedVideo()
    {
        // A click while a video still has its listener is ignored, so no second request begins.
        if (IsRunningVideo)
        {
            return;
        }

        // Diamonds are credited in OnReward alone; OnFinish only closes the request and enables
        // the button, so a video that ends without a reward pays nothing.
        var token = Rewarded.Begin(new RewardedAdsListener
        {
            OnStart = _ => Rewarded.Opened(),
            OnReward = _ => _walletService.IncreaseValue(App.Wallet.InGameCurrency.Diamond.GetCurrencyId(), RewardedVideoDiamonds).Forget(),
            OnFinish = _ => OnVideoFinish(),
            OnError = OnVideoError,
            OnRewardedVideoAvailabilityChange = OnVideoAvailability,
        });
        View.Button.DisableButton();
        _adsManager.ShowRewardedVideo(token);
    }

    private void OnVideoFinish()
    {
        Rewarded.Finished();
        View.Button.EnableButton();
    }

    private void OnVideoError(string message)
    {
        // Ended before the message is shown, so IsRunningVideo no longer depends on the failed
        // video.
        Rewarded.End();
        App.Logging.Log.Warning(message);
        ShowRewardError().Forget();
    }

    private async Task ShowRewardError()
    {
        var text = await Localization.GetString("AutoPopUp.RewardError").WhileAlive(this);
        PopUpManager.ShowAutoPopUp(Node, text, 2);
    }

    private void OnVideoAvailability(bool available)
    {
        // Cover and button go opposite ways: with no video ready the cover shows and the button is
        // off.
        _parts.LoadingCover.SetActive(!available);
        if (View.Button.GetComponent<Button>() is { } button)
        {
            button.Enabled = available;
        }
    }
}
