/*
 * Plays the social login through the menu of a headless game, clicking the button as a player
 * would and reading the widgets and the wallet afterwards. OnTheMenu brings a game to the main
 * menu with a given store and remote value, and Click presses the button and lets the game react.
 * The tests cover when the button shows, what a first and a repeated login pay, and what a
 * relaunch remembers.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Wallet;
using Pellix.Menus.MainMenu;
using Pellix.Menus.Social;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Menus;

/// <summary>The social-login button and the account pop-up, on the real game.</summary>
[Collection(nameof(SerialGames))]
public sealed class SocialLoginJourneyTests
{
    /// <summary>
    /// A fixed start date lets the tests place later launches whole days apart without the real
    /// clock.
    /// </summary>
    private static readonly DateTimeOffset FirstDay = new(2030, 3, 1, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Neither the main store alone nor the remote value in the alternative store is enough: the
    /// button needs both.
    /// </summary>
    [Theory]
    [InlineData("main", null)]
    [InlineData("alternative", null)]
    [InlineData("alternative", """{ "is_show_facebook_button": true }""")]
    public void The_social_button_is_hidden_unless_the_remote_value_turns_it_on_in_the_main_store(string store, string? remote)
    {
        using var game = OnTheMenu(store, remote);

        // The search must include inactive nodes, since a hidden button would otherwise not be
        // found and there would be nothing to check.
        Assert.False(game.Stage.Find<FacebookButton>(includeInactive: true)!.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Logging_in_pays_the_reward_once_shows_the_picture_and_the_account_pop_up_logs_out()
    {
        using var game = OnTheMenu("main", """{ "is_show_facebook_button": true }""");
        var button = game.Stage.Find<FacebookButton>()!;
        var wallet = game.Stage.Services.GetRequiredService<IWalletService>();
        // The balance is read before the login, so the checks below measure the reward of 50 and
        // not the starting amount.
        var diamonds = wallet.GetCurrencyValue(InGameCurrency.Diamond.GetCurrencyId());
        Assert.True(button.Parts.RewardContainer.ActiveInHierarchy);
        Assert.Contains("+50", VisibleWidgets.Texts(game.Stage));

        Click(game, button);
        Assert.True(button.Parts.LoggedInStatusContainer.ActiveInHierarchy);
        Assert.False(button.Parts.LockedStatusContainer.ActiveInHierarchy);
        Assert.NotNull(button.Parts.ProfileImage.Source);
        Assert.Equal(diamonds + 50, wallet.GetCurrencyValue(InGameCurrency.Diamond.GetCurrencyId()));
        Assert.Empty(game.PopUps);

        // The first click logged in without a pop-up; now that the player is logged in, the same
        // button opens the account pop-up instead.
        Click(game, button);
        var account = Assert.IsType<FacebookPopUp>(Assert.Single(game.PopUps));
        Assert.Equal(Pellix.Platform.Social.LocalSocialNetwork.DefaultName, account.UserName);
        Assert.Contains("Player", VisibleWidgets.Texts(game.Stage));

        account.LogOut();
        // The pop-up needs game time to close and the button to redraw before either can be
        // checked.
        game.Runner.RunSeconds(1);
        Assert.Empty(game.PopUps);
        Assert.True(button.Parts.LockedStatusContainer.ActiveInHierarchy);
        Assert.False(button.Parts.RewardContainer.ActiveInHierarchy);
        Assert.True(button.Parts.FacebookLogo.ActiveInHierarchy);

        // This logs in a second time. The balance stays at the start plus 50, so logging out does
        // not make the reward available again.
        Click(game, button);
        Assert.Equal(diamonds + 50, wallet.GetCurrencyValue(InGameCurrency.Diamond.GetCurrencyId()));
    }

    [Fact]
    public void A_player_logged_in_before_the_launch_sees_the_picture_at_once()
    {
        using var game = OnTheMenu("main", """{ "is_show_facebook_button": true }""");
        Click(game, game.Stage.Find<FacebookButton>()!);

        // Launching the same MenuGame again keeps its saved login. The old button belongs to the
        // earlier run, so it is looked up anew below.
        game.Launch(FirstDay.AddDays(2));
        game.CloseLaunchPopUps();

        var button = game.Stage.Find<FacebookButton>()!;
        Assert.True(button.Parts.LoggedInStatusContainer.ActiveInHierarchy);
        Assert.False(button.Parts.LoadingIndicator.ActiveInHierarchy);
    }

    private static MenuGame OnTheMenu(string store, string? remote)
    {
        var game = new MenuGame(store, remote);
        game.Launch(FirstDay);
        // A first launch goes straight into a level; only a returning player lands on the main
        // menu, hence the second launch a day later.
        game.Launch(FirstDay.AddDays(1));
        game.CloseLaunchPopUps();
        return game;
    }

    private static void Click(MenuGame game, FacebookButton button)
    {
        // The click goes to the button's place on screen, so it passes through the game's input;
        // the half second after it lets the reaction play out.
        game.Runner.Click(VisibleWidgets.Centre(button.Node.GetComponent<Engine.Widgets.Widget>()!));
        game.Runner.RunSeconds(0.5);
    }
}
