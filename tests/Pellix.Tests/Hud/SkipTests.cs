/*
 * Buys level skips in a running game and checks what happens to the diamonds and to the way out,
 * both when the skip goes through and when a step of it fails. The fake statistics store can
 * refuse to save levels, the string table can fail on the notice's key, and a folder in the
 * wallet's path stops the price from being saved. GiveDiamonds sets up a balance that covers the
 * price of 30, and after a failed skip the tests require that same balance and a menu or preview
 * that can still be used.
 */
using System.Globalization;
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Navigation;
using Pellix.App.Wallet;
using Pellix.Engine.Widgets;
using Pellix.Hud;
using Pellix.Hud.Preview;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Hud;

/// <summary>Skipping a level bought in the running game: from the pause menu and from the preview.</summary>
[Collection(nameof(SerialGames))]
public sealed class SkipTests
{
    [Fact]
    public void A_skip_from_the_pause_menu_leaves_the_level_without_recording_a_game()
    {
        using var game = new HudGame(realLevel: true);
        GiveDiamonds(game, 100);

        game.OnMainLoop(() => game.Menu.SkipLevel(30));
        // The level counts as left when the stage no longer holds this very MenuController,
        // whether there is none or a new one.
        game.Runner.RunUntil(() => game.Runner.Stage.Find<MenuController>() != game.Menu, "the level to be left");

        // A skip is not a played game, so the statistics have been asked to save nothing.
        Assert.Equal(0, game.Statistics.Saves);
        game.Runner.Shutdown();
    }

    // Without its notice's text, the failure surfaces from the skip itself rather than as an answer.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_from_the_pause_menu_that_cannot_be_stored_says_so_gives_the_price_back_and_every_way_out_still_works(bool noticeFails)
    {
        using var game = new HudGame(realLevel: true);
        var diamonds = GiveDiamonds(game, 100);
        // From here the price can be taken but the level cannot be stored, so the skip has to undo
        // its own payment.
        game.Statistics.FailsLevels = true;
        FailNotice(game, noticeFails);

        // A second try is charged again: each failed one must give its price back.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            game.OnMainLoop(() => game.Menu.SkipLevel(30));
            // A fixed second is run because a failed skip leaves no change of scene to wait for.
            game.Runner.RunSeconds(1);
            AssertToldOfSaveError(game, noticeFails);
            // IsLeaving must be down again, otherwise the menu would still count as on its way out
            // when the next try comes.
            Assert.False(game.Menu.IsLeaving);
            AssertDiamondsShown(game, diamonds);
        }

        game.Statistics.FailsLevels = false;
        // With storing possible again, a restart shows that two failed skips have not blocked the
        // other ways out of the menu.
        game.OnMainLoop(game.Menu.RestartGame);
        game.Runner.RunUntil(() => game.Runner.Stage.Find<MenuController>() != game.Menu, "the level to start again");
        game.Runner.Shutdown();
    }

    [Fact]
    public void A_skip_whose_price_cannot_be_taken_changes_nothing_and_can_be_tried_again()
    {
        using var game = new HudGame(realLevel: true);
        var diamonds = GiveDiamonds(game, 100);
        // A folder where the wallet writes its next copy: no balance can be saved.
        var blocked = game.Runner.Stage.Services.GetRequiredService<Pellix.Platform.Storage.DataFolder>().File(WalletStore.StoreName + ".json.tmp");
        Directory.CreateDirectory(blocked);

        game.OnMainLoop(() => game.Menu.SkipLevel(30));
        game.Runner.RunSeconds(1);
        Assert.Equal(diamonds, Wallet(game).GetCurrencyValue("diamond"));
        // The player is still in the same level under the same menu, with the balance untouched.
        Assert.Same(game.Menu, game.Runner.Stage.Find<MenuController>());

        Directory.Delete(blocked);
        game.OnMainLoop(() => game.Menu.SkipLevel(30));
        game.Runner.RunUntil(() => game.Runner.Stage.Find<MenuController>() != game.Menu, "the level to be skipped");
        // Only the try that went through is charged: 30 less in total, not 60.
        Assert.Equal(diamonds - 30, Wallet(game).GetCurrencyValue("diamond"));
        game.Runner.Shutdown();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_from_the_preview_that_cannot_be_stored_says_so_gives_the_price_back_and_leaves_the_preview_to_choose_again(bool noticeFails)
    {
        using var game = new HudGame(realLevel: true, record: Record);
        var diamonds = GiveDiamonds(game, 100);
        game.Statistics.FailsLevels = true;
        FailNotice(game, noticeFails);
        // Loading the game scene with this level as its parameter brings up the preview, where the
        // skip is offered before play.
        SceneNavigator.Load(Scene.Game, SceneParameter.CurrentLevel, Pellix.Firebase.LevelRecordJson.Read(Record, version: 1));
        var preview = game.Runner.WaitForPreview();
        // The button is not there as soon as the preview is, so the test waits until it is active
        // before skipping.
        game.Runner.RunUntil(() => preview.Views.SkipLevelButton.ActiveSelf, "the skip button");

        for (var attempt = 0; attempt < 2; attempt++)
        {
            game.OnMainLoop(preview.SkipLevel);
            game.Runner.RunSeconds(1);
            AssertToldOfSaveError(game, noticeFails);
            Assert.False(preview.IsLeaving);
            AssertDiamondsShown(game, diamonds);
        }

        // Playing the level after two failed skips shows that the preview still takes a choice.
        game.OnMainLoop(preview.Play);
        game.Runner.RunUntil(() => GameProbe.IsPlayable, "the level to be played");
        game.Runner.Shutdown();
    }

    /// <summary>
    /// A small level with one block and three stars; its skipPrice of 30 is within the 100 diamonds
    /// given.
    /// </summary>
    private const string Record = """
        {"uuid":"skip-level","number":7,"width":5,"height":10,"ballsNumber":3,"skipPrice":30,
         "stars":[{"score":10},{"score":20},{"score":30}],
         "blocks":[{"blockType":1,"boxType":1,"lifepoints":50,"x":2.5,"y":6.5,"width":1,"height":1,"color":"Red","textColor":"WhiteText"}]}
        """;

    private static void FailNotice(HudGame game, bool fails)
    {
        if (fails)
        {
            // Makes the lookup of the notice's text fail, so the skip meets a second failure while
            // it is reporting the first.
            game.Strings.Failing.Add(Pellix.Gameplay.Running.GameController.SaveErrorKey);
        }
    }

    private static void AssertToldOfSaveError(HudGame game, bool noticeFails)
    {
        if (noticeFails)
        {
            // Without its text the notice cannot appear, and the checks on price and menu that
            // follow must hold all the same.
            Assert.DoesNotContain("Your game could not be saved", game.Texts);
        }
        else
        {
            Assert.Contains("Your game could not be saved", game.Texts);
        }
    }

    /// <summary>Adds to the player's diamonds; the balance they then hold.</summary>
    private static int GiveDiamonds(HudGame game, int diamonds)
    {
        var wallet = Wallet(game);
        Task? given = null;
        game.OnMainLoop(() => given = wallet.IncreaseValue("diamond", diamonds));
        // The task is started on the main loop and needs frames to finish, so the balance is read
        // only once it has completed.
        game.Runner.RunUntil(() => given is { IsCompleted: true }, "the diamonds to be given");
        return wallet.GetCurrencyValue("diamond");
    }

    private static IWalletService Wallet(HudGame game) => game.Runner.Stage.Services.GetRequiredService<IWalletService>();

    // The wallet holds the balance, and the HUD's counter has rolled to it.
    private static void AssertDiamondsShown(HudGame game, int diamonds)
    {
        Assert.Equal(diamonds, Wallet(game).GetCurrencyValue("diamond"));
        game.Runner.RunSeconds(2);
        // The menu is looked up on the stage at this point, so the check serves the pause menu and
        // the preview alike.
        var menu = game.Runner.Stage.Find<MenuController>()!;
        var counter = menu.Layout.CurrenciesAnimationContainer.diamondsImage["Counter"]!.RequireComponent<TextView>();
        Assert.Equal(diamonds.ToString(CultureInfo.InvariantCulture), counter.Text);
    }
}
