using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;

namespace Pellix.Tests.App;

/// <summary>What the probe screens that pay share: a line with the diamonds, a status line, and a price paid through the wallet.</summary>
[Inject]
internal abstract partial class WalletProbe(string status) : Script
{
    protected IWalletService Wallet { get; private set; } = null!;

    protected TextView Diamonds { get; } = Kit.Text(string.Empty, TextStyles.Body);

    protected TextView Status { get; } = Kit.Text(status, TextStyles.Body);

    protected static Node Line(string name, TextView view) => new(name) { new Widget().Sized(300, 30), view };

    protected override void Update() => Diamonds.Text = $"Diamonds {Wallet.GetCurrencyValue("diamond")}";

    protected void PayDiamonds(int price, Action onPaid, Action onFailed) => Wallet.DecreaseValueOrShowShop(
        new Purchase { Currency = InGameCurrency.Diamond, Price = price }, "Probe", Node, onPaid, onFailed, null);

    private void Setup(IWalletService wallet) => Wallet = wallet;
}
