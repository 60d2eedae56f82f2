using Pellix.App.Analytics;
using Pellix.App.Audio;
using Pellix.App.Localization;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Data.RemoteConfig;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;
using Pellix.Menus;
using Pellix.Menus.PiggyBank;
using Pellix.Progression.PiggyBank;
using Pellix.Themes;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;
using Pellix.Ui.Texts;

namespace Pellix.Hud.Settings;

/// <summary>
/// The earlier pause menu: extra balls, the sniper scope and skipping for diamonds, the piggy bank, the theme,
/// sound, restart, exit and play, with the same close event as the pause menu plus the theme. Nothing opens it.
/// </summary>
[Inject]
public sealed partial class GameSettingsPopUp : PopUp
{
    public enum PopUpButton
    {
        AdditionalPellix = 0,
        SniperScope = 1,
        PiggyBank = 2,
        SkipLevel = 3,
        ChangeTheme = 4,
        Sounds = 5,
        Restart = 6,
        Exit = 7,
        Play = 8,
    }

    private readonly Dictionary<PopUpButton, bool> _pressedButtons = new()
    {
        [PopUpButton.AdditionalPellix] = false,
        [PopUpButton.SkipLevel] = false,
        [PopUpButton.SniperScope] = false,
        [PopUpButton.PiggyBank] = false,
    };

    private PricedRow _scope = null!;
    private PricedRow _skip = null!;
    private ImageView _soundIcon = null!;
    private TextView _soundText = null!;
    private ImageView _piggyBankIcon = null!;
    private TextView _piggyBankText = null!;
    private TextView _themeText = null!;
    private SoundToggle _sound = null!;
    private IWalletService _walletService = null!;
    private IAnalyticsService _analytics = null!;
    private PopUpManager _popUpManager = null!;
    private ILocalization _localization = null!;
    private IThemeManager _themeManager = null!;
    private IPiggyBankService _piggyBankService = null!;
    private PopUpButton? _pressedButton;
    private bool? _updatedSoundsSettings;
    private Theme? _updatedTheme;

    public GameSettingsPopUpNew.Type PopUpType { get; set; } = GameSettingsPopUpNew.Type.Settings;

    public MenuController? menuController { get; set; }

    public bool destroyedOnClose { get; set; } = true;

    public bool SniperScopeSelected { get; set; }

    public int SniperScopePrice { get; set; } = 20;

    public int SkipLevelPrice { get; set; } = 200;

    public bool IsLevelCompleted { get; set; }

    public PricedRow Scope => _scope;

    public PricedRow Skip => _skip;

    public string PiggyBankPicture => _piggyBankIcon.Source ?? string.Empty;

    public static Node Build()
    {
        var popUp = new GameSettingsPopUp();
        var texts = new LocalizedTexts();
        popUp._scope = PricedRow.Build(texts, "Action.SniperScope", popUp.SelectSniperScope);
        popUp._skip = PricedRow.Build(texts, "GameSettingsPopUp.SkipLevel", popUp.SkipLevel);
        popUp._soundIcon = new ImageView(Icons.SoundOn);
        popUp._soundText = Label();
        popUp._piggyBankIcon = new ImageView(Icons.PiggyBank);
        popUp._piggyBankText = Label();
        popUp._themeText = Label();
        var panel = new PopUpPanel(string.Empty, onClose: popUp.CloseGameSettingsPopUp)
        {
            SettingsViews.Offer(texts, "GameSettingsPopUp.AdditionalPellix", popUp.BuyAdditionalPellix, Icons.Diamond, "20"),
            popUp._scope.Node,
            popUp._skip.Node,
            SettingsViews.IconRow("PiggyBank", popUp.ShowPiggyBank, popUp._piggyBankIcon, popUp._piggyBankText),
            SettingsViews.IconRow("Theme", popUp.ChangeTheme, new ImageView(Icons.Palette), popUp._themeText),
            SettingsViews.IconRow("Sounds", popUp.UpdateSoundSettings, popUp._soundIcon, popUp._soundText),
            SettingsViews.WaysOut(texts, popUp.RestartGame, popUp.ExitGame, popUp.PlayGame),
        };
        texts.Title(panel, "GameSettingsPopUp.Title");
        return PopUpFrame.Build("GameSettingsPopUp", popUp, panel, texts);
    }

    public void BuyAdditionalPellix()
    {
        _pressedButtons[PopUpButton.AdditionalPellix] = true;
        _pressedButton = PopUpButton.AdditionalPellix;
        menuController?.BuyDiamondPellix(HudPurchases.SettingsScreen, false);
    }

    public void SkipLevel()
    {
        if (!_skip.Node.ActiveSelf)
        {
            return;
        }

        _pressedButtons[PopUpButton.SkipLevel] = true;
        _pressedButton = PopUpButton.SkipLevel;
        ReportClose();
        menuController?.SkipLevel(SkipLevelPrice);
    }

    public void SelectSniperScope()
    {
        if (!_scope.Node.ActiveSelf || !_scope.Button.Interactable)
        {
            return;
        }

        _pressedButtons[PopUpButton.SniperScope] = true;
        var price = new Purchase { Currency = InGameCurrency.Diamond, Price = SniperScopePrice };
        _walletService.DecreaseValueOrShowShop(price, "SniperScope", Node, OnSniperScopeBought, null, null);
    }

    public void ShowPiggyBank()
    {
        _pressedButtons[PopUpButton.PiggyBank] = true;
        _popUpManager.ShowPiggyBankPopUp(Node, PiggyBankStatus.New, null);
    }

    public void ChangeTheme()
    {
        menuController?.ChangeTheme();
        _updatedTheme = _themeManager.Theme;
        ShowTheme(_themeManager.Theme).Forget();
    }

    public void UpdateSoundSettings()
    {
        var on = _sound.Toggle();
        _updatedSoundsSettings = on;
        ShowSound(on).Forget();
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
        SettingsCloseEvent.Properties(PopUpType, _pressedButton, _updatedSoundsSettings, _pressedButtons, properties =>
        {
            properties["IsThemeChanged"] = _updatedTheme.HasValue;
            if (_updatedTheme is { } theme)
            {
                properties["Theme"] = theme.ToString();
            }
        });

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowSound(_sound.On).Forget();
        ShowTheme(_themeManager.Theme).Forget();
        ShowPiggyBankButton().Forget();
        _skip.ShowOrHide(SkipLevelPrice, shown: !IsLevelCompleted && SkipLevelPrice >= 0, priced: SkipLevelPrice > 0, enabled: true, ticked: false);
        _scope.ShowOrHide(SniperScopePrice, shown: SniperScopePrice >= 0, priced: SniperScopePrice != 0, enabled: !SniperScopeSelected, ticked: SniperScopeSelected);
    }

    protected override void OnClosePopUp()
    {
        ReportClose();
        CloseBase(destroyedOnClose);
        menuController?.ResumeGame();
    }

    private void Setup(
        IAudioManager audioManager,
        IWalletService walletService,
        IAnalyticsService analytics,
        PopUpManager popUpManager,
        IRemoteConfig remoteConfig,
        ILocalization localization,
        IThemeManager themeManager,
        IPiggyBankService piggyBankService)
    {
        _sound = new SoundToggle(audioManager, remoteConfig);
        _walletService = walletService;
        _analytics = analytics;
        _popUpManager = popUpManager;
        _localization = localization;
        _themeManager = themeManager;
        _piggyBankService = piggyBankService;
    }

    private static TextView Label() => Kit.Text(string.Empty, TextStyles.Body.At(22));

    private void ReportClose() => _analytics.LogEvent(SettingsCloseEvent.Name, CloseEventProperties());

    private async Task ShowSound(bool on)
    {
        _soundIcon.Source = on ? Icons.SoundOn : Icons.SoundOff;
        var text = await _localization.GetString(on ? "SettingsPopUp.SoundsOn" : "SettingsPopUp.SoundsOff");
        if (IsAlive)
        {
            _soundText.Text = text;
        }
    }

    private async Task ShowTheme(Theme theme)
    {
        var text = await SettingsPopUp.ThemeLabel(_localization, theme);
        if (IsAlive)
        {
            _themeText.Text = text;
        }
    }

    // The pig for a piggy bank; any other bank shows as the box.
    private async Task ShowPiggyBankButton()
    {
        var look = _piggyBankService.DiamondsCollectionContainer == DiamondsCollectionContainer.PiggyBank
            ? DiamondsCollectionContainer.PiggyBank
            : DiamondsCollectionContainer.DiamondsBox;
        _piggyBankIcon.Source = look.GetSprite();
        var text = await _localization.GetString(look.GetStringKey());
        if (IsAlive)
        {
            _piggyBankText.Text = text;
        }
    }

    private void OnSniperScopeBought()
    {
        menuController?.UpdateRayCastType(RayCastType.Advanced);
        SniperScopeSelected = true;
        _pressedButton = PopUpButton.SniperScope;
        ClosePopUp();
    }
}
