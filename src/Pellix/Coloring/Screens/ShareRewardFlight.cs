using System.Globalization;
using System.Numerics;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Ui.PopUps;

namespace Pellix.Coloring.Screens;

/// <summary>
/// The scene's wallet counter: the screen dims, a share's reward flies into it from the share button, the count
/// rolls up to the new balance, the counter pulses, and after a short hold the screen brightens again.
/// </summary>
[Inject]
public sealed partial class ShareRewardFlight : Script
{
    public const float SlideSeconds = 0.7f;
    public const float PulseSeconds = 0.4f;
    public const float HoldSeconds = 0.5f;
    public const float CountSeconds = 1f;
    public const float DimAlpha = 0.4f;
    private const float DimSeconds = 0.2f;
    private const float PulseScale = 1.5f;

    private IWalletService _wallet = null!;
    private Sequence? _animation;

    private InGameCurrency _currency = InGameCurrency.Diamond;

    /// <summary>The currency the counter counts; it shows the one a share pays, coins or diamonds.</summary>
    public InGameCurrency Currency
    {
        get => _currency;
        set
        {
            _currency = value;
            Icon.Source = value.GetSprite();
            Refresh();
        }
    }

    public required ImageView Icon { get; init; }

    public required TextView Amount { get; init; }

    public required Node Target { get; init; }

    /// <summary>A full-screen layer under the counter, hidden at rest.</summary>
    public required Node Dimmer { get; init; }

    public bool IsAnimating => _animation is { IsActive: true };

    public void Animate(ImageView from, InGameCurrency currency)
    {
        _animation?.Kill();
        if (currency != Currency)
        {
            Refresh();
            return;
        }

        var balance = Balance();
        var tweens = Stage.Tweens;
        _animation = tweens.Sequence(TweenTime.Real)
            .AppendCallback(ShowDimmer)
            .Append(Dimmer.FadeTo(DimAlpha, DimSeconds, TweenTime.Real))
            .Append(ImageFlight.ToTarget(Stage, from, Node.Parent ?? Node, Target, SlideSeconds, scaleToTarget: true, hideSource: false))
            .Append(Amount.TextTo(balance, CountSeconds, scrambleDigits: true, TweenTime.Real))
            .Append(Node.ScaleTo(PulseScale, PulseSeconds / 2, TweenTime.Real))
            .Append(Node.ScaleTo(1, PulseSeconds / 2, TweenTime.Real))
            .AppendInterval(HoldSeconds)
            .Append(Dimmer.FadeTo(0, DimSeconds, TweenTime.Real))
            .SetTarget(this)
            .OnKill(this.WhileAlive(EndAnimation));
    }

    protected override void Start()
    {
        Dimmer.SetActive(false);
        Refresh();
    }

    // Other changes of the balance show at once; a flying reward shows when it lands.
    protected override void Update()
    {
        if (!IsAnimating)
        {
            Refresh();
        }
    }

    protected override void OnDestroy() => _animation?.Kill();

    private void Setup(IWalletService wallet) => _wallet = wallet;

    private void ShowDimmer()
    {
        Dimmer.Alpha = 0;
        Dimmer.SetActive(true);
    }

    private void EndAnimation()
    {
        Node.LocalScale = Vector2.One;
        Dimmer.SetActive(false);
        Refresh();
    }

    private string Balance() => _wallet.GetCurrencyValue(Currency.GetCurrencyId()).ToString(CultureInfo.InvariantCulture);

    private void Refresh()
    {
        if (IsAlive)
        {
            Amount.Text = Balance();
        }
    }
}
