/*
 * Shows a button that asks the inherited wallet code for 500 diamonds and a status line that
 * counts the answers. Configure registers the scene with Build as its factory; Pay passes two
 * callbacks that each raise one counter, and Update writes both counters into the status text.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Tests.App;
using Pellix.Ui.Kit;

namespace Pellix.Tests.Menus;

/// <summary>A bare screen that asks the wallet for a price of 500 diamonds and counts what it is told.</summary>
internal sealed class ShopProbe() : WalletProbe("Paid 0 Failed 0")
{
    public const string SceneName = "Test/ShopProbe";

    private int _paid;
    private int _failed;

    public static void Configure(IServiceCollection services) => ProbeScreen.Configure(services, SceneName, Build);

    protected override void Update()
    {
        base.Update();
        Status.Text = $"Paid {_paid} Failed {_failed}";
    }

    private static Node Build()
    {
        // The lines and the button are bound to this one instance, so the text on screen shows the
        // counters that its own Pay changes.
        var probe = new ShopProbe();
        return ProbeScreen.Build(
            SceneName,
            probe,
            Line("Diamonds", probe.Diamonds),
            Line("Status", probe.Status),
            Kit.RaisedButton("Pay 500", probe.Pay).Sized(240, 64));
    }

    private void Pay() => PayDiamonds(500, () => _paid++, () => _failed++);
}
