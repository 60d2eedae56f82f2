using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Menus.Shop;
using Pellix.Ui.PopUps;
using Pellix.Ui.Texts;

namespace Pellix.Hud.Settings;

/// <summary>
/// The pause menu of a game: sound, the sniper scope and skipping for diamonds, extra balls for diamonds or
/// a video, restart, exit and play. However it is left, one close event tells how and what was clicked.
/// The scene keeps one and hides it on close, so it can open again at once.
/// </summary>
public sealed class GameSettingsPopUpNew : PauseMenuPopUp<GameSettingsPopUpNew.PopUpButton>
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

    private static readonly PauseMenuButtons<PopUpButton> Buttons = new(
        PopUpButton.AdditionalPellix,
        PopUpButton.SniperScope,
        PopUpButton.SkipLevel,
        PopUpButton.Restart,
        PopUpButton.Exit,
        PopUpButton.Play,
        [PopUpButton.AdditionalPellix, PopUpButton.FreePellix, PopUpButton.SkipLevel, PopUpButton.SniperScope]);

    private SettingsViews _views = null!;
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

    private GameSettingsPopUpNew()
        : base(Buttons)
    {
    }

    public Node PopUp => _views.Panel;

    public SettingsViews Views => _views;

    protected override bool IsSkipOffered => _views.Skip.Button.Interactable;

    protected override bool IsScopeOffered => _views.Scope.Button.Interactable;

    protected override ImageView SoundIcon => _views.SoundIcon;

    protected override TextView SoundText => _views.SoundText;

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

    public void AddFreeBalls()
    {
        MarkClicked(PopUpButton.FreePellix);
        (_video ??= new RewardedAdsVideo(this, AdsManager, OnFreeBallsRewarded)).Request();
    }

    protected override void Start() => _views.ShopItem.SetPurchase(DiamondsPurchase.Diamonds550, ShopItemData);

    protected override void OnEnable()
    {
        base.OnEnable();
        _views.ShowSkip(SkipLevelPrice, IsLevelCompleted);
        _views.ShowScope(SniperScopePrice, SniperScopeSelected);
        _views.ShopItem.OnPurchaseSuccess += OnShopItemBought;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _views.ShopItem.OnPurchaseSuccess -= OnShopItemBought;
    }

    protected override void BeforeClose() => _video?.Stop();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _showAnimation?.Kill();
        _video?.Stop();
    }

    protected override string SoundLabelKey(bool on) => on ? "GameSettingsPopUp.SoundsOn" : "GameSettingsPopUp.SoundsOff";

    private void OnShopItemBought() => CloseGameSettingsPopUp();

    private void OnFreeBallsRewarded() => menuController?.AddFreeBalls(HudPurchases.SettingsScreen);
}
