/*
 * Checks what the short exit pop-up does to the game, the level and the statistics for each way of
 * closing it. Show opens it through the stage's PopUpManager on the main loop and lets half a
 * second pass, and the tests then call the button methods the same way. The pop-up can be
 * destroyed or just hidden on closing, which decides whether the manager can show the same one
 * again.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.Ecs;
using Pellix.Hud;
using Pellix.Hud.Settings;
using Pellix.Ui.PopUps;

namespace Pellix.Tests.Hud;

/// <summary>The short exit pop-up opened through the pop-up manager over a paused game.</summary>
[Collection(nameof(SerialGames))]
public sealed class GameExitPopUpTests
{
    [Theory]
    [InlineData("continue", new string[0], 0, GameState.Resumed)]
    [InlineData("restart", new[] { "restart" }, 1, GameState.Paused)]
    [InlineData("exit", new[] { "menu" }, 1, GameState.Paused)]
    [InlineData("close", new string[0], 0, GameState.Paused)]
    public void Each_button_leaves_the_game_its_own_way(string button, string[] leaves, int saves, GameState state)
    {
        using var game = new HudGame();
        // Paused first, so that continuing is seen to resume the game while closing leaves it
        // paused.
        game.OnMainLoop(game.Menu.PauseGame);
        var popUp = Show(game);
        Assert.Contains("Restart", game.Texts);

        game.OnMainLoop(button switch
        {
            "continue" => popUp.Continue,
            "restart" => popUp.Restart,
            "exit" => popUp.Exit,
            _ => popUp.ClosePopUp,
        });
        game.Runner.RunSeconds(0.5);

        Assert.Equal(leaves, game.Level.Leaves);
        // Restart and exit leave the level and save the statistics once; the other two do neither.
        Assert.Equal(saves, game.Statistics.Saves);
        Assert.Equal(state, game.Menu.GameContext!.gameState.value);
        // Exit alone keeps the pop-up on screen. IsAlive is asked first, so a destroyed pop-up
        // counts as closed without its node being read.
        Assert.Equal(button != "exit", !popUp.IsAlive || !popUp.Node.ActiveInHierarchy);
        game.Runner.Shutdown();
    }

    [Fact]
    public void One_kept_on_close_is_only_hidden_and_shown_again_by_the_manager()
    {
        using var game = new HudGame();
        var popUp = Show(game);
        popUp.destroyedOnClose = false;

        game.OnMainLoop(popUp.ClosePopUp);
        game.Runner.RunSeconds(0.5);
        Assert.True(popUp.IsAlive);
        Assert.False(popUp.Node.ActiveSelf);

        Assert.Same(popUp, Show(game));
        Assert.True(popUp.Node.ActiveInHierarchy);
        game.Runner.Shutdown();
    }

    private static GameExitPopUp Show(HudGame game)
    {
        // Filled in by the callback on the main loop, which must have run before the method
        // returns.
        GameExitPopUp? popUp = null;
        var manager = game.Runner.Stage.Services.GetRequiredService<PopUpManager>();
        game.OnMainLoop(() => popUp = manager.ShowGameExitPopUp(game.Menu.Node, game.Menu));
        game.Runner.RunSeconds(0.5);
        return popUp!;
    }
}
