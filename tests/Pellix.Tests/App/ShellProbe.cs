using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Ads;
using Pellix.App.Purchases;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;

namespace Pellix.Tests.App;

/// <summary>
/// A bare screen that reaches the shell's flows the way the menus will: a price, a video offer, a
/// membership, a pause, and lines that show the diamonds, the banner and the last outcome.
/// </summary>
internal sealed class ShellProbe : Script
{
    public const string SceneName = "Test/Shell";

    private IWalletService _wallet = null!;
    private IInAppPurchasesManager _purchases = null!;
    private IAdsManager _ads = null!;
    private PopUpManager _popUps = null!;
    private TextView _diamonds = null!;
    private TextView _banner = null!;
    private TextView _status = null!;

    public static void Configure(IServiceCollection services) => ProbeScreen.Configure(services, SceneName, Build);

    private static Node Build()
    {
        var probe = new ShellProbe();
        probe._diamonds = Kit.Text(string.Empty, TextStyles.Body);
        probe._banner = Kit.Text(string.Empty, TextStyles.Body);
        probe._status = Kit.Text("Ready", TextStyles.Body);
        return ProbeScreen.Build(
            SceneName,
            probe,
            new Node("Diamonds") { new Widget().Sized(300, 30), probe._diamonds },
            new Node("Banner") { new Widget().Sized(300, 30), probe._banner },
            new Node("Status") { new Widget().Sized(300, 30), probe._status },
            Kit.RaisedButton("Pay 20", probe.Pay).Sized(240, 64),
            Kit.RaisedButton("Video", probe.Video).Sized(240, 64),
            Kit.RaisedButton("Membership", probe.Membership).Sized(240, 64),
            Kit.RaisedButton("Pause", probe.Pause).Sized(240, 64));
    }

    protected override void Update()
    {
        _diamonds.Text = $"Diamonds {_wallet.GetCurrencyValue("diamond")}";
        _banner.Text = _ads.IsShowBannerContainer ? "Banner on" : "Banner off";
    }

    private void Setup(IWalletService wallet, IInAppPurchasesManager purchases, IAdsManager ads, PopUpManager popUps)
    {
        (_wallet, _purchases, _ads, _popUps) = (wallet, purchases, ads, popUps);
    }

    private void Pay() => _wallet.DecreaseValueOrShowShop(
        new Purchase { Currency = InGameCurrency.Diamond, Price = 20 }, "Probe", Node, () => _status.Text = "Paid", () => _status.Text = "Not paid", null);

    private void Video()
    {
        var popUp = _popUps.ShowRewardedVideoPopUp(Node, new Purchase { Currency = InGameCurrency.Diamond, Price = 10 });
        popUp.OnSuccess = () => _status.Text = "Rewarded";
        popUp.OnFail = () => _status.Text = "No reward";
    }

    private void Membership() => _purchases.BuyProduct(InAppPurchase.WeeklyDiamondMembership);

    private void Pause() => Clock.TimeScale = 0;
}
