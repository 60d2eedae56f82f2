/*
 * Builds the settings panel and keeps its sound and theme rows in step with the audio and theme
 * managers. Build makes the rows and wires their clicks without touching a service; Setup stores
 * the services and must run before OnEnable, which reads them to fill the version, sound and theme
 * texts. Translated labels are fetched asynchronously and written when they arrive. While enabled
 * the pop-up listens for theme changes, and OnDisable undoes that and clears the restore handlers.
 * The link rows only join an address and pass it to Links.
 */
using System.Reflection;
using Pellix.App.Audio;
using Pellix.App.Localization;
using Pellix.App.Purchases;
using Pellix.Data.RemoteConfig;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Platform.Links;
using Pellix.Platform.Settings;
using Pellix.Themes;
using Pellix.Ui.Kit;
using Pellix.Ui.Texts;

namespace Pellix.Ui.PopUps;

/// <summary>
/// The main menu's settings: sound, theme, contact, rating, terms, privacy and the version. Links open through
/// the system's handler only. The restore button stays hidden, whatever the store.
/// </summary>
[Inject]
public sealed partial class SettingsPopUp : PopUp
{
    public const string StoreLinkPrefix = "market://details?id=";

    private TextView _versionText = null!;
    private TextView _soundText = null!;
    private ImageView _soundThemeImage = null!;
    private TextView _themeText = null!;
    private Node _restoreButton = null!;
    private IAudioManager _audioManager = null!;
    private IThemeManager _themeManager = null!;
    private IInAppPurchasesManager _purchasesManager = null!;
    private PopUpManager _popUpManager = null!;
    private ILocalization _localization = null!;
    private Links _links = null!;
    private ServiceSettings _services = null!;
    /// <summary>
    /// Played as a sample when sound is switched on. Setup takes it from the remote config, with
    /// Collision1 as the fallback.
    /// </summary>
    private SoundName _collisionSoundName;

    /// <summary>
    /// When false, closing keeps the node, and the next OnEnable draws the version, sound and theme
    /// afresh.
    /// </summary>
    public bool DestroyedOnClose { get; set; } = true;

    public string VersionText => _versionText.Text;

    public bool RestoreButtonShown => _restoreButton.ActiveSelf;

    public static Node Build()
    {
        var popUp = new SettingsPopUp();
        var texts = new LocalizedTexts();
        var panel = new PopUpPanel(string.Empty, onClose: popUp.ClosePopUp);
        texts.Title(panel, "SettingsPopUp.Title");
        popUp._soundThemeImage = new ImageView(Icons.SoundOn);
        // The sound and theme labels are kept in fields because their wording follows the current
        // state. The fixed labels below are registered with texts under a key instead.
        popUp._soundText = Label();
        panel.Add(Entry("Sound", popUp._soundThemeImage, popUp._soundText, popUp.UpdateSoundSettings));
        popUp._themeText = Label();
        panel.Add(Entry("Theme", new ImageView(Icons.Palette), popUp._themeText, popUp.ChangeTheme));
        panel.Add(Entry("Contact", new ImageView(Icons.Mail), texts.Add(Label(), "SettingsPopUp.Contact"), popUp.ContactUs));
        panel.Add(Entry("Rate", new ImageView(Icons.Star), texts.Add(Label(), "SettingsPopUp.Rate"), popUp.RateUs));
        panel.Add(Entry("Terms", new ImageView(Icons.Document), texts.Add(Label(), "SettingsPopUp.Terms"), popUp.ShowTermsOfUse));
        panel.Add(Entry("Privacy", new ImageView(Icons.Shield), texts.Add(Label(), "SettingsPopUp.Privacy"), popUp.ShowPrivacyPolicy));
        // Built like the other rows but kept in a field, so that OnEnable can hide it.
        popUp._restoreButton = Entry("Restore", new ImageView(Icons.Refresh), texts.Add(Label(), "SettingsPopUp.Restore"), popUp.RestorePurchases);
        panel.Add(popUp._restoreButton);
        panel.Add(PopUpFrame.Line("Version", TextStyles.Caption, 24, out popUp._versionText));
        return PopUpFrame.Build("SettingsPopUp", popUp, panel, texts);
    }

    public string SoundText => _soundText.Text;

    public string ThemeText => _themeText.Text;

    public void UpdateSoundSettings()
    {
        // The setting flips first, since both the redraw and the sample read the new value.
        // Switching on plays the sample; switching off plays nothing.
        _audioManager.AudioOn = !_audioManager.AudioOn;
        DrawSoundButton();
        if (_audioManager.AudioOn)
        {
            _audioManager.Play(_collisionSoundName);
        }
    }

    /// <summary>Steps to the next theme; while the dark theme is the only one, a notice says so.</summary>
    public void ChangeTheme() => ThemeChange.ChangeTheme(_themeManager, _popUpManager, _localization, this).Forget();

    /// <summary>The theme button's label, naming the theme in use.</summary>
    public static async Task<string> ThemeLabel(ILocalization localization, Theme theme)
    {
        // Two lookups: the theme's own name under "Theme." plus the value, then the label's text
        // with that name as its argument. A new theme therefore needs its own "Theme." entry.
        var name = await localization.GetString("Theme." + theme);
        return await localization.GetString("SettingsPopUp.Theme", name);
    }

    public void ContactUs() => _links.Open("mailto:" + _services.SupportAddress);

    public void RateUs() => _links.Open(StoreLinkPrefix + _services.PackageId);

    public void ShowTermsOfUse() => _links.Open(_services.TermsPage);

    public void ShowPrivacyPolicy() => _links.Open(_services.PrivacyPage);

    public void RestorePurchases()
    {
        // Both handlers are assigned, not added, so pressing again replaces them and one answer
        // gives one notice. They and the activity indicator are in place before RestorePurchases
        // is called, so an answer given during the call is handled and its hide comes after the
        // show.
        _purchasesManager.RestoreSuccessHandler = () => RestoreAnswered("AutoPopUp.RestoreSuccess");
        _purchasesManager.RestoreFailHandler = () => RestoreAnswered("AutoPopUp.RestoreError");
        Screens.EngineClassesExtensions.ShowActivityIndicator(this);
        _purchasesManager.RestorePurchases();
    }

    public void ConsumePurchases() => _purchasesManager.ConsumePurchases();

    protected override void OnEnable()
    {
        base.OnEnable();
        _versionText.Text = "version " + AppVersion();
        DrawSoundButton();
        // Drawn once by hand, because the event on the next line reports only later changes.
        DrawThemeButton(_themeManager.Theme);
        _themeManager.OnThemeChanged += DrawThemeButton;
        _restoreButton.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Pairs with the subscription in OnEnable. Without it, each hide and show would add
        // another DrawThemeButton call per theme change.
        _themeManager.OnThemeChanged -= DrawThemeButton;
        // Clears the slots whoever filled them, so a restore answer that comes later doesn't call
        // into a disabled pop-up.
        _purchasesManager.RestoreSuccessHandler = null;
        _purchasesManager.RestoreFailHandler = null;
    }

    protected override void OnClosePopUp() => CloseBase(DestroyedOnClose);

    private void Setup(
        IInAppPurchasesManager purchasesManager,
        IAudioManager audioManager,
        IThemeManager themeManager,
        PopUpManager popUpManager,
        IRemoteConfig remoteConfig,
        ILocalization localization,
        Links links,
        PlatformSettings settings)
    {
        _purchasesManager = purchasesManager;
        _popUpManager = popUpManager;
        _localization = localization;
        _links = links;
        _services = settings.Services;
        _audioManager = audioManager;
        _themeManager = themeManager;
        _collisionSoundName = remoteConfig.GetEnum(Parameter.CollisionSoundName, SoundName.Collision1);
    }

    private static Node Entry(string name, ImageView icon, TextView text, Action onClick)
    {
        // The button gets this inner widget as its face. Its 6 matches the panel's LipHeight and
        // the 6 in the label's Stretch, so change the three together.
        var face = new Widget().Stretch(0, 6, 0, 0);
        return new Node(name)
        {
            new Widget().Sized(0, 64),
            new Panel { Color = Palette.Raised, CornerRadius = 18, LipHeight = 6, Highlight = Palette.Band(Palette.Raised), HighlightShare = 0.38f },
            new Button(onClick) { Face = face },
            new Node("Icon") { new Widget().At(new System.Numerics.Vector2(0, 0.5f), new System.Numerics.Vector2(40, 40), new System.Numerics.Vector2(20, 3)), icon },
            new Node("Label") { new Widget().Stretch(76, 6, 16, 0), text },
        };
    }

    private static TextView Label() => Kit.Kit.Text(string.Empty, TextStyles.Body.At(24), HAlign.Left);

    /// <summary>
    /// Cuts off build metadata after the plus sign: "2.3.1+abc" gives "2.3.1". An assembly without
    /// the attribute gives "1.0.0".
    /// </summary>
    private static string AppVersion() =>
        typeof(SettingsPopUp).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0.0";

    private void DrawSoundButton()
    {
        var on = _audioManager.AudioOn;
        _soundThemeImage.Source = on ? Icons.SoundOn : Icons.SoundOff;
        // The icon changes at once, while the text follows when its lookup completes. The state is
        // passed as an argument, so the lookup uses the same value as the icon.
        DescribeSound(on).Forget();
    }

    private async Task DescribeSound(bool on) => _soundText.Text = await _localization.GetString(on ? "SettingsPopUp.SoundsOn" : "SettingsPopUp.SoundsOff");

    /// <summary>
    /// Has the shape OnThemeChanged needs: it returns nothing and leaves the lookup running
    /// unawaited.
    /// </summary>
    private void DrawThemeButton(Theme theme) => DescribeTheme(theme).Forget();

    private async Task DescribeTheme(Theme theme) => _themeText.Text = await ThemeLabel(_localization, theme);

    /// <summary>
    /// Shared end of both restore outcomes, which differ only in the key of the notice. The
    /// indicator goes first, without waiting for the notice's text.
    /// </summary>
    private void RestoreAnswered(string key)
    {
        Screens.EngineClassesExtensions.HideActivityIndicator(this);
        ShowNotice(key).Forget();
    }

    private async Task ShowNotice(string key)
    {
        var text = await _localization.GetString(key).WhileAlive(this);
        _popUpManager.ShowAutoPopUp(Node, text, 3);
    }
}
