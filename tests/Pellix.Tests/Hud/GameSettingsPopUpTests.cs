/*
 * Checks the earlier pause menu: what its buttons do, which rows it offers at which price, and the
 * analytics event that reports how it was closed. Show opens the menu, sets its prices and flags
 * and activates it again so that it reads them. The tests then call the button methods on the main
 * loop, let the animations run and read the level's leaves, the wallet and the recorded events. A
 * button that leaves the menu open may put off its event until the menu is closed.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Wallet;
using Pellix.Data.RemoteConfig;
using Pellix.Ecs;
using Pellix.Hud;
using Pellix.Hud.Settings;
using Pellix.Menus.PiggyBank;
using Pellix.Progression.PiggyBank;
using Pellix.Tests.Progression;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;

namespace Pellix.Tests.Hud;

/// <summary>The earlier pause menu, opened through the pop-up manager over a paused game.</summary>
[Collection(nameof(SerialGames))]
public sealed class GameSettingsPopUpTests
{
    // Button, the leave it asks of the level, whether the menu is still open after it, and the event's pressed
    // button and click flag (a menu still open is then closed with its X, which reports the event).
    [Theory]
    [InlineData("restart", "restart", false, "Restart", null)]
    [InlineData("exit", "menu", true, "Exit", null)]
    [InlineData("play", null, false, "Play", null)]
    [InlineData("close", null, false, "Close", null)]
    [InlineData("skip", "skip", true, "SkipLevel", "ClickedSkipLevel")]
    [InlineData("scope", null, false, "SniperScope", "ClickedSniperScope")]
    [InlineData("piggy bank", null, true, "Close", "ClickedPiggyBank")]
    [InlineData("extra balls", null, true, "Close", "ClickedAdditionalPellix")]
    public void Each_button_does_its_part_and_the_close_event_tells_it(string button, string? leave, bool staysOpen, string pressed, string? clicked)
    {
        var analytics = new RecordingAnalytics();
        using var game = new HudGame(analytics: analytics);
        // Taken before the menu opens, as the balance that the checks at the end start from.
        var diamonds = Diamonds(game);
        game.OnMainLoop(game.Menu.PauseGame);
        // The scope is free and the skip costs 5, so the wallet tells the two apart.
        var popUp = Show(game, scopePrice: 0, skipPrice: 5);

        game.OnMainLoop(button switch
        {
            "restart" => popUp.RestartGame,
            "exit" => popUp.ExitGame,
            "play" => popUp.PlayGame,
            "close" => popUp.CloseGameSettingsPopUp,
            "skip" => popUp.SkipLevel,
            "scope" => popUp.SelectSniperScope,
            "piggy bank" => popUp.ShowPiggyBank,
            _ => popUp.BuyAdditionalPellix,
        });
        game.Runner.RunSeconds(0.5);

        // A null leave means that the level must not have been asked to end at all.
        Assert.Equal(leave is null ? [] : [leave], game.Level.Leaves);
        Assert.Equal(staysOpen, popUp.IsAlive && popUp.Node.ActiveInHierarchy);
        var events = Closes(analytics);
        // Exit and skip also leave the menu open but report their event at once. The piggy bank
        // and the extra balls report nothing until the X is pressed, so their event says Close and
        // keeps the earlier click in its flag.
        if (staysOpen && button is not ("exit" or "skip"))
        {
            Assert.Empty(events);
            game.OnMainLoop(popUp.CloseGameSettingsPopUp);
            game.Runner.RunSeconds(0.5);
            events = Closes(analytics);
        }

        // Single also guards against reporting one closing twice.
        var properties = Assert.Single(events);
        Assert.Equal(pressed, properties["PressedButton"]);
        // At most one flag may be true. For restart, exit, play and close, clicked is null, so all
        // four must be false.
        foreach (var flag in new[] { "ClickedAdditionalPellix", "ClickedSkipLevel", "ClickedSniperScope", "ClickedPiggyBank" })
        {
            Assert.Equal(flag == clicked, properties[flag]);
        }

        switch (button)
        {
            case "skip":
                Assert.Equal(diamonds - 5, Diamonds(game));
                break;
            case "scope":
                // The scope costs nothing at price 0, and the game resumes behind the closed menu.
                Assert.Equal(diamonds, Diamonds(game));
                Assert.Equal(GameState.Resumed, game.Menu.GameContext!.gameState.value);
                break;
            case "piggy bank":
                // The piggy bank opens as a pop-up of its own over the menu.
                Assert.Equal(PiggyBankStatus.New, game.Runner.Stage.Find<PiggyBankPopUp>()!.Status);
                break;
            case "extra balls":
                // The balls land on the launcher after their notice's flight.
                game.Runner.RunSeconds(2);
                // One delivery of 10 balls is expected. The price is not pinned, just that the
                // diamonds went down.
                Assert.Equal([(10, false)], game.Level.Balls);
                Assert.True(Diamonds(game) < diamonds);
                break;
        }

        game.Runner.Shutdown();
    }

    [Fact]
    public void Theme_and_sound_changes_are_reported_in_order_with_the_earlier_labels()
    {
        var analytics = new RecordingAnalytics();
        // The remote value picks the container, which sets both the label and the picture of the
        // piggy bank row.
        using var game = new HudGame(analytics: analytics, remoteValues: new Dictionary<string, string>
        {
            [ParameterKey.GetKey(Parameter.DiamondsCollectionContainer)] = nameof(DiamondsCollectionContainer.DiamondsBox),
        });
        var popUp = Show(game);
        Assert.Contains("Sound on", game.Texts);
        Assert.Contains("Diamond box", game.Texts);
        Assert.Equal(DiamondsCollectionContainer.DiamondsBox.GetSprite(), popUp.PiggyBankPicture);

        game.OnMainLoop(popUp.ChangeTheme);
        game.OnMainLoop(popUp.UpdateSoundSettings);
        game.Runner.RunSeconds(0.2);
        Assert.Contains("Sound off", game.Texts);
        game.OnMainLoop(popUp.CloseGameSettingsPopUp);
        game.Runner.RunSeconds(0.5);

        var properties = Assert.Single(Closes(analytics));
        // The keys are compared as a sequence, so adding, dropping or moving a property fails
        // here.
        Assert.Equal(
            ["PopUp", "PressedButton", "IsThemeChanged", "Theme", "IsSoundChanged", "Sound", "ClickedAdditionalPellix", "ClickedSkipLevel", "ClickedSniperScope", "ClickedPiggyBank"],
            properties.Keys);
        // One change of theme ends in Dark and one press turns the sound off; the event carries
        // the final values next to the changed marks.
        Assert.Equal(("Settings", "Close", true, "Dark", true, false), (properties["PopUp"], properties["PressedButton"], properties["IsThemeChanged"], properties["Theme"], properties["IsSoundChanged"], properties["Sound"]));
        game.Runner.Shutdown();
    }

    // Scope and skip rows: a row not offered is left out, a free one shows no price, a bought scope is dimmed.
    [Theory]
    [InlineData(20, false, true, true, true)]
    [InlineData(0, false, true, false, true)]
    [InlineData(-1, false, false, false, true)]
    [InlineData(20, true, true, true, false)]
    public void The_scope_row_follows_its_price_and_whether_it_is_on(int price, bool selected, bool shown, bool priced, bool enabled)
    {
        using var game = new HudGame();
        var popUp = Show(game, scopePrice: price, selected: selected);

        var row = popUp.Scope;
        // A price of -1 hides the row, 0 offers it free without a price, and 20 shows the price. A
        // scope already on keeps its row and price but cannot be pressed.
        Assert.Equal(shown, row.Node.ActiveSelf);
        // For a hidden row, the expected price and enabled values are not looked at.
        if (shown)
        {
            Assert.Equal((priced, enabled), (row.Price.ActiveSelf, row.Button.Interactable));
            Assert.Equal(enabled ? 1 : EngineClassesExtensions.DisabledAlpha, row.Node.Alpha);
        }

        game.Runner.Shutdown();
    }

    [Theory]
    [InlineData(200, false, true, true)]
    [InlineData(0, false, true, false)]
    [InlineData(-1, false, false, false)]
    [InlineData(200, true, false, false)]
    public void The_skip_row_follows_its_price_and_the_level_being_won(int price, bool completed, bool shown, bool priced)
    {
        using var game = new HudGame();
        var popUp = Show(game, skipPrice: price, completed: completed);

        // The skip row follows the same price rule, but a level already won hides it even at a
        // price of 200.
        Assert.Equal(shown, popUp.Skip.Node.ActiveSelf);
        Assert.True(!shown || popUp.Skip.Price.ActiveSelf == priced);
        game.Runner.Shutdown();
    }

    /// <summary>
    /// The defaults offer both rows at a price, so a test names just what it changes.
    /// </summary>
    private static GameSettingsPopUp Show(HudGame game, int scopePrice = 20, bool selected = false, int skipPrice = 200, bool completed = false)
    {
        GameSettingsPopUp? popUp = null;
        var manager = game.Runner.Stage.Services.GetRequiredService<PopUpManager>();
        game.OnMainLoop(() =>
        {
            popUp = manager.ShowPopUp<GameSettingsPopUp>(game.Menu.Node, HudPaths.GameSettingsPopUp);
            // The menu already exists when these are set, so values read while it was being shown
            // would be the old ones. Setting them and switching the node off and on happen in one
            // callback, in that order.
            popUp.menuController = game.Menu;
            (popUp.SniperScopePrice, popUp.SniperScopeSelected, popUp.SkipLevelPrice, popUp.IsLevelCompleted) = (scopePrice, selected, skipPrice, completed);

            // Shown again, as a menu set up before it opens, so it reads what was set.
            popUp.Node.SetActive(false);
            popUp.Node.SetActive(true);
        });
        game.Runner.RunSeconds(0.5);
        return popUp!;
    }

    private static int Diamonds(HudGame game) =>
        game.Runner.Stage.Services.GetRequiredService<IWalletService>().GetCurrencyValue(InGameCurrency.Diamond.GetCurrencyId());

    /// <summary>
    /// Builds a new list at each call, so it must be called again to see events reported since.
    /// </summary>
    private static List<IReadOnlyDictionary<string, object>> Closes(RecordingAnalytics analytics) =>
        [.. analytics.Events.Where(e => e.Name == SettingsCloseEvent.Name).Select(e => e.Properties!)];
}
