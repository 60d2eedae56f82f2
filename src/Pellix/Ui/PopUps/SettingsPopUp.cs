using System.Reflection;
using Microsoft.Extensions.DependencyInjection;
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
using Pellix.Ui.Kit;

namespace Pellix.Ui.PopUps;

/// <summary>
/// The main menu's settings: sound, contact, rating, terms, privacy and the version. Links open through the
/// system's handler only. The restore button stays hidden, whatever the store.
/// </summary>
public sealed class SettingsPopUp : PopUp
{
    public const string StoreLinkPrefix = "market://details?id=";

    private TextView _versionText = null!;
    private TextView _soundText = null!;
    private ImageView _soundThemeImage = null!;
    private Node _soundButton = null!;
    private Node _restoreButton = null!;
    private IAudioManager? _audioManager;
    private IInAppPurchasesManager _purchasesManager = null!;
    private PopUpManager _popUpManager = null!;
    private ILocalization _localization = null!;
    private Links _links = null!;
    private ServiceSettings _services = null!;
    private SoundName _collisionSoundName;

    public bool DestroyedOnClose { get; set; } = true;

    public string VersionText => _versionText.Text;

    public bool RestoreButtonShown => _restoreButton.ActiveSelf;

    public static Node Build()
    {
        var popUp = new SettingsPopUp();
        var panel = new PopUpPanel(ShellStrings.Text("SettingsPopUp.Title"), onClose: popUp.ClosePopUp);
        popUp._soundThemeImage = new ImageView(Icons.SoundOn);
        popUp._soundText = Kit.Kit.Text(ShellStrings.Text("SettingsPopUp.SoundsOn"), TextStyles.Body.At(24), HAlign.Left);
        popUp._soundButton = Entry("Sound", popUp._soundThemeImage, popUp._soundText, popUp.UpdateSoundSettings);
        panel.Add(popUp._soundButton);
        panel.Add(Entry("Contact", new ImageView(Icons.Mail), Label("SettingsPopUp.Contact"), popUp.ContactUs));
        panel.Add(Entry("Rate", new ImageView(Icons.Star), Label("SettingsPopUp.Rate"), popUp.RateUs));
        panel.Add(Entry("Terms", new ImageView(Icons.Document), Label("SettingsPopUp.Terms"), popUp.ShowTermsOfUse));
        panel.Add(Entry("Privacy", new ImageView(Icons.Shield), Label("SettingsPopUp.Privacy"), popUp.ShowPrivacyPolicy));
        popUp._restoreButton = Entry("Restore", new ImageView(Icons.Refresh), Label("SettingsPopUp.Restore"), popUp.RestorePurchases);
        panel.Add(popUp._restoreButton);
        panel.Add(PopUpFrame.Line("Version", TextStyles.Caption, 24, out popUp._versionText));
        return PopUpFrame.Build("SettingsPopUp", popUp, panel);
    }

    public void UpdateSoundSettings()
    {
        if (_audioManager is null)
        {
            return;
        }

        _audioManager.AudioOn = !_audioManager.AudioOn;
        DrawSoundButton();
        if (_audioManager.AudioOn)
        {
            _audioManager.Play(_collisionSoundName, considerTimeBetweenSound: false);
        }
    }

    public void ContactUs() => _links.Open("mailto:" + _services.SupportAddress);

    public void RateUs() => _links.Open(StoreLinkPrefix + _services.PackageId);

    public void ShowTermsOfUse() => _links.Open(_services.TermsPage);

    public void ShowPrivacyPolicy() => _links.Open(_services.PrivacyPage);

    public void RestorePurchases()
    {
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
        _restoreButton.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _purchasesManager.RestoreSuccessHandler = null;
        _purchasesManager.RestoreFailHandler = null;
    }

    protected override void OnClosePopUp() => CloseBase(DestroyedOnClose);

    // The sound player belongs to the audio service; until one is registered the sound row is hidden.
    private void Setup(IInAppPurchasesManager purchasesManager, PopUpManager popUpManager, IRemoteConfig remoteConfig, ILocalization localization, Links links, PlatformSettings settings, IServiceProvider services)
    {
        _purchasesManager = purchasesManager;
        _popUpManager = popUpManager;
        _localization = localization;
        _links = links;
        _services = settings.Services;
        _audioManager = services.GetService<IAudioManager>();
        _collisionSoundName = remoteConfig.GetEnum(Parameter.CollisionSoundName, SoundName.Collision1);
    }

    private static Node Entry(string name, ImageView icon, TextView text, Action onClick)
    {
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

    private static TextView Label(string key) => Kit.Kit.Text(ShellStrings.Text(key), TextStyles.Body.At(24), HAlign.Left);

    private static string AppVersion() =>
        typeof(SettingsPopUp).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0.0";

    private void DrawSoundButton()
    {
        _soundButton.SetActive(_audioManager is not null);
        if (_audioManager is null)
        {
            return;
        }

        var on = _audioManager.AudioOn;
        _soundThemeImage.Source = on ? Icons.SoundOn : Icons.SoundOff;
        DescribeSound(on).Forget();
    }

    private async Task DescribeSound(bool on) => _soundText.Text = await _localization.GetString(on ? "SettingsPopUp.SoundsOn" : "SettingsPopUp.SoundsOff");

    private void RestoreAnswered(string key)
    {
        Screens.EngineClassesExtensions.HideActivityIndicator(this);
        _popUpManager.ShowAutoPopUp(Node, ShellStrings.Text(key), 3);
    }
}
