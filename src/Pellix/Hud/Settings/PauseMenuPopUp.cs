using Pellix.App.Analytics;
using Pellix.App.Audio;
using Pellix.App.Localization;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Data.RemoteConfig;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;

namespace Pellix.Hud.Settings;

/// <summary>
/// What every pause menu does alike: extra balls, the sniper scope and skipping for diamonds, sound, restart,
/// exit and play, and the one close event that tells how the menu was left and what was clicked. Each menu
/// names its buttons with its own values, so its close event speaks of them as it always has.
/// </summary>
[Inject]
public abstract partial class PauseMenuPopUp<TButton> : PopUp
    where TButton : struct, Enum
{
    private readonly PauseMenuButtons<TButton> _buttons;
    private readonly Dictionary<TButton, bool> _pressedButtons;
    private SoundToggle _sound = null!;
    private IWalletService _walletService = null!;
    private IAnalyticsService _analytics = null!;
    private TButton? _pressedButton;
    private bool? _updatedSoundsSettings;

    protected PauseMenuPopUp(PauseMenuButtons<TButton> buttons)
    {
        _buttons = buttons;
        _pressedButtons = buttons.Counted.ToDictionary(button => button, _ => false);
    }

    public GameSettingsPopUpNew.Type PopUpType { get; set; } = GameSettingsPopUpNew.Type.Settings;

    public MenuController? menuController { get; set; }

    public bool DestroyedOnClose { get; set; }

    public bool SniperScopeSelected { get; set; }

    public int SniperScopePrice { get; set; } = 20;

    public int SkipLevelPrice { get; set; } = 200;

    public bool IsLevelCompleted { get; set; }

    protected ILocalization Localization { get; private set; } = null!;

    protected abstract bool IsSkipOffered { get; }

    protected abstract bool IsScopeOffered { get; }

    protected abstract ImageView SoundIcon { get; }

    protected abstract TextView SoundText { get; }

    public void BuyAdditionalPellix()
    {
        MarkClicked(_buttons.AdditionalPellix);
        _pressedButton = _buttons.AdditionalPellix;
        menuController?.BuyDiamondPellix(HudPurchases.SettingsScreen, false);
    }

    public void SkipLevel()
    {
        if (!IsSkipOffered)
        {
            return;
        }

        MarkClicked(_buttons.SkipLevel);
        _pressedButton = _buttons.SkipLevel;
        ReportClose();
        menuController?.SkipLevel(SkipLevelPrice);
    }

    public void SelectSniperScope()
    {
        if (!IsScopeOffered)
        {
            return;
        }

        MarkClicked(_buttons.SniperScope);
        var price = new Purchase { Currency = InGameCurrency.Diamond, Price = SniperScopePrice };
        _walletService.DecreaseValueOrShowShop(price, "SniperScope", Node, OnSniperScopeBought, null, null);
    }

    public void UpdateSoundSettings()
    {
        var on = _sound.Toggle();
        _updatedSoundsSettings = on;
        ShowSound(on).Forget();
    }

    public void RestartGame()
    {
        _pressedButton = _buttons.Restart;
        ClosePopUp();
        menuController?.RestartGame();
    }

    public void ExitGame()
    {
        _pressedButton = _buttons.Exit;
        ReportClose();
        menuController?.LoadLevelsMenu();
    }

    public void PlayGame()
    {
        _pressedButton = _buttons.Play;
        ClosePopUp();
    }

    public void CloseGameSettingsPopUp()
    {
        _pressedButton = null;
        ClosePopUp();
    }

    /// <summary>The close event's properties, in their order.</summary>
    public Dictionary<string, object> CloseEventProperties() =>
        SettingsCloseEvent.Properties(PopUpType, _pressedButton, _updatedSoundsSettings, _pressedButtons, AddCloseProperties);

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowSound(_sound.On).Forget();
    }

    protected override void OnClosePopUp()
    {
        ReportClose();
        BeforeClose();
        CloseBase(DestroyedOnClose);
        // This showing already counts as closing, so resuming finds no open pop-up in it.
        menuController?.ResumeGame();
    }

    protected void MarkClicked(TButton button) => _pressedButtons[button] = true;

    /// <summary>The menu's own properties, reported right after the button that left it.</summary>
    protected virtual void AddCloseProperties(Dictionary<string, object> properties)
    {
    }

    /// <summary>The close event is reported; what the menu still runs stops here.</summary>
    protected virtual void BeforeClose()
    {
    }

    protected abstract string SoundLabelKey(bool on);

    private void Setup(IAudioManager audioManager, IWalletService walletService, IAnalyticsService analytics, IRemoteConfig remoteConfig, ILocalization localization)
    {
        _sound = new SoundToggle(audioManager, remoteConfig);
        _walletService = walletService;
        _analytics = analytics;
        Localization = localization;
    }

    private void ReportClose() => _analytics.LogEvent(SettingsCloseEvent.Name, CloseEventProperties());

    private async Task ShowSound(bool on)
    {
        SoundIcon.Source = on ? Icons.SoundOn : Icons.SoundOff;
        SoundText.Text = await Localization.GetString(SoundLabelKey(on)).WhileAlive(this);
    }

    private void OnSniperScopeBought()
    {
        menuController?.UpdateRayCastType(RayCastType.Advanced);
        SniperScopeSelected = true;
        _pressedButton = _buttons.SniperScope;
        ClosePopUp();
    }
}
