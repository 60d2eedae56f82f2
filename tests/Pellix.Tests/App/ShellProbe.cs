/*
 * Builds a test screen with one button for each shell flow and text lines that play scripts can
 * wait for. Configure registers the scene, and Build creates the probe and wires its buttons to
 * the private methods. Those start a flow and write its outcome to the status line, while Update
 * refreshes the diamonds and the banner.
 */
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
[Inject]
internal sealed partial class ShellProbe() : WalletProbe("Ready")
{
    public const string SceneName = "Test/Shell";

    private IInAppPurchasesManager _purchases = null!;
    private IAdsManager _ads = null!;
    private PopUpManager _popUps = null!;
    private TextView _banner = null!;

    public static void Configure(IServiceCollection services) => ProbeScreen.Configure(services, SceneName, Build);

    private static Node Build()
    {
        var probe = new ShellProbe();
        // The banner text is set here and not in the constructor, so a probe made without Build
        // would fail in Update.
        probe._banner = Kit.Text(string.Empty, TextStyles.Body);
        return ProbeScreen.Build(
            SceneName,
            probe,
            Line("Diamonds", probe.Diamonds),
            Line("Banner", probe._banner),
            Line("Status", probe.Status),
            Kit.RaisedButton("Pay 20", probe.Pay).Sized(240, 64),
            Kit.RaisedButton("Video", probe.Video).Sized(240, 64),
            Kit.RaisedButton("Membership", probe.Membership).Sized(240, 64),
            Kit.RaisedButton("Pause", probe.Pause).Sized(240, 64));
    }

    protected override void Update()
    {
        // The base call refreshes the diamonds line; without it scripts that wait for a balance
        // would never see it change.
        base.Update();
        _banner.Text = _ads.IsShowBannerContainer ? "Banner on" : "Banner off";
    }

    /// <summary>
    /// Fills the fields that Update, Video and Membership read, so it has to run before any of
    /// them.
    /// </summary>
    private void Setup(IInAppPurchasesManager purchases, IAdsManager ads, PopUpManager popUps) => (_purchases, _ads, _popUps) = (purchases, ads, popUps);

    private void Pay() => PayDiamonds(20, () => Status.Text = "Paid", () => Status.Text = "Not paid");

    private void Video()
    {
        // Price is the amount the video pays out here, not a cost: a balance of 50 ends at 60. The
        // handlers are attached after the pop-up is shown, so they catch only outcomes reported
        // after that call returns.
        var popUp = _popUps.ShowRewardedVideoPopUp(Node, new Purchase { Currency = InGameCurrency.Diamond, Price = 10 });
        popUp.OnSuccess = () => Status.Text = "Rewarded";
        popUp.OnFail = () => Status.Text = "No reward";
    }

    private void Membership() => _purchases.BuyProduct(InAppPurchase.WeeklyDiamondMembership);

    /// <summary>
    /// Stops game time for the rest of the run, as no button here sets the scale back.
    /// </summary>
    private void Pause() => Clock.TimeScale = 0;
}
