/*
 * Puts a HUD on a headless game's stage with no level behind it, to check the rules of its handle
 * on the running level. One test tries four sales and expects each to throw with the wallet
 * unchanged and no confirmation open. The other sets the handle once, finds the same object in the
 * preview and expects further assignments to be refused. AloneHud builds the HUD for both.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Wallet;
using Pellix.Gameplay.Framing;
using Pellix.Hud;
using Pellix.Hud.Buttons;
using Pellix.Hud.Preview;
using Pellix.Tools.Headless;
using Pellix.Ui.PopUps;

namespace Pellix.Tests.Hud;

/// <summary>The HUD's one handle on the running level: set once, and never missing when a sale reaches for it.</summary>
[Collection(nameof(SerialGames))]
public sealed class LevelHandleTests
{
    [Theory]
    [InlineData("balls")]
    [InlineData("balls confirmed")]
    [InlineData("pause menu skip")]
    [InlineData("preview skip")]
    public void A_sale_on_a_HUD_without_a_level_fails_before_anything_is_charged(string sale)
    {
        using var game = HeadlessGame.Start(new GameOptions(Seed: 3));
        game.Runner.Launch();
        var wallet = game.Runner.Stage.Services.GetRequiredService<IWalletService>();
        var menu = AloneHud(game.Runner).RequireComponent<MenuController>();
        // Read before the sale and compared after it, so the test does not depend on how many
        // diamonds a new game starts with.
        var diamonds = wallet.GetCurrencyValue("diamond");

        // Each arm only wraps its sale; nothing is bought until Assert.Throws runs the delegate.
        // The last arm takes what is left, here "preview skip".
        Action buy = sale switch
        {
            "balls" => () => menu.BuyDiamondPellix(showsPopUp: false),
            "balls confirmed" => () => menu.BuyDiamondPellix(showsPopUp: true),
            "pause menu skip" => () => menu.SkipLevel(10),
            _ => () => SkipFromPreview(menu.Layout.Preview),
        };

        var error = Assert.Throws<InvalidOperationException>(buy);
        Assert.Contains("no running level", error.Message, StringComparison.Ordinal);
        // A second of frames gives a late charge or a late confirmation time to appear before both
        // are ruled out.
        game.Runner.RunSeconds(1);
        Assert.Equal(diamonds, wallet.GetCurrencyValue("diamond"));
        Assert.Empty(game.Runner.Stage.FindAll<PurchaseConfirmationPopUp>());
        game.Runner.Shutdown();
    }

    [Fact]
    public void The_level_is_handed_to_the_HUD_and_its_preview_once()
    {
        using var game = HeadlessGame.Start(new GameOptions(Seed: 3));
        game.Runner.Launch();
        var menu = AloneHud(game.Runner).RequireComponent<MenuController>();
        var level = new HudGame.RecordingLevel();

        menu.gameController = level;

        // Only the menu was given the level, so the preview must have received it from there.
        Assert.Same(level, menu.Layout.Preview.gameController);
        Assert.Throws<InvalidOperationException>(() => menu.gameController = new HudGame.RecordingLevel());
        Assert.Throws<InvalidOperationException>(() => menu.Layout.Preview.gameController = new HudGame.RecordingLevel());
        // A refused assignment must also leave the first level in place.
        Assert.Same(level, menu.gameController);
        game.Runner.Shutdown();
    }

    private static void SkipFromPreview(GamePreview preview)
    {
        // The preview gets a level with a price but no gameController, so the missing handle is
        // what stops the sale.
        preview.level = new Pellix.Core.Level { Uuid = "alone", Number = 3, SkipPrice = 10 };
        preview.SkipLevel();
    }

    private static Engine.Scenes.Node AloneHud(HeadlessRunner runner)
    {
        var hud = HudTemplates.Build(PowerUpBar.Build(), new PlaygroundCameraScaler());
        runner.Stage.AddRoot(hud);
        // One frame passes after the HUD joins the stage, before the tests use its components.
        runner.Frame();
        return hud;
    }
}
