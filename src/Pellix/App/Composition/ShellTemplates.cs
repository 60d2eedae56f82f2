/*
 * Pairs resource paths with functions that build the shell's nodes, handing over the functions
 * rather than finished nodes. StartAppShell calls Register before it resolves the overlays and the
 * shell root, so the paths are known by then. Pop-ups go through Pop, which adds the shared
 * prefix; the other templates bring their own complete path.
 */
using Pellix.App.Ads;
using Pellix.Engine.Scenes;
using Pellix.Platform.Store;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;
using Pellix.Ui.Sheets;

namespace Pellix.App.Composition;

/// <summary>Registers the shell's templates by resource path: the pop-ups, the notices, the screen helpers and the service sheets.</summary>
public static class ShellTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        Pop(templates, PopUpPaths.AutoPopUp, NoticeTemplates.Plain);
        Pop(templates, PopUpPaths.CurrencyAutoPopUp, NoticeTemplates.Currency);
        Pop(templates, PopUpPaths.SniperScopePopUp, () => NoticeTemplates.Imaged("SniperScopePopUp", Icons.Crosshair, "AutoPopUp.SniperScope"));
        Pop(templates, PopUpPaths.PowerPopUp, () => NoticeTemplates.Imaged("PowerPopUp", Icons.Bolt, "AutoPopUp.PowerBalls", 2));
        Pop(templates, PopUpPaths.AdditionalPellixPopUp, () => NoticeTemplates.Imaged("AdditionalPellixPopup", Icons.Plus, "AutoPopUp.AdditionalPellix"));
        Pop(templates, PopUpPaths.InfoPopUp, InfoPopUpTemplate.Build);
        Pop(templates, PopUpPaths.PurchaseConfirmationPopUp, PurchaseConfirmationPopUp.Build);
        Pop(templates, PopUpPaths.RewardedVideoPopUp, RewardedVideoPopUp.Build);
        Pop(templates, PopUpPaths.SettingsPopUp, SettingsPopUp.Build);
        Pop(templates, PopUpPaths.RateUsPopUp, RateUsPopUp.Build);
        templates.Register(SharePopUp.TemplatePath, SharePopUp.Build);
        templates.Register(ActivityIndicator.TemplatePath, ActivityIndicator.Build);
        templates.Register(LoadingScreen.TemplatePath, LoadingScreen.Build);
        // The template needs some product to build with, so it takes Diamonds550 and passes null
        // for the last two arguments.
        templates.Register(StoreSheet.TemplatePath, () => StoreSheet.Build(Purchases.InAppPurchase.Diamonds550.ToStoreProductForSheet(), null, null));
        // The tip is indexed inside the lambda, so a list too short for indexes 0 to 2 fails when
        // a template is built, not here.
        templates.Register(HouseAdView.InterstitialPath, () => HouseAdView.Build(HouseAdKind.Interstitial, true, HouseAdTips.All[0]));
        templates.Register(HouseAdView.VideoPath, () => HouseAdView.Build(HouseAdKind.RewardedVideo, false, HouseAdTips.All[1]));
        templates.Register(HouseBanner.TemplatePath, () => HouseBanner.Build(HouseAdTips.All[2]));
    }

    /// <summary>
    /// Callers pass the path without PopUpPaths.Prefix; including it would register the template
    /// under a doubled prefix.
    /// </summary>
    private static void Pop(TemplateRegistry templates, string path, Func<Node> build) => templates.Register(PopUpPaths.Prefix + path, build);

    private static StoreProduct ToStoreProductForSheet(this Purchases.InAppPurchase product) => Purchases.InAppPurchaseMethods.ToStoreProduct(product);
}
