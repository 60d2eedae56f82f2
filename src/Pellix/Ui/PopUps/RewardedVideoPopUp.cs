/*
 * Runs one rewarded-video offer from button press to payout. PlayVideo begins an ad request and
 * hands its token to AdsManager, whose answers come back through the listener callbacks.
 * OnVideoReward pays the wallet and sets _receivedReward; OnVideoFinish reads that flag to choose
 * between closing with success and letting the player try again. An error or a close by the player
 * ends the request and reports OnFail.
 */
using System.Globalization;
using System.Numerics;
using Pellix.App.Ads;
using Pellix.App.Localization;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;
using Pellix.Ui.Screens;
using Pellix.Ui.Texts;

namespace Pellix.Ui.PopUps;

/// <summary>
/// Offers a currency reward for a rewarded video. It pays once. Closing it while the video loads stops the
/// wait and takes the spinner away with it; a video that cannot be found ends with a notice.
/// </summary>
[Inject]
public sealed partial class RewardedVideoPopUp : PopUp
{
    public const float NoticeSeconds = 3f;

    private ImageView _currencyImage = null!;
    private TextView _numberText = null!;
    private Node _playButton = null!;
    private IWalletService _walletService = null!;
    private ILocalization _localization = null!;
    private PopUpManager _popUpManager = null!;
    private AdRequest<RewardedAdsListener>? _rewarded;
    private bool _receivedReward;
    private Purchase _purchase = new();

    public Action? OnSuccess { get; set; }

    public Action? OnFail { get; set; }

    public bool ReceivedReward => _receivedReward;

    /// <summary>
    /// Created on first use, because it needs this instance. OnClosePopUp and OnDestroy go through
    /// the field with ?. instead, so a pop-up whose video was never asked for doesn't create a
    /// request just to end it.
    /// </summary>
    private AdRequest<RewardedAdsListener> Rewarded => _rewarded ??= new(this, AdsManager.SetRewardedVideoListener, AdsManager.RemoveRewardedVideoListener);

    public Purchase Purchase
    {
        get => _purchase;
        // Writes straight into the picture and the number, so both views must exist before the
        // first set. A price of 5 shows as "+5". The same value is what OnVideoReward later pays.
        set
        {
            _purchase = value;
            _currencyImage.Source = value.Currency.GetSprite();
            _numberText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", value.Price);
        }
    }

    public static Node Build()
    {
        var popUp = new RewardedVideoPopUp();
        var texts = new LocalizedTexts();
        var panel = new PopUpPanel(string.Empty, onClose: popUp.ClosePopUp);
        texts.Title(panel, "RewardedVideoPopUp.Title");
        panel.Add(PopUpFrame.Line("Description", TextStyles.Body.At(22).In(Palette.Muted), 34, out var description));
        texts.Add(description, "RewardedVideoPopUp.Description");
        popUp._currencyImage = new ImageView(Icons.Diamond);
        popUp._numberText = Kit.Kit.Text("+0", TextStyles.Number.At(56).In(Palette.Gold));
        panel.Add(new Node("Reward")
        {
            new Widget().Sized(0, 120),
            new Node("Glow") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(300, 110)), new Panel { Color = Palette.Field, CornerRadius = 55 } },
            new Node("Number") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(160, 80), new Vector2(-40, 0)), popUp._numberText },
            new Node("Currency") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(76, 76), new Vector2(80, 0)), popUp._currencyImage },
        });
        popUp._playButton = texts.Label(Kit.Kit.OfferButton(string.Empty, Icons.Play, popUp.PlayVideo).Sized(300, 76), "RewardedVideoPopUp.Play");
        panel.Add(new Row(84) { popUp._playButton });
        // Comes after the two views are made, since the setter draws into them. The 5 diamonds
        // stand until a caller sets another purchase.
        popUp.Purchase = new Purchase { Currency = InGameCurrency.Diamond, Price = 5 };
        return PopUpFrame.Build("RewardedVideoPopUp", popUp, panel, texts);
    }

    public void PlayVideo()
    {
        // A disabled button means a video has already been asked for, so a second call does
        // nothing. OnVideoFinish enables it again only when no reward came.
        if (IsClosing || _playButton.GetComponent<Button>() is { Interactable: false })
        {
            return;
        }

        // Begin must come first, as its token is what ShowRewardedVideo needs. The button is
        // disabled before the show call, so even an answer that arrives during that call finds it
        // already off.
        var token = Rewarded.Begin(new RewardedAdsListener { OnStart = _ => Rewarded.Opened(), OnReward = OnVideoReward, OnFinish = OnVideoFinish, OnError = OnVideoError });
        _playButton.DisableButton();
        AdsManager.ShowRewardedVideo(token);
    }

    protected override void OnClosePopUp()
    {
        // The request ends before OnFail runs, so the handler meets a pop-up that is no longer
        // waiting for a video.
        _rewarded?.End();
        OnFail?.Invoke();
        CloseBase();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // Gone with its scene while the video loads: the wait is given up too, not only the listener.
        _rewarded?.End();
    }

    private void Setup(IWalletService walletService, ILocalization localization, PopUpManager popUpManager)
    {
        _walletService = walletService;
        _localization = localization;
        _popUpManager = popUpManager;
    }

    private void OnVideoReward(string placementId)
    {
        if (_receivedReward)
        {
            return;
        }

        // Set before the wallet is called, so a repeated reward callback stops at the check above.
        // The payment isn't awaited; OnVideoFinish relies on this flag, not on the wallet having
        // finished.
        _receivedReward = true;
        _walletService.IncreaseValue(_purchase.Currency.GetCurrencyId(), _purchase.Price).Forget();
    }

    private void OnVideoFinish(string placementId)
    {
        Rewarded.Finished();
        if (!_receivedReward)
        {
            // Finished without a reward: the pop-up stays open and neither OnSuccess nor OnFail is
            // called.
            _playButton.EnableButton();
            return;
        }

        // If the pop-up is already closing, the reward stays paid but OnSuccess isn't called.
        if (!IsClosing)
        {
            OnSuccess?.Invoke();
            CloseBase();
        }
    }

    private void OnVideoError(string message)
    {
        if (IsClosing)
        {
            return;
        }

        Rewarded.End();
        App.Logging.Log.Warning(message);
        OnFail?.Invoke();
        // Started before CloseBase and not awaited. It runs at once up to its first unfinished
        // await, so a text that is ready immediately puts the notice up before the pop-up closes.
        ShowNoVideoNotice().Forget();
        CloseBase();
    }

    private async Task ShowNoVideoNotice()
    {
        var text = await _localization.GetString("AutoPopUp.NoVideo");
        _popUpManager.ShowAutoPopUp(Node, text, NoticeSeconds);
    }
}
