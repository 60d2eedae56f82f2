/*
 * Buys the pause menu's diamond pack through a scripted store sheet and follows it to the end: the
 * product asked for, the diamonds paid out, the menu closed and the game resumed. The menu is
 * opened twice, so that the purchase closes a menu that was already left once through Play.
 */
using Pellix.App.Wallet;
using Pellix.Ecs;
using Pellix.Menus.Shop;
using Pellix.Tests.App;

namespace Pellix.Tests.Hud;

/// <summary>The diamond pack the pause menu sells, bought from inside a paused game.</summary>
[Collection(nameof(SerialGames))]
public sealed class PauseMenuShopTests
{
    [Fact]
    public void Buying_the_pause_menus_pack_pays_out_closes_the_menu_and_resumes_the_game()
    {
        var sheet = new ScriptedStoreSheet();
        using var game = new HudGame(storeSheet: sheet);
        var wallet = game.Runner.Stage.Services.GetService(typeof(IWalletService)) as IWalletService;
        var before = wallet!.GetCurrencyValue(InGameCurrency.Diamond.GetCurrencyId());
        // Left once by Play, so the purchase's close must clear the button pressed before.
        var settings = Open(game);
        game.OnMainLoop(settings.PlayGame);
        // The result is not kept: the test goes on with the pop-up from the first opening, relying
        // on the menu to show the same one again.
        Open(game);
        var pack = settings.Views.ShopItem;

        game.OnMainLoop(pack.HandleClick);
        game.Runner.RunSeconds(0.5);

        Assert.Equal((DiamondsPurchase.Diamonds550, 1), (pack.DiamondsPurchase, pack.AdsFreeDays));
        // The list must match exactly, so the store is asked once and for this product alone.
        Assert.Equal([InAppPurchaseId(DiamondsPurchase.Diamonds550)], sheet.Asked.Select(a => a.Product));
        Assert.Equal(before + 550, wallet.GetCurrencyValue(InGameCurrency.Diamond.GetCurrencyId()));
        Assert.False(settings.Node.ActiveInHierarchy);
        // Play ended the first visit; "Close" here shows that its press was not carried over into
        // this one.
        Assert.Equal("Close", settings.CloseEventProperties()["PressedButton"]);
        Assert.Equal(GameState.Resumed, game.Menu.GameContext!.gameState.value);
        game.Runner.Shutdown();
    }

    private static Pellix.Hud.Settings.GameSettingsPopUpNew Open(HudGame game)
    {
        game.OnMainLoop(game.Menu.ShowGameSettingsPopUp);
        game.Runner.RunSeconds(0.6);
        return game.Menu.GameSettingsPopUp!;
    }

    /// <summary>
    /// Leads from the pack to its in-app purchase and on to the store product's id; a pack without
    /// an in-app purchase would throw at Value.
    /// </summary>
    private static string InAppPurchaseId(DiamondsPurchase purchase) =>
        Pellix.App.Purchases.InAppPurchaseMethods.ToStoreProduct(purchase.GetInAppPurchase()!.Value).Id;
}
