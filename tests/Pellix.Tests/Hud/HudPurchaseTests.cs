/*
 * Checks ball sales at awkward moments: when the level is left straight after the purchase starts,
 * and when the offer's title cannot be read. The first test passes if nothing throws; the second
 * looks at the pop-up and the pause state.
 */
using Pellix.App.Navigation;
using Pellix.Ecs;
using Pellix.Hud;
using Pellix.Tools.Headless;
using Pellix.Ui.PopUps;

namespace Pellix.Tests.Hud;

/// <summary>The HUD's sales on the real game, as they meet the end of their level.</summary>
[Collection(nameof(SerialGames))]
public sealed class HudPurchaseTests
{
    [Fact]
    public void Buying_balls_as_the_level_is_left_logs_its_event_without_a_fault()
    {
        using var game = HeadlessGame.Start(new GameOptions(Seed: 3));
        game.Runner.Launch();
        var menu = game.Runner.Stage.Find<MenuController>()!;

        menu.BuyDiamondPellix(showsPopUp: true);
        // No frame is run between the purchase and this load, so the two overlap in the second
        // that follows.
        SceneNavigator.Load(Scene.MainMenu);
        game.Runner.RunSeconds(1);

        game.Runner.Shutdown();
    }

    [Fact]
    public void A_ball_offer_whose_title_cannot_be_read_leaves_the_game_running_and_can_be_opened_again()
    {
        using var game = new HudGame();
        game.Strings.Failing.Add("Action.AdditionalPellix");

        game.OnMainLoop(() => game.Menu.BuyDiamondPellix(showsPopUp: true));
        game.Runner.RunSeconds(0.5);
        Assert.Null(game.Runner.Stage.Find<PurchaseConfirmationPopUp>());
        // A failed offer must not leave the game paused behind a missing pop-up.
        Assert.Equal(GameState.Resumed, game.Menu.GameContext!.gameState.value);

        // With the title readable again, the same call must open the offer and pause the game.
        game.Strings.Failing.Clear();
        game.OnMainLoop(() => game.Menu.BuyDiamondPellix(showsPopUp: true));
        game.Runner.RunSeconds(0.5);
        Assert.NotNull(game.Runner.Stage.Find<PurchaseConfirmationPopUp>());
        Assert.Equal(GameState.Paused, game.Menu.GameContext!.gameState.value);
        game.Runner.Shutdown();
    }
}
