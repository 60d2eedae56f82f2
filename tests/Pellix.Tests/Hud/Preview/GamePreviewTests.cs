/*
 * Runs the level preview in a headless game with a known number of diamonds; only the first test
 * stays outside the game and checks the miniature's arithmetic. Open sets the balance and loads
 * the game scene with a level made by Record, and the tests wait for the preview before they touch
 * it. Presses are posted to the stage's scheduler, then the runner advances until their effect
 * shows. Results are read from the wallet, the shared game context and the preview's views.
 */
using System.Numerics;
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Navigation;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Hud;
using Pellix.Hud.Buttons;
using Pellix.Hud.NewActions;
using Pellix.Hud.Preview;
using Pellix.Hud.Settings;
using Pellix.Tests.Platform;
using Pellix.Tools.Headless;
using Level = Pellix.Core.Level;

namespace Pellix.Tests.Hud.Preview;

/// <summary>The level preview in the real game: what it shows, what Play charges, and that every way out is taken once.</summary>
[Collection(nameof(SerialGames))]
public sealed class GamePreviewTests
{
    [Fact]
    public void The_blocks_bounding_box_is_centred_and_the_playground_width_fits()
    {
        Block[] blocks =
        [
            new Box(new Vector2(1.5f, 6.5f), Vector2.One, 1, BoxType.Square, Color.White, Color.White),
            new Box(new Vector2(6.5f, 8.5f), Vector2.One, 1, BoxType.Square, Color.White, Color.White),
        ];

        // The boxes cover 1 to 7 across and 6 to 9 upwards, so their middle is (4, 7.5) and not
        // the playground's own (4.5, 6).
        var centre = MiniatureLayout.BlocksCentre(blocks, new Vector2(9, 12));
        Assert.Equal(new Vector2(4, 7.5f), centre);
        // 400 wide over 9 units, 300 high over the playground's 12: the height decides.
        Assert.Equal(25, MiniatureLayout.GetRelativeLevelUnit(new Vector2(400, 300), new Vector2(9, 12), blocks));
        // A stack taller than the playground decides instead.
        Assert.Equal(3, MiniatureLayout.GetBlocksLevelHeight(blocks));
        // A block's offset from the centre times the size of one unit: (1.5 - 4) × 25 is -62.5 and
        // (6.5 - 7.5) × 25 is -25.
        Assert.Equal(new Vector2(-62.5f, -25), MiniatureLayout.LocalPosition(blocks[0], centre, 25));
    }

    [Fact]
    public void The_preview_shows_the_level_and_play_charges_the_chosen_scope_once_however_often_it_is_pressed()
    {
        // 60 diamonds cover the scope's 50 and leave the 10 expected at the end.
        using var game = Open(Record(skipPrice: 30, bonusBalls: 5, scopePrice: 50), diamonds: 60);
        var runner = game.Runner;
        var preview = runner.WaitForPreview();
        // The preview chooses the scope by itself after AutoSelectionSeconds; the extra 0.2 puts
        // the checks past that moment.
        runner.RunSeconds(GamePreview.AutoSelectionSeconds + 0.2);

        Assert.Equal(GameState.Paused, Contexts.sharedInstance.game.gameState.value);
        Assert.True(preview.SniperScopeSelected);
        var texts = VisibleWidgets.Texts(runner.Stage).ToList();
        Assert.Contains("LEVEL 7", texts);
        Assert.Contains("10", texts);
        Assert.Contains("+5", texts);
        Assert.Contains("50", texts);
        // One miniature for each of the record's three blocks.
        Assert.Equal(3, preview.Views.PreviewContainer.Children.Count);

        // Both presses share one callback, so the second comes before a frame can take the preview
        // away.
        runner.Stage.Scheduler.Post(() =>
        {
            preview.Play();
            preview.Play();
        });
        runner.RunUntil(() => GameProbe.IsPlayable, "the level to start");

        Assert.Equal(10, Diamonds(runner));
        // Advanced is what the scope buys; the tests that start without it find Default here.
        Assert.Equal(RayCastType.Advanced, Contexts.sharedInstance.game.rayCastType.type);
        Assert.Null(runner.Stage.Find<GamePreview>());
        runner.Shutdown();
    }

    [Fact]
    public void Without_the_price_at_hand_the_scope_is_not_chosen_and_the_level_starts_with_the_plain_line()
    {
        using var game = Open(Record(skipPrice: -1, bonusBalls: 0, scopePrice: 50), diamonds: 40);
        var runner = game.Runner;
        var preview = runner.WaitForPreview();
        // The same wait that gets an affordable scope chosen, so here it is the price of 50
        // against 40 diamonds that keeps it unchosen, not the time.
        runner.RunSeconds(GamePreview.AutoSelectionSeconds + 0.2);

        Assert.False(preview.SniperScopeSelected);
        Assert.False(preview.Views.SkipLevelButton.ActiveSelf);
        Assert.False(preview.Views.AdditionalBallsNumber.ActiveSelf);
        // No bonus balls: the offer stays in its place, greyed and not pressable.
        Assert.False(preview.Views.AdditionalPellixButton.RequireComponent<Pellix.Engine.Widgets.Button>().Interactable);
        runner.PlayPastPreview();
        Assert.Equal((40, RayCastType.Default), (Diamonds(runner), Contexts.sharedInstance.game.rayCastType.type));
        runner.Shutdown();
    }

    [Fact]
    public void A_scope_whose_price_cannot_be_saved_is_not_given_and_the_level_starts_with_the_plain_line()
    {
        using var game = Open(Record(skipPrice: -1, bonusBalls: 0, scopePrice: 50), diamonds: 60);
        var runner = game.Runner;
        var preview = runner.WaitForPreview();
        runner.RunSeconds(GamePreview.AutoSelectionSeconds + 0.2);
        // The scope has to be chosen while saving still works; only then is the folder put in the
        // way, so the failure falls on the charge made by Play.
        Assert.True(preview.SniperScopeSelected);
        // A folder where the wallet writes its next copy: no balance can be saved.
        Directory.CreateDirectory(runner.Stage.Services.GetRequiredService<Pellix.Platform.Storage.DataFolder>().File(WalletStore.StoreName + ".json.tmp"));

        runner.Stage.Scheduler.Post(preview.Play);
        runner.RunUntil(() => GameProbe.IsPlayable, "the level to start");

        // The balance stays whole and the line plain: a charge that cannot be stored gives no
        // scope, yet does not hold up the start.
        Assert.Equal((60, RayCastType.Default), (Diamonds(runner), Contexts.sharedInstance.game.rayCastType.type));
        runner.Shutdown();
    }

    [Fact]
    public void After_play_a_new_power_up_flies_to_its_button_and_a_pop_up_opened_meanwhile_keeps_the_game_paused()
    {
        // The record has no actions, so a list is spliced in before its blocks. The quoted key
        // occurs once in the record, so Replace adds a single list.
        var record = Record(skipPrice: -1, bonusBalls: 0, scopePrice: -1).Replace(
            "\"blocks\":", "\"actions\":[{\"buttonNumber\":1,\"type\":7,\"usesNumber\":2,\"value\":1,\"initialBlinkAnimationDuration\":2}],\"blocks\":");
        using var game = Open(record, diamonds: 0);
        var runner = game.Runner;
        var preview = runner.WaitForPreview();
        runner.Stage.Scheduler.Post(preview.Play);
        // Late enough for the welcome to have begun, early enough to find the power-up still in
        // flight.
        runner.RunSeconds(0.5);
        var flight = runner.Stage.Find<NewGameActionAnimation>();
        Assert.NotNull(flight);
        var button = runner.Stage.FindAll<GameMultipleActionButtonView>()[0];
        Assert.Same(button.ActionIcon.Node, flight.Target);

        // The pause button, pressed while the welcome plays.
        runner.Stage.Scheduler.Post(runner.Stage.Find<MenuController>()!.ShowGameSettingsPopUp);
        // The flight ends during this wait, with the pop-up open; its end must not resume the game
        // underneath.
        runner.RunSeconds(3);
        Assert.Null(runner.Stage.Find<NewGameActionAnimation>());
        Assert.Equal(GameState.Paused, Contexts.sharedInstance.game.gameState.value);

        runner.Stage.Scheduler.Post(runner.Stage.Find<GameSettingsPopUpNew>()!.PlayGame);
        runner.RunUntil(() => GameProbe.IsPlayable, "the game to run once the pop-up is closed");
        runner.Shutdown();
    }

    [Fact]
    public void A_double_press_on_skip_charges_and_stores_once_and_opens_the_next_level()
    {
        using var game = Open(Record(skipPrice: 30, bonusBalls: 0, scopePrice: -1), diamonds: 100);
        var runner = game.Runner;
        var charges = 0;
        // Subscribed after Open has set the balance, so that adjustment is not counted.
        runner.Stage.Services.GetRequiredService<IWalletService>().OnWalletCurrencyDecrease += (_, _) => charges++;
        // The skip needs a level to go on to, so two are supplied: number 7 as opened, and a copy
        // with number 8 and its own uuid.
        SceneNavigator.SetParam(SceneParameter.Levels, new[] { Read(Record(30, 0, -1)), Read(Record(30, 0, -1).Replace("\"number\":7", "\"number\":8").Replace("preview-level", "next-level")) });
        var preview = runner.WaitForPreview();
        // The button need not be active as soon as the preview is ready, so its appearance is
        // awaited before the presses.
        runner.RunUntil(() => preview.Views.SkipLevelButton.ActiveSelf, "the skip button");

        runner.Stage.Scheduler.Post(() =>
        {
            preview.SkipLevel();
            preview.SkipLevel();
        });
        // The context may have no level while one gives way to the next, so hasLevel is tested
        // before the number is read.
        runner.RunUntil(() => Contexts.sharedInstance.game is { hasLevel: true } g && g.level.number == 8, "the next level");

        // One charge takes 100 to 70. The count adds that a second charge was not made and paid
        // back.
        Assert.Equal((70, 1), (Diamonds(runner), charges));
        runner.Shutdown();
    }

    [Fact]
    public void The_bonus_balls_are_granted_the_moment_the_video_rewards_before_it_closes()
    {
        using var game = Open(Record(skipPrice: -1, bonusBalls: 5, scopePrice: -1), diamonds: 0);
        var runner = game.Runner;
        var preview = runner.WaitForPreview();
        runner.Stage.Scheduler.Post(preview.RequestAdditionalPellix);
        // Stops at the reward message, with the video still on screen, so the balls are checked
        // before it is closed.
        runner.RunUntil(() => VisibleWidgets.WithText(runner.Stage, "Reward earned! Tap × to collect") is not null, "the reward");

        Assert.Equal("10+5", preview.Views.CurrentBallsNumberText.Text);
        runner.Shutdown();
    }

    [Fact]
    public void A_scope_unchosen_mid_tick_empties_its_tick_from_full()
    {
        // A price of 0 is met by 0 diamonds, so the scope gets chosen without a balance.
        using var game = Open(Record(skipPrice: -1, bonusBalls: 0, scopePrice: 0), diamonds: 0);
        var runner = game.Runner;
        var preview = runner.WaitForPreview();
        runner.RunUntil(() => preview.SniperScopeSelected, "the scope to be chosen");
        runner.Frame();
        var checkmark = preview.Views.SniperScopeCheckmark;
        // The tick has to be caught partly drawn: a fill of at most 0.8 is clearly apart from the
        // 0.9 or more expected after the change.
        Assert.InRange(checkmark.FillAmount, 0.01f, 0.8f);

        runner.Stage.Scheduler.Post(preview.HandleSniperScopeSelectionChange);
        runner.Frame();

        Assert.False(preview.SniperScopeSelected);
        // Emptying starts from a full tick and not from where the filling stopped, so one frame
        // later nearly all of it is still there.
        Assert.InRange(checkmark.FillAmount, 0.9f, 1f);
        runner.Shutdown();
    }

    [Fact]
    public void Closing_while_a_video_is_requested_cancels_it_and_hides_the_indicator()
    {
        using var game = Open(Record(skipPrice: -1, bonusBalls: 5, scopePrice: -1), diamonds: 0, noFill: true);
        var runner = game.Runner;
        var preview = runner.WaitForPreview();
        runner.Stage.Scheduler.Post(preview.RequestAdditionalPellix);
        runner.RunSeconds(1);
        // The indicator must be seen first, or its absence at the end would prove nothing.
        Assert.NotNull(runner.Stage.FindNode("ActivityIndicator"));

        runner.Stage.Scheduler.Post(preview.ClosePopUp);
        // Long enough for a request that was not cancelled to run out and show its notice.
        runner.RunSeconds(9);

        Assert.Null(runner.Stage.FindNode("ActivityIndicator"));
        Assert.DoesNotContain("No video right now. Try again later!", VisibleWidgets.Texts(runner.Stage));
        runner.Shutdown();
    }

    /// <summary>The real game with the given diamonds, opening the level as the level grid does, preview and all.</summary>
    private static PreviewGame Open(string record, int diamonds, bool noFill = false)
    {
        var game = new PreviewGame(noFill);
        var runner = game.Runner;
        runner.Launch();
        var wallet = runner.Stage.Services.GetRequiredService<IWalletService>();
        var now = wallet.GetCurrencyValue("diamond");
        // Brings the balance to the given number from whatever the new game holds: for 60, a
        // balance of 20 gains 40 and one of 100 loses 40. An equal balance takes the second branch
        // with 0. The discard lets the conditional stand as a statement.
        _ = diamonds > now ? wallet.IncreaseValue("diamond", diamonds - now) : wallet.DecreaseValue("diamond", now - diamonds, "Test");
        runner.RunSeconds(0.2);
        // Only starts the way to the preview; callers must wait for it before they use it.
        SceneNavigator.Load(Scene.Game, SceneParameter.CurrentLevel, Read(record));
        return game;
    }

    private static int Diamonds(HeadlessRunner runner) => runner.Stage.Services.GetRequiredService<IWalletService>().GetCurrencyValue("diamond");

    private static Level Read(string record) => Pellix.Firebase.LevelRecordJson.Read(record, version: 1);

    /// <summary>
    /// In these tests a skip price of -1 hides the skip button and 0 bonus balls grey out their
    /// offer, while a scope price of 0 can still be chosen. Some callers patch this text with
    /// Replace, so the exact spelling of the blocks key, of the number 7 and of "preview-level"
    /// matters to them.
    /// </summary>
    private static string Record(int skipPrice, int bonusBalls, int scopePrice) =>
        $$"""
        {"uuid":"preview-level","number":7,"width":5,"height":10,"ballsNumber":10,"skipPrice":{{skipPrice}},"bonusBallsNumber":{{bonusBalls}},
         "useSniperScope":true,"sniperScopePrice":{{scopePrice}},
         "stars":[{"score":10},{"score":20},{"score":30}],
         "blocks":[{"blockType":1,"boxType":1,"lifepoints":3,"x":1.5,"y":6.5,"width":1,"height":1,"color":"Red","textColor":"WhiteText"},
                   {"blockType":1,"boxType":3,"lifepoints":3,"x":3.5,"y":7.5,"width":1,"height":1,"color":"Default","textColor":"GrayText"},
                   {"blockType":2,"lifepoints":1,"x":2.5,"y":8.5,"width":1,"height":1,"directions":[0,90],"color":"Blue","textColor":"WhiteText"}]}
        """;

    /// <summary>
    /// Owns the data folder and the game that runs on it, so a test has one object to dispose.
    /// </summary>
    private sealed class PreviewGame : IDisposable
    {
        private readonly TempFolder _data = new();
        private readonly HeadlessGame _game;

        public PreviewGame(bool noFill)
        {
            if (noFill)
            {
                // Written before the game starts on this folder, so that the setting is there when
                // the game comes up.
                File.WriteAllText(_data.File("settings.json"), JsonSerializer.Serialize(new { services = new { adsNoFill = true } }));
            }

            _game = HeadlessGame.Start(new GameOptions(_data.Path, Seed: 1));
        }

        public HeadlessRunner Runner => _game.Runner;

        public void Dispose()
        {
            // The game goes first because the folder is its data path; the folder is released only
            // after it.
            _game.Dispose();
            _data.Dispose();
        }
    }
}
