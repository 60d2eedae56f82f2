using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;

namespace Pellix.Tests.Menus;

/// <summary>A bare screen that asks the wallet for a price of 500 diamonds and counts what it is told.</summary>
internal sealed class ShopProbe : Script
{
    public const string SceneName = "Test/ShopProbe";

    private IWalletService _wallet = null!;
    private TextView _diamonds = null!;
    private TextView _status = null!;
    private int _paid;
    private int _failed;

    public static void Configure(IServiceCollection services) => ProbeScreen.Configure(services, SceneName, Build);

    private static Node Build()
    {
        var probe = new ShopProbe();
        probe._diamonds = Kit.Text(string.Empty, TextStyles.Body);
        probe._status = Kit.Text("Paid 0 Failed 0", TextStyles.Body);
        return ProbeScreen.Build(
            SceneName,
            probe,
            new Node("Diamonds") { new Widget().Sized(300, 30), probe._diamonds },
            new Node("Status") { new Widget().Sized(300, 30), probe._status },
            Kit.RaisedButton("Pay 500", probe.Pay).Sized(240, 64));
    }

    protected override void Update()
    {
        _diamonds.Text = $"Diamonds {_wallet.GetCurrencyValue("diamond")}";
        _status.Text = $"Paid {_paid} Failed {_failed}";
    }

    private void Setup(IWalletService wallet) => _wallet = wallet;

    private void Pay() => _wallet.DecreaseValueOrShowShop(
        new Purchase { Currency = InGameCurrency.Diamond, Price = 500 }, "Probe", Node, () => _paid++, () => _failed++, null);
}
