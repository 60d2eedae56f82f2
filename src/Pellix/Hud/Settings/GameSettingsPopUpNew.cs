using System.Numerics;
using Pellix.App.Analytics;
using Pellix.App.Audio;
using Pellix.App.Localization;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Data.RemoteConfig;
using Pellix.Ecs;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Menus.Shop;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;
using Pellix.Ui.Texts;
using Pellix.Ui.Utilities;

namespace Pellix.Hud.Settings;

/// <summary>
/// The pause menu of a game: sound, the sniper scope and skipping for diamonds, extra balls for diamonds or
/// a video, restart, exit and play. However it is left, one close event tells how and what was clicked.
/// The scene keeps one and hides it on close, so it can open again at once.
/// </summary>
[Inject]
public sealed partial class GameSettingsPopUpNew : PopUp
{
    public enum Type
    {
        Exit = 0,
        Settings = 1,
    }

    public enum PopUpButton
    {
        AdditionalPellix = 0,
        FreePellix = 1,
        SniperScope = 2,
        ShopItem = 3,
        SkipLevel = 4,
        Sounds = 5,
        Restart = 6,
        Exit = 7,
        Play = 8,
    }

    private readonly Dictionary<PopUpButton, bool> _pressedButtons = new()
    {
        [PopUpButton.AdditionalPellix] = false,
        [PopUpButton.FreePellix] = false,
        [PopUpButton.SkipLevel] = false,
        [PopUpButton.SniperScope] = false,
    };

    private SettingsViews _views = null!;
    private SoundToggle _sound = null!;
    private IWalletService _walletService = null!;
    private IAnalyticsService _analytics = null!;
    private ILocalization _localization = null!;
    private PopUpButton? _pressedButton;
    private bool? _updatedSoundsSettings;
    private RewardedAdsVideo? _video;
    private Tween? _showAnimation;

    /// <summary>The one diamond pack the pause menu sells, and how it is dressed.</summary>
    public static readonly DiamondsShopItemData ShopItemData = new()
    {
        adsFreeDays = 1,
        isMostPopular = true,
        buttonColor = ShopItemButtonColor.Orange,
        mostPopularColor = ShopItemButtonColor.Green,
    };

    public Type PopUpType { get; set; } = Type.Settings;

    public MenuController? menuController { get; set; }

    public bool DestroyedOnClose { get; set; }

    public bool SniperScopeSelected { get; set; }

    public int SniperScopePrice { get; set; } = 20;

    public int SkipLevelPrice { get; set; } = 200;

    public bool IsLevelCompleted { get; set; }

    public Node PopUp => _views.Panel;

    public SettingsViews Views => _views;

    public static Node Build()
    {
        var popUp = new GameSettingsPopUpNew();
        var texts = new LocalizedTexts();
        popUp._views = SettingsViews.Build(popUp, texts);
        return PopUpFrame.Build("GameSettingsPopUpNew", popUp, popUp._views.Panel, texts);
    }

    /// <summary>Slides the panel in from the right, in real time.</summary>
    public void AnimateShow()
    {
        _showAnimation?.Kill();
        var panel = PopUp;
        var width = Node.GetComponent<Widget>()?.Size.X ?? 540;
        panel.LocalPosition = panel.LocalPosition with { X = width };
        panel.Alpha = 0;
        _showAnimation = Stage.Tweens.Sequence(TweenTime.Real)
            .Insert(0, panel.MoveTo(panel.LocalPosition with { X = 0 }, 0.5f, TweenTime.Real))
            .Insert(0.1f, panel.FadeTo(1, 0.1f, TweenTime.Real));
    }

    public void BuyAdditionalPellix()
    {
        _pressedButtons[PopUpButton.AdditionalPellix] = true;
        _pressedButton = PopUpButton.AdditionalPellix;
        menuController?.BuyDiamondPellix(HudPurchases.SettingsScreen, false);
    }

    public void AddFreeBalls()
    {
        _pressedButtons[PopUpButton.FreePellix] = true;
        (_video ??= new RewardedAdsVideo(this, AdsManager, OnFreeBallsRewarded)).Request();
    }

    public void SkipLevel()
    {
        if (!_views.Skip.Button.Interactable)
        {
            return;
        }

        _pressedButtons[PopUpButton.SkipLevel] = true;
        _pressedButton = PopUpButton.SkipLevel;
        ReportClose();
        menuController?.SkipLevel(SkipLevelPrice);
    }

    public void UpdateSoundSettings()
    {
        var on = _sound.Toggle();
        _updatedSoundsSettings = on;
        ShowSound(on).Forget();
    }

    public void SelectSniperScope()
    {
        if (!_views.Scope.Button.Interactable)
        {
            return;
        }

        _pressedButtons[PopUpButton.SniperScope] = true;
        var price = new Purchase { Currency = InGameCurrency.Diamond, Price = SniperScopePrice };
        _walletService.DecreaseValueOrShowShop(price, "SniperScope", Node, OnSniperScopeBought, null, null);
    }

    public void RestartGame()
    {
        _pressedButton = PopUpButton.Restart;
        ClosePopUp();
        menuController?.RestartGame();
    }

    public void ExitGame()
    {
        _pressedButton = PopUpButton.Exit;
        ReportClose();
        menuController?.LoadLevelsMenu();
    }

    public void PlayGame()
    {
        _pressedButton = PopUpButton.Play;
        ClosePopUp();
    }

    public void CloseGameSettingsPopUp()
    {
        _pressedButton = null;
        ClosePopUp();
    }

    /// <summary>The close event's properties, in their order.</summary>
    public Dictionary<string, object> CloseEventProperties() =>
        SettingsCloseEvent.Properties(PopUpType, _pressedButton, _updatedSoundsSettings, _pressedButtons);

    protected override void Start() => _views.ShopItem.SetPurchase(DiamondsPurchase.Diamonds550, ShopItemData);

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowSound(_sound.On).Forget();
        _views.ShowSkip(SkipLevelPrice, IsLevelCompleted);
        _views.ShowScope(SniperScopePrice, SniperScopeSelected);
        _views.ShopItem.OnPurchaseSuccess += OnShopItemBought;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _views.ShopItem.OnPurchaseSuccess -= OnShopItemBought;
    }

    protected override void OnClosePopUp()
    {
        ReportClose();
        _video?.Stop();
        CloseBase(DestroyedOnClose);
        // This showing already counts as closing, so resuming finds no open pop-up in it.
        menuController?.ResumeGame();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _showAnimation?.Kill();
        _video?.Stop();
    }

    private void Setup(IAudioManager audioManager, IWalletService walletService, IAnalyticsService analytics, IRemoteConfig remoteConfig, ILocalization localization)
    {
        _sound = new SoundToggle(audioManager, remoteConfig);
        _walletService = walletService;
        _analytics = analytics;
        _localization = localization;
    }

    private void ReportClose() => _analytics.LogEvent(SettingsCloseEvent.Name, CloseEventProperties());

    private async Task ShowSound(bool on)
    {
        _views.SoundIcon.Source = on ? Icons.SoundOn : Icons.SoundOff;
        var text = await _localization.GetString(on ? "GameSettingsPopUp.SoundsOn" : "GameSettingsPopUp.SoundsOff");
        if (IsAlive)
        {
            _views.SoundText.Text = text;
        }
    }

    private void OnSniperScopeBought()
    {
        menuController?.UpdateRayCastType(RayCastType.Advanced);
        SniperScopeSelected = true;
        _pressedButton = PopUpButton.SniperScope;
        ClosePopUp();
    }

    private void OnShopItemBought()
    {
        _pressedButton = null;
        ClosePopUp();
    }

    private void OnFreeBallsRewarded() => menuController?.AddFreeBalls(HudPurchases.SettingsScreen);
}
