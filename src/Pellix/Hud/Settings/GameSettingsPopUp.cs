/*
 * Builds a pause menu with priced offers, the piggy bank, theme, sound and the ways out of the
 * game. Build creates the rows and wires them to handlers, many of them inherited from
 * PauseMenuPopUp; OnEnable then fills the rows from the current prices and services. The
 * overridden properties let the base class read this menu's views and offers. A theme change is
 * remembered until closing, when AddCloseProperties adds it to the close event.
 */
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
public sealed partial class GameSettingsPopUp : PauseMenuPopUp<GameSettingsPopUp.PopUpButton>
{
    /// <summary>
    /// Names the buttons for the click record kept through MarkClicked.
    /// </summary>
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

    /// <summary>
    /// Tells the shared base menu which of these values stand for the actions it handles itself.
    /// The arguments have the same type and go by position, so a swapped pair would still compile.
    /// </summary>
    private static readonly PauseMenuButtons<PopUpButton> Buttons = new(
        PopUpButton.AdditionalPellix,
        PopUpButton.SniperScope,
        PopUpButton.SkipLevel,
        PopUpButton.Restart,
        PopUpButton.Exit,
        PopUpButton.Play,
        [PopUpButton.AdditionalPellix, PopUpButton.SkipLevel, PopUpButton.SniperScope, PopUpButton.PiggyBank]);

    private PricedRow _scope = null!;
    private PricedRow _skip = null!;
    private ImageView _soundIcon = null!;
    private TextView _soundText = null!;
    private ImageView _piggyBankIcon = null!;
    private TextView _piggyBankText = null!;
    private TextView _themeText = null!;
    private PopUpManager _popUpManager = null!;
    private IThemeManager _themeManager = null!;
    private IPiggyBankService _piggyBankService = null!;
    /// <summary>
    /// Null until ChangeTheme has run; that absence is what the close event reports as unchanged.
    /// </summary>
    private Theme? _updatedTheme;

    /// <summary>
    /// Private, so that instances come from Build, which fills the view fields declared with null!.
    /// </summary>
    private GameSettingsPopUp()
        : base(Buttons) => DestroyedOnClose = true;

    public PricedRow Scope => _scope;

    public PricedRow Skip => _skip;

    public string PiggyBankPicture => _piggyBankIcon.Source ?? string.Empty;

    /// <summary>
    /// The row's own visibility is the answer, so what OnEnable decided and what the base class
    /// reads cannot drift apart.
    /// </summary>
    protected override bool IsSkipOffered => _skip.Node.ActiveSelf;

    /// <summary>
    /// Visible is not enough here: a scope already selected keeps its row, ticked but disabled, and
    /// no longer counts as an offer.
    /// </summary>
    protected override bool IsScopeOffered => _scope.Node.ActiveSelf && _scope.Button.Interactable;

    protected override ImageView SoundIcon => _soundIcon;

    protected override TextView SoundText => _soundText;

    public static Node Build()
    {
        var popUp = new GameSettingsPopUp();
        var texts = new LocalizedTexts();
        // The rows, icons and texts are made before the panel, which takes them as children in the
        // order they are listed. The texts object gathers the localised labels along the way and
        // goes to the frame at the end.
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

    public void ShowPiggyBank()
    {
        // Marked by hand because this action belongs to this menu and not to the base class.
        MarkClicked(PopUpButton.PiggyBank);
        _popUpManager.ShowPiggyBankPopUp(Node, PiggyBankStatus.New, null);
    }

    public void ChangeTheme()
    {
        menuController?.ChangeTheme();
        // Read back after the controller has acted, so the label and the close event name the
        // theme now in force.
        _updatedTheme = _themeManager.Theme;
        ShowTheme(_themeManager.Theme).Forget();
    }

    /// <summary>
    /// Runs on each enabling, so prices and selections are current when the menu is shown again.
    /// The two label tasks are not awaited; their texts arrive when the localisation answers.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        ShowTheme(_themeManager.Theme).Forget();
        ShowPiggyBankButton().Forget();
        // A negative price hides the row, 0 shows it without a price and 200 shows it with one; a
        // completed level has nothing to skip, whatever the price.
        _skip.ShowOrHide(SkipLevelPrice, shown: !IsLevelCompleted && SkipLevelPrice >= 0, priced: SkipLevelPrice > 0, enabled: true, ticked: false);
        // A selected scope keeps its row but ticks and disables it, so it cannot be bought twice.
        _scope.ShowOrHide(SniperScopePrice, shown: SniperScopePrice >= 0, priced: SniperScopePrice != 0, enabled: !SniperScopeSelected, ticked: SniperScopeSelected);
    }

    /// <summary>
    /// IsThemeChanged is present in each event, the theme's name only after a change, so a reader
    /// must check the flag first.
    /// </summary>
    protected override void AddCloseProperties(Dictionary<string, object> properties)
    {
        properties["IsThemeChanged"] = _updatedTheme.HasValue;
        if (_updatedTheme is { } theme)
        {
            properties["Theme"] = theme.ToString();
        }
    }

    protected override string SoundLabelKey(bool on) => on ? "SettingsPopUp.SoundsOn" : "SettingsPopUp.SoundsOff";

    /// <summary>
    /// Needed before OnEnable, which already reads the theme and the piggy bank.
    /// </summary>
    private void Setup(PopUpManager popUpManager, IThemeManager themeManager, IPiggyBankService piggyBankService)
    {
        _popUpManager = popUpManager;
        _themeManager = themeManager;
        _piggyBankService = piggyBankService;
    }

    private static TextView Label() => Kit.Text(string.Empty, TextStyles.Body.At(22));

    /// <summary>
    /// The wait is tied to this script's life, since the menu may be closed before the text
    /// arrives.
    /// </summary>
    private async Task ShowTheme(Theme theme) =>
        _themeText.Text = await SettingsPopUp.ThemeLabel(Localization, theme).WhileAlive(this);

    // The pig for a piggy bank; any other bank shows as the box.
    private async Task ShowPiggyBankButton()
    {
        var look = _piggyBankService.DiamondsCollectionContainer == DiamondsCollectionContainer.PiggyBank
            ? DiamondsCollectionContainer.PiggyBank
            : DiamondsCollectionContainer.DiamondsBox;
        // The picture is set before the await, so it shows at once and does not wait for the
        // label.
        _piggyBankIcon.Source = look.GetSprite();
        _piggyBankText.Text = await Localization.GetString(look.GetStringKey()).WhileAlive(this);
    }
}
