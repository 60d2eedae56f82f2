using System.Globalization;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Ui.PopUps;

namespace Pellix.Coloring.Screens;

/// <summary>
/// The scene's wallet counter: a share's reward flies into it from the share button, and the count catches up
/// when the reward lands.
/// </summary>
public sealed class ShareRewardFlight : Script
{
    public const float SlideSeconds = 0.7f;

    private IWalletService _wallet = null!;
    private bool _flying;

    public required InGameCurrency Currency { get; init; }

    public required TextView Amount { get; init; }

    public required Node Target { get; init; }

    public void Animate(ImageView from, InGameCurrency currency)
    {
        if (currency != Currency)
        {
            Refresh();
            return;
        }

        _flying = true;
        ImageFlight.ToTarget(Stage, from, Node.Parent ?? Node, Target, SlideSeconds, scaleToTarget: true, hideSource: false)
            .OnKill(() =>
            {
                _flying = false;
                Refresh();
            });
    }

    protected override void Start() => Refresh();

    // Other changes of the balance show at once; a flying reward shows when it lands.
    protected override void Update()
    {
        if (!_flying)
        {
            Refresh();
        }
    }

    private void Setup(IWalletService wallet) => _wallet = wallet;

    private void Refresh()
    {
        if (IsAlive)
        {
            Amount.Text = _wallet.GetCurrencyValue(Currency.GetCurrencyId()).ToString(CultureInfo.InvariantCulture);
        }
    }
}
