using System.Globalization;
using System.Numerics;
using Pellix.App.Wallet;
using Pellix.Coloring;
using Pellix.Core;
using Pellix.Engine.Drawing;
using Pellix.Engine.Particles;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;
using Pellix.Ui.Texts;

namespace Pellix.Ui.PopUps;

/// <summary>
/// The colouring screen's announcement of the reward for sharing a finished picture. The screen shows and
/// hides it itself; closing fades it out and only hides it. Its SHARE button is the screen's to wire.
/// </summary>
[Inject]
public sealed partial class SharePopUp : PopUp
{
    public const string TemplatePath = PopUpPaths.Prefix + "Coloring/SharePopUp";
    public const float FadeSeconds = 0.5f;
    private const float BackgroundStartAlpha = 0.5f;

    private Node _popUp = null!;
    private Node _background = null!;
    private ImageView _currencyImage = null!;
    private TextView _currencyText = null!;
    private ParticleEffect _confetti = null!;
    private ISocialFeaturesManager _socialFeaturesManager = null!;
    private bool _fadingOut;

    public Action? OnClose { get; set; }

    /// <summary>The pop-up's SHARE button: it shares the picture rather than closing the pop-up.</summary>
    public Node ShareButton { get; private set; } = null!;

    public string CurrencyText => _currencyText.Text;

    public bool ConfettiPlaying => _confetti.IsPlaying;

    public static Node Build()
    {
        var popUp = new SharePopUp();
        var texts = new LocalizedTexts();
        var panel = new PopUpPanel(string.Empty, onClose: popUp.ClosePopUp);
        texts.Title(panel, "SharePopUp.Title");
        panel.Add(PopUpFrame.Line("Description", TextStyles.Body.At(22).In(Palette.Muted), 60, out var description));
        texts.Add(description, "SharePopUp.Description");
        popUp._currencyText = Kit.Kit.Text("+0", TextStyles.Number.At(56).In(Palette.Gold));
        popUp._currencyImage = new ImageView(Icons.Diamond);
        panel.Add(new Node("Reward")
        {
            new Widget().Sized(0, 120),
            new Node("Glow") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(300, 110)), new Panel { Color = Palette.Field, CornerRadius = 55 } },
            new Node("Number") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(160, 80), new Vector2(-40, 0)), popUp._currencyText },
            new Node("Currency") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(76, 76), new Vector2(80, 0)), popUp._currencyImage },
        });
        popUp.ShareButton = texts.Label(Kit.Kit.GoButton(string.Empty), "SharePopUp.Share");
        panel.Add(new Row(84) { popUp.ShareButton.Sized(260, 76) });
        popUp._confetti = new ParticleEffect(Confetti());
        popUp._popUp = panel;
        var root = PopUpFrame.Build("SharePopUp", popUp, panel, texts);
        popUp._background = root["Backdrop"]!;
        root.Add(new Node("Confetti", new Vector2(0, -8)) { popUp._confetti });
        return root;
    }

    /// <summary>Fades the dialog in and the backdrop up from half its strength.</summary>
    public Sequence AnimateShow()
    {
        Node.Alpha = 1;
        _popUp.Alpha = 0;
        _background.Alpha = BackgroundStartAlpha;
        return Stage.Tweens.Sequence(TweenTime.Real)
            .Append(_popUp.FadeTo(1, FadeSeconds, TweenTime.Real))
            .Join(_background.FadeTo(1, FadeSeconds, TweenTime.Real));
    }

    /// <summary>Fades the whole pop-up out, then hides it.</summary>
    public Sequence AnimateClosePopUp() => Stage.Tweens.Sequence(TweenTime.Real)
        .Append(Node.FadeTo(0, FadeSeconds, TweenTime.Real))
        .AppendCallback(() => CloseBase(destroy: false));

    protected override void Start() => ShowReward(_socialFeaturesManager.ShareReward);

    protected override void OnEnable()
    {
        base.OnEnable();
        _fadingOut = false;
        Node.Alpha = 1;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _confetti.Stop();
    }

    // Once per showing: a second close while the first fades must not run the callback again.
    protected override void OnClosePopUp()
    {
        if (_fadingOut)
        {
            return;
        }

        _fadingOut = true;
        AnimateClosePopUp().OnComplete(() => OnClose?.Invoke());
    }

    private void Setup(ISocialFeaturesManager socialFeaturesManager) => _socialFeaturesManager = socialFeaturesManager;

    // It bursts whenever its node comes on with the pop-up, in real time so a paused game still celebrates.
    private static ParticleSettings Confetti() => ParticlePresets.Confetti(Palette.Gold, Palette.Go, Palette.Offer, Palette.Text) with
    {
        TimeKind = TimeKind.Real,
    };

    private void ShowReward(Purchase reward)
    {
        _currencyText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", reward.Price);
        _currencyImage.Source = reward.Currency.GetSprite();
    }
}
