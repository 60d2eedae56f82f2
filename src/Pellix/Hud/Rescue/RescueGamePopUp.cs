/*
 * Offers to continue a lost game for a video or for diamonds and reports the outcome through
 * OnSuccess or OnFailed. On waking, SetupView asks RescueDay for the price and shows the matching
 * offer; RescueGame then starts either the video or the payment. Both routes end in OnRescue,
 * which counts the rescue, closes and reports success, while an ordinary close goes through
 * OnClosePopUp and reports failure. A failed video is counted as well and leads back to SetupView;
 * a refused payment opens the shop and is tried again after a purchase.
 */
using System.Globalization;
using Pellix.App.Ads;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Data.Preferences;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Hud.Settings;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;
using Pellix.Ui.Texts;
using Pellix.Ui.Utilities;

namespace Pellix.Hud.Rescue;

/// <summary>
/// One more chance after a lost game: a video for the day's first rescue, diamonds after that. It only
/// reports the outcome; the HUD continues or finishes the level.
/// </summary>
[Inject]
public sealed partial class RescueGamePopUp : PopUp
{
    public enum RescueType
    {
        Ads = 0,
        Diamonds = 1,
    }

    private Node _rescueButton = null!;
    private TextView _currencyText = null!;
    private Node _diamondIcon = null!;
    private Node _adsIcon = null!;
    private IWalletService _walletService = null!;
    private PopUpManager _popUpManager = null!;
    private IPreferences _preferences = null!;
    private RescueDay? _rescueDay;
    private RewardedAdsVideo? _video;
    /// <summary>
    /// True while the wallet is being asked, so a second press cannot start a second charge.
    /// </summary>
    private bool _paying;

    public Action? OnSuccess { get; set; }

    public Action? OnFailed { get; set; }

    public RescueType Offer { get; private set; }

    /// <summary>
    /// Null while the offer is a video; SetupView sets it together with Offer, and the two must
    /// agree.
    /// </summary>
    public Purchase? Price { get; private set; }

    public static Node Build()
    {
        var popUp = new RescueGamePopUp();
        var texts = new LocalizedTexts();
        var panel = new PopUpPanel(string.Empty, onClose: popUp.ClosePopUp);
        texts.Title(panel, "RescuePopUp.Title");
        panel.Add(PopUpFrame.Line("Description", TextStyles.Body.At(22).In(Palette.Muted), 60, out var description));
        texts.Add(description, "RescuePopUp.Description");
        popUp._currencyText = Kit.Text("0", TextStyles.ButtonLabel);
        // The diamond and the video icon share one place on the button; SetupView activates
        // exactly one of them.
        popUp._diamondIcon = new Node("Diamond") { new Widget().At(new System.Numerics.Vector2(1, 0.5f), new System.Numerics.Vector2(36, 36), new System.Numerics.Vector2(-24, 3)), new ImageView(Icons.Diamond) };
        popUp._adsIcon = new Node("Video") { new Widget().At(new System.Numerics.Vector2(1, 0.5f), new System.Numerics.Vector2(36, 36), new System.Numerics.Vector2(-24, 3)), new ImageView(Icons.Play) };
        popUp._rescueButton = texts.Label(Kit.GoButton(string.Empty, popUp.RescueGame).Sized(320, 80), "RescuePopUp.Continue");
        popUp._rescueButton.Add(popUp._diamondIcon);
        popUp._rescueButton.Add(popUp._adsIcon);
        // The price and icon sit at the button's right end, so the label is inset by 110 to stay
        // clear of them.
        popUp._rescueButton["Face"]!["Label"]!.RequireComponent<Widget>().Stretch(0, 0, 110, 0);
        popUp._rescueButton.Add(new Node("Price") { new Widget().At(new System.Numerics.Vector2(1, 0.5f), new System.Numerics.Vector2(70, 40), new System.Numerics.Vector2(-66, 3)), popUp._currencyText });
        popUp._currencyText.AlignX = HAlign.Right;
        panel.Add(new Row(88) { popUp._rescueButton });
        return PopUpFrame.Build("RescuePopUp", popUp, panel, texts);
    }

    public void RescueGame()
    {
        // Presses are dropped while the pop-up closes, a payment runs or the button is disabled,
        // which is its state during a video request.
        if (IsClosing || _paying || _rescueButton.GetComponent<Button>() is { Interactable: false })
        {
            return;
        }

        if (Offer == RescueType.Diamonds && Price is { } price)
        {
            PayWithDiamonds(price).Forget();
        }
        else
        {
            RequestVideo();
        }
    }

    // Set on waking, so the frame that shows the pop-up already shows the day's offer.
    protected override void Awake() => SetupView();

    /// <summary>
    /// The way out without a rescue. OnRescue calls CloseBase directly instead of coming through
    /// here, so a success does not also raise OnFailed.
    /// </summary>
    protected override void OnClosePopUp()
    {
        // Closing while a video is on its way must take the spinner and the request with it.
        _video?.Stop();
        // Closing comes before the report, so the handler runs when the pop-up is already on its
        // way out.
        CloseBase();
        OnFailed?.Invoke();
    }

    /// <summary>
    /// Covers a pop-up destroyed without being closed, for instance along with its scene; the video
    /// may be null if none was requested.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        _video?.Stop();
    }

    /// <summary>
    /// Has to run before Awake, which reads the day's price through the preferences.
    /// </summary>
    private void Setup(IWalletService walletService, PopUpManager popUpManager, IPreferences preferences)
    {
        _walletService = walletService;
        _popUpManager = popUpManager;
        _preferences = preferences;
    }

    /// <summary>
    /// Made on first use, once the preferences are there, and then kept: RescueDay remembers the
    /// count it has just written, and a new instance would read the store, which may still hold the
    /// older one.
    /// </summary>
    private RescueDay RescueData => _rescueDay ??= new RescueDay(_preferences, Stage.WallClock);

    /// <summary>
    /// Runs on waking and again after a failed video, so it sets both icons each time rather than
    /// relying on their earlier state.
    /// </summary>
    private void SetupView()
    {
        var (type, price) = GetRescueType();
        Offer = type;
        Price = type == RescueType.Diamonds ? new Purchase { Currency = InGameCurrency.Diamond, Price = price } : null;
        _diamondIcon.SetActive(Offer == RescueType.Diamonds);
        _adsIcon.SetActive(Offer == RescueType.Ads);
        _currencyText.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A price of 0 stands for the video. Over one day the results run (Ads, 0), (Diamonds, 160),
    /// then (Diamonds, 200).
    /// </summary>
    private (RescueType Type, int Price) GetRescueType()
    {
        var price = RescueData.NextPrice();
        return (price > 0 ? RescueType.Diamonds : RescueType.Ads, price);
    }

    /// <summary>
    /// Ends in one of three ways: paid leads to OnRescue, refused opens the shop, and an exception
    /// is logged with the offer left standing. Cancellation is not caught, but the flag is cleared
    /// in that case too.
    /// </summary>
    private async Task PayWithDiamonds(Purchase price)
    {
        bool paid;
        // Set before the first await, so it already holds when control returns to the caller.
        _paying = true;
        try
        {
            paid = await _walletService.DecreaseValue(price.Currency.GetCurrencyId(), price.Price, "RescueGame");
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // Nothing was taken: the offer stays, to try again or to close.
            Stage.Log.Warning($"The rescue could not be paid: {e.Message}");
            return;
        }
        finally
        {
            _paying = false;
        }

        if (paid)
        {
            OnRescue();
            return;
        }

        if (IsAlive && !IsClosing)
        {
            // The shop is given the price so that it knows what the player is short of, and the
            // same price is charged on the retry.
            var shop = _popUpManager.ShowShopPopUp(Node, price);
            shop.PurchaseSuccessHandler += _ => RetryAfterShop(price);
        }
    }

    /// <summary>
    /// A purchase in the shop only fills the wallet; the rescue itself still has to be paid for. If
    /// the pop-up has gone in the meantime, nothing is charged.
    /// </summary>
    private void RetryAfterShop(Purchase price)
    {
        if (IsAlive && !IsClosing)
        {
            PayWithDiamonds(price).Forget();
        }
    }

    /// <summary>
    /// The button is disabled before the request, so a callback that enables it again cannot be
    /// overtaken. The video object is reused for later requests.
    /// </summary>
    private void RequestVideo()
    {
        _rescueButton.DisableButton();
        (_video ??= new RewardedAdsVideo(this, AdsManager, OnRescue, _rescueButton.EnableButton, OnVideoFailed)).Request();
    }

    // A failed video spends the day's free rescue: the offer turns to diamonds.
    private void OnVideoFailed()
    {
        if (!IsAlive || IsClosing)
        {
            return;
        }

        _rescueButton.EnableButton();
        // The count must rise before the view is set up: a first offer at 0 becomes count 1, and
        // SetupView then finds 160 and shows diamonds.
        RescueData.UpdateRescueData();
        SetupView();
    }

    private void OnRescue()
    {
        if (IsClosing)
        {
            return;
        }

        // Counted before OnSuccess, so a game lost again straight away is already priced as the
        // next rescue.
        RescueData.UpdateRescueData();
        CloseBase();
        OnSuccess?.Invoke();
    }
}
