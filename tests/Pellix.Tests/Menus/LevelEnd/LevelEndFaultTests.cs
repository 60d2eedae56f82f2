/*
 * Finishes levels in a running game and checks the level-end screen: that stars, bonuses, missions
 * and videos pay when due and not again on a replay, and that keys and buttons lead where they
 * should. A test usually prepares what the screen will read, as scene parameters or database rows,
 * then calls Finish and runs about ten seconds so that the page can set up and pay. Balances are
 * read before and after, from the wallet for coins and diamonds and from the piggy bank for its
 * own. The last tests damage stored rows or make a service fail, and require a page that still
 * opens and leads on.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Navigation;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Input;
using Pellix.Engine.Scenes;
using Pellix.Menus.LevelEnd;
using Pellix.Progression.LevelBonuses;
using Pellix.Progression.Missions.Daily;
using Pellix.Progression.PiggyBank;
using Pellix.Tests.Data;
using Pellix.Tests.Platform;
using Pellix.Ui.PopUps;
using ILocalDatabase = Pellix.LocalDatabase.ILocalDatabase;

namespace Pellix.Tests.Menus.LevelEnd;

/// <summary>The level-end screen's payments and keys, on the real game: each pays once and acts once.</summary>
[Collection(nameof(SerialGames))]
public sealed class LevelEndFaultTests
{
    [Fact]
    public void The_back_key_waits_for_the_page_and_for_the_video_then_leaves_once()
    {
        // The scene director with a MainMenu scene gives the back key somewhere to go at the end.
        using var game = new LevelEndGame(services => services.AddSingleton(_ => WithMenuScene()));
        var level = game.Levels.Single(l => l.Number == 2);
        // The scene is loaded directly so that the test gets hold of the screen while its page is
        // still being set up.
        SceneNavigator.Load(Scene.FinishMenu, new Dictionary<SceneParameter, object?> { [SceneParameter.CurrentLevel] = level, [SceneParameter.Levels] = game.Levels, [SceneParameter.Score] = level.Stars!.Max(s => s.Score), [SceneParameter.EndGameType] = EndGameType.Win });
        game.Runner.RunUntil(() => game.Runner.Stage.Scenes.Current == FinishMenuScene.Name, "the screen");
        Assert.False(game.Screen.IsSetUp);
        // This press comes too early. Ten seconds after set-up the screen is still there, so the
        // key was neither acted on nor kept for later.
        game.Runner.PressKey(Key.Escape);
        game.Runner.RunUntil(() => game.Screen.IsSetUp, "the page");
        game.Runner.RunSeconds(10);
        Assert.Equal(FinishMenuScene.Name, game.Runner.Stage.Scenes.Current);

        game.Click("BonusButton");
        Assert.True(game.Screen.IsAdInProgress);
        // While the video runs the screen must ignore the key, otherwise the player would leave
        // before the reward.
        game.Runner.PressKey(Key.Escape);
        game.Runner.RunSeconds(0.5);
        Assert.Equal(FinishMenuScene.Name, game.Runner.Stage.Scenes.Current);

        // The video's own sheet takes the key once it has played; then the screen has it again.
        game.Runner.RunSeconds(4);
        game.Runner.PressKey(Key.Escape);
        game.Runner.RunUntil(() => !game.Screen.IsAdInProgress, "the video to end", 20);
        // Closing a video that has played counts as watched: the reward is marked on the visit and
        // the bonus text reports the amount.
        Assert.True(game.Screen.Visit.ReceivedReward);
        game.Runner.RunSeconds(0.5);
        Assert.Equal(FormattableString.Invariant($"Collected +{game.Screen.Visit.BonusCurrency.Price}"), game.Screen.View.BonusText.Text);
        // The video is over and the page ready, so the same key now leaves for the menu.
        game.Runner.PressKey(Key.Escape);
        game.Runner.RunUntilScene("MainMenu");
    }

    [Fact]
    public void A_video_paid_on_one_level_end_leaves_the_next_levels_video_paying_too()
    {
        using var game = new LevelEndGame();
        var wallet = game.Get<IWalletService>();
        // Both levels are finished in one running game, so anything the first video leaves behind
        // would show on the second visit.
        foreach (var number in new[] { 2, 5 })
        {
            var level = game.Levels.Single(l => l.Number == number);
            var screen = game.Finish(level, level.Stars!.Max(s => s.Score), EndGameType.Win);
            game.Runner.RunSeconds(10);
            // The win has to offer its bonus in return for a video, or the click on the bonus
            // button below would test nothing.
            Assert.Equal(FinishMenuController.WinBonus.Rewarded, screen.Visit.WinBonus);
            var bonus = screen.Visit.BonusCurrency;
            // Read after the page has made its own payments, so the difference is the video's
            // alone. The currency is taken from the bonus, as it need not be the same on both
            // levels.
            var before = wallet.GetCurrencyValue(bonus.Currency.GetCurrencyId());

            WatchVideo(game);

            Assert.Equal(before + bonus.Price, wallet.GetCurrencyValue(bonus.Currency.GetCurrencyId()));
        }
    }

    [Fact]
    public void A_replayed_win_pays_neither_its_stars_nor_the_level_bonus_diamonds_again()
    {
        using var game = new LevelEndGame();
        var level = game.Levels.MinBy(l => l.Number)!;
        level.PiggyBankBonus = 5;
        // The top star's score earns all the stars at once, so a replay at the same score has no
        // new star to pay for.
        var top = level.Stars!.Max(s => s.Score);
        var bank = game.Get<IPiggyBankService>();

        game.Finish(level, top, EndGameType.Win);
        game.Runner.RunSeconds(10);
        var afterFirst = bank.Diamonds;
        game.Finish(level, top, EndGameType.Win);
        game.Runner.RunSeconds(10);

        // The bank was empty before, so after the first win it holds exactly the level's stars and
        // the bonus of 5.
        Assert.Equal(level.Stars!.Sum(s => s.PiggyBank) + 5, afterFirst);
        Assert.Equal(afterFirst, bank.Diamonds);
    }

    [Fact]
    public void A_bonus_promised_to_an_already_won_level_is_paid_on_its_next_win_and_only_then()
    {
        using var game = new LevelEndGame();
        var level = game.Levels.MinBy(l => l.Number)!;
        var top = level.Stars!.Max(s => s.Score);
        var bank = game.Get<IPiggyBankService>();
        // This first win is made without a bonus and uses up the level's stars, so later growth of
        // the bank can only come from the promise.
        game.Finish(level, top, EndGameType.Win);
        game.Runner.RunSeconds(10);
        var won = bank.Diamonds;

        // Every level won: the bank's bonus offer falls back to one of them.
        level.PiggyBankBonus = 5;
        var screen = game.Finish(level, top, EndGameType.Win);
        game.Runner.RunSeconds(10);
        // The visit carries the bonus for display and the bank has received it: 5, although the
        // level had been won before.
        Assert.Equal((5, won + 5), (screen.Visit.PiggyBankBonus, bank.Diamonds));

        game.Finish(level, top, EndGameType.Win);
        game.Runner.RunSeconds(10);
        // The test does not clear PiggyBankBonus itself, yet another win adds nothing: the promise
        // has been used up.
        Assert.Equal(won + 5, bank.Diamonds);
    }

    [Fact]
    public void A_progress_mission_pays_on_the_win_that_raises_it_to_its_end_and_never_on_a_replay()
    {
        using var game = new LevelEndGame(services => services.AddSingleton(_ => WithMenuScene()));
        var level = game.Levels.MinBy(l => l.Number)!;
        var wallet = game.Get<IWalletService>();
        var diamonds = wallet.GetCurrencyValue("diamond");
        // The mission runs from 0 to an end of 1, so a single win completes it and is worth 30
        // diamonds. It is set before Finish so that the screen finds it among the parameters.
        SceneNavigator.SetParam(SceneParameter.ProgressMission, new ProgressMission { BonusType = ProgressBonusType.Diamond, Start = 1, End = 1, Current = 0, Number = 30 });

        game.Finish(level, level.Stars!.Max(s => s.Score), EndGameType.Win);
        game.Runner.RunSeconds(10);
        // The diamonds are in the wallet before the next button is clicked: the pop-up shows a
        // prize that has already been paid.
        Assert.Equal(diamonds + 30, wallet.GetCurrencyValue("diamond"));
        game.Click("NextButton");
        // The pop-up hides its prize at first, so its texts are read only after the prize has been
        // revealed.
        game.Runner.RunUntil(() => game.Runner.Stage.Find<ProgressMissionPopUp>() is { IsRewardHidden: false }, "the prize to show", 20);
        game.Runner.RunSeconds(3);
        var popUp = game.Runner.Stage.Find<ProgressMissionPopUp>()!;
        Assert.Equal(("Prize unlocked!", "+30 Diamonds", "COLLECT"), (popUp.Title, popUp.Subtitle, popUp.ButtonText));

        // The same level won again does not move the mission, so the balance stays at 30 above the
        // start.
        game.Finish(level, level.Stars!.Max(s => s.Score), EndGameType.Win);
        game.Runner.RunSeconds(10);

        Assert.Equal(diamonds + 30, wallet.GetCurrencyValue("diamond"));
        Assert.True(game.IsVisible("NextButton"));
    }

    [Fact]
    public void Every_daily_mission_step_is_paid_though_only_three_are_drawn()
    {
        using var game = new LevelEndGame();
        var level = game.Levels.MinBy(l => l.Number)!;
        var wallet = game.Get<IWalletService>();
        var coins = wallet.GetCurrencyValue("coin");
        // Five steps at 10, 20, 30, 40 and 50 points, each worth 7 coins.
        var steps = Enumerable.Range(1, 5).Select(i => new DailyMissionItem { score = i * 10, bonusItem = new BonusItem { bonus = BonusType.Coin, number = 7 } }).ToArray();
        // The mission carries today's date by the game's clock; one from another day would not
        // count the win.
        SceneNavigator.SetParam(SceneParameter.DailyMission, new DailyMission { DayNumber = 1, Score = 60, Items = steps, Date = Today(game) });

        // A score of 55 passes all five steps, the last at 50, but stays below the mission's own
        // score of 60.
        var screen = game.Finish(level, 55, EndGameType.Win);
        game.Runner.RunSeconds(10);

        // Payment follows the steps reached, 5 * 7 = 35 coins, while the page has room to show
        // three.
        Assert.Equal(coins + (5 * 7), wallet.GetCurrencyValue("coin"));
        Assert.Equal(3, screen.View.MissionItems.Count(item => item.Node.ActiveInHierarchy));
    }

    [Fact]
    public void A_mission_cached_yesterday_takes_nothing_of_a_win_after_midnight_and_todays_mission_counts_it()
    {
        using var game = new LevelEndGame();
        var level = game.Levels.MinBy(l => l.Number)!;
        // The step lies at 10, well below the 55 scored, so yesterday's mission would have gained
        // by the win if it had been counted.
        var step = new DailyMissionItem { score = 10, bonusItem = new BonusItem { bonus = BonusType.Coin, number = 7 } };
        var yesterday = new DailyMission { DayNumber = 1, Score = 60, Items = [step], Date = Today(game).AddDays(-1) };
        SceneNavigator.SetParam(SceneParameter.DailyMission, yesterday);

        var screen = game.Finish(level, 55, EndGameType.Win);
        game.Runner.RunSeconds(10);

        // The old mission is left untouched, the visit holds one dated today, and the manager
        // reports the 55 points on today's.
        Assert.Equal(0, yesterday.DayScore);
        Assert.Equal(Today(game), screen.Visit.DailyMission!.Date?.Date);
        Assert.Equal(55, game.Await(game.Get<IDailyMissionManager>().GetCurrentDailyMission())!.DayScore);
    }

    [Fact]
    public void The_next_levels_bonus_is_paid_once_and_gone_before_the_next_level_starts()
    {
        using var game = new LevelEndGame();
        var level = game.Levels.MinBy(l => l.Number)!;
        var wallet = game.Get<IWalletService>();
        var coins = wallet.GetCurrencyValue("coin");
        var database = game.Get<ILocalDatabase>();
        // The bonus of 40 coins is stored for level 2, the one that follows the level finished
        // here.
        game.Await(database.UpdateLevelsBonuses([new LevelBonus(2, 0, 60, default, new BonusItem { bonus = BonusType.Coin, number = 40 })], 1));

        var screen = game.Finish(level, level.Stars!.Max(s => s.Score), EndGameType.Win);
        game.Runner.RunSeconds(10);
        // The screen must have found the stored bonus, since the reward button clicked next
        // depends on it.
        Assert.NotNull(screen.Visit.NextLevelBonus);
        game.Click("LevelRewardButton");
        // The click on Submit has to wait for the reveal to stop moving.
        game.Runner.RunUntil(() => game.Runner.Stage.Find<LevelBonusPopUp>() is { IsAnimating: false }, "the bonus reveal", 20);
        // The visit has let go of the bonus by the end of the reveal, so the page has none left to
        // hand out a second time.
        Assert.Null(screen.Visit.NextLevelBonus);
        game.Click("Submit");
        game.Runner.RunUntilScene("Game");

        Assert.Equal(coins + 40, wallet.GetCurrencyValue("coin"));
        // The row is gone from the database as well, so a later read of level 2 finds no bonus to
        // pay again.
        Assert.Null(game.Await(database.GetLevelBonus(2)));
        Assert.Equal(2, SceneNavigator.GetParam<Level>(SceneParameter.CurrentLevel)?.Number);
    }

    [Theory]
    [InlineData(nameof(ProgressMissionPopUp))]
    [InlineData(nameof(LevelBonusPopUp))]
    public void The_back_key_under_a_reward_pop_up_goes_to_the_menu_not_on_to_the_next_level(string popUp)
    {
        using var game = new LevelEndGame();
        var level = game.Levels.MinBy(l => l.Number)!;
        var coins = game.Get<IWalletService>().GetCurrencyValue("coin");
        // The mission is set in both cases and taken out again for the level bonus, so only the
        // pop-up under test can come up.
        SceneNavigator.SetParam(SceneParameter.ProgressMission, new ProgressMission { BonusType = ProgressBonusType.Diamond, Start = 1, End = 1, Current = 0, Number = 30 });
        if (popUp == nameof(LevelBonusPopUp))
        {
            SceneNavigator.RemoveParam(SceneParameter.ProgressMission);
            game.Await(game.Get<ILocalDatabase>().UpdateLevelsBonuses([new LevelBonus(2, 0, 60, default, new BonusItem { bonus = BonusType.Coin, number = 40 })], 1));
        }

        game.Finish(level, level.Stars!.Max(s => s.Score), EndGameType.Win);
        game.Runner.RunSeconds(10);
        // The level bonus opens from its own reward button, the mission's prize from the next
        // button.
        game.Click(popUp == nameof(LevelBonusPopUp) ? "LevelRewardButton" : "NextButton");
        // Both pop-ups have a node named Submit, so one wait serves either.
        game.Runner.RunUntil(() => game.Runner.Stage.FindNode("Submit") is not null, "the reward pop-up", 20);
        game.Runner.RunSeconds(1);
        game.Runner.PressKey(Key.Escape);
        // Waits for any scene other than the level end, so that going on to the next level fails
        // on the scene's name below and not on the time limit.
        game.Runner.RunUntil(() => game.Runner.Stage.Scenes.Current != FinishMenuScene.Name, "the way out", 10);

        Assert.Equal("MainMenu", game.Runner.Stage.Scenes.Current);
        // Leaving by the back key does not forfeit the bonus: its 40 coins are paid and its row is
        // removed, as after a click on Submit.
        if (popUp == nameof(LevelBonusPopUp))
        {
            Assert.Equal(coins + 40, game.Get<IWalletService>().GetCurrencyValue("coin"));
            Assert.Null(game.Await(game.Get<ILocalDatabase>().GetLevelBonus(2)));
        }
    }

    // A stored row of each kind the level end reads, damaged as a crash or another program may leave it.
    public static TheoryData<string, string> DamagedRows => new()
    {
        { "GameStatistics", "BonusesUsageJson = NULL" },
        { "GameStatistics", "ColorBlocksStatisticsJson = '[{\"color\":'" },
        { "DailyMission", "Json = 'null'" },
        { "DailyMission", "Json = '{garbled'" },
        { "ProgressMission", "Json = 'null'" },
        { "ProgressMission", "Json = '[1,2'" },
    };

    [Theory]
    [MemberData(nameof(DamagedRows))]
    public void A_damaged_stored_row_is_left_out_with_a_warning_and_the_level_end_still_leads_on(string table, string damage)
    {
        // Declared before the game and therefore disposed after it, so the folder is removed only
        // once the game has let go of its database.
        using var temp = new TempFolder();
        var log = new LockedLog();
        // The game gets a data folder known to the test, which can then open the same database
        // file beside it.
        using var game = new LevelEndGame(services => services.AddSingleton(new EngineLog(log)), dataDirectory: temp.File("data"));
        var level = game.Levels.MinBy(l => l.Number)!;
        var top = level.Stars!.Max(s => s.Score);
        // The first level end writes the rows that are damaged next.
        game.Finish(level, top, EndGameType.Win);
        game.Runner.RunSeconds(10);
        using (var raw = new SQLite.SQLiteConnection(temp.File("data/PellixDB.db")))
        {
            // Execute returns the number of rows changed; zero would mean there was nothing to
            // damage and the rest would prove nothing.
            Assert.NotEqual(0, raw.Execute($"UPDATE {table} SET {damage}"));
        }

        // The screen reads the missions afresh, as on a later launch.
        SceneNavigator.RemoveParam(SceneParameter.DailyMission);
        // With the missions gone from the scene parameters, the next level end has to read the
        // damaged rows from the database.
        SceneNavigator.RemoveParam(SceneParameter.ProgressMission);
        game.Finish(game.Levels.Single(l => l.Number == 2), top, EndGameType.Win);
        game.Runner.RunSeconds(10);
        game.Runner.PressKey(Key.Escape);
        game.Runner.RunUntilScene("MainMenu");

        // The log must name the row as left out, and must hold no error: a damaged row is a
        // warning only.
        Assert.Contains("does not read and is left out", log.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("[Error]", log.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_step_of_the_set_up_that_faults_still_opens_the_page_and_its_buttons_lead_on()
    {
        var log = new LockedLog();
        // The failing service is registered as ILevelBonusManager, so the set-up meets its
        // exception when it asks for the next level's bonus.
        using var game = new LevelEndGame(services => services.AddSingleton(new EngineLog(log)).AddSingleton<ILevelBonusManager, FaultingLevelBonuses>());
        var level = game.Levels.MinBy(l => l.Number)!;

        var screen = game.Finish(level, level.Stars!.Max(s => s.Score), EndGameType.Win);
        game.Runner.RunSeconds(10);
        // The page is open although one step of its set-up failed, and its next button still
        // leaves the screen.
        Assert.True(screen.View.WinPage.ActiveInHierarchy);
        game.Click("NextButton");
        game.Runner.RunUntil(() => game.Runner.Stage.Scenes.Current != FinishMenuScene.Name, "the next level", 20);

        // The logged line ends with the exception's own message, which ties the warning to the
        // failure made here.
        Assert.Contains("The level end could not read or pay everything; its page opens all the same: the bonuses are out of reach", log.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("[Error]", log.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The day comes from the game's clock rather than the machine's, so a mission dated with it
    /// agrees with what the game takes for today.
    /// </summary>
    private static DateTime Today(LevelEndGame game) => game.Runner.WallClock.GetLocalNow().DateTime.Date;

    // The house video plays its seconds, then its own sheet takes the back key to close.
    private static void WatchVideo(LevelEndGame game)
    {
        game.Click("BonusButton");
        game.Runner.RunSeconds(4);
        game.Runner.PressKey(Key.Escape);
        game.Runner.RunUntil(() => !game.Screen.IsAdInProgress, "the video to end", 20);
        // Gives the payment time to land before the caller reads the balance.
        game.Runner.RunSeconds(0.5);
    }

    // The menu is not part of these tests; a stand-in scene shows where the screen went.
    private static SceneDirector WithMenuScene()
    {
        var scenes = new SceneDirector();
        // A bare node is enough, as the tests look only at the name of the current scene.
        scenes.Register("MainMenu", () => new Node("MainMenu"));
        return scenes;
    }

    // The next level's bonus cannot be read, as from a store that has gone away; nothing else is asked of it.
    private sealed class FaultingLevelBonuses : ILevelBonusManager
    {
        public Task SyncLevelsBonuses(int fromLevelNumber, int toLevelNumber) => Task.CompletedTask;

        public Task<LevelBonus[]> GetLevelsBonuses(int levelNumber = -1) => Task.FromResult<LevelBonus[]>([]);

        public Task<LevelBonus[]> GetCheckedLevelsBonuses(LevelBonus[] levelsBonuses, int lastCompletedLevelNumber) => Task.FromResult(levelsBonuses);

        public Task<LevelBonus?> GetLevelBonus(int levelNumber) => Task.FromResult<LevelBonus?>(null);

        /// <summary>
        /// Returns a failed task instead of throwing at the call, so the exception surfaces where
        /// the set-up awaits it, as with a real read.
        /// </summary>
        public Task<LevelBonus?> GetNextLevelBonus(int lastCompletedLevelNumber) =>
            Task.FromException<LevelBonus?>(new InvalidOperationException("the bonuses are out of reach"));

        public Task RetrieveLevelBonus(LevelBonus levelBonus) => Task.CompletedTask;

        public Task SetLevelsBonuses() => Task.CompletedTask;
    }
}
