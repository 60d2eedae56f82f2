/*
 * Covers what exists once a level is built and before or just after its first turn: entities,
 * views, button links, use counts, the game clock and the camera fit. Most tests build a
 * PlayField, which holds the contexts and the views, and advance it by hand with Frames, Resume or
 * PlayTurn. A field starts paused, so a test that throws must call Resume first. The use count and
 * camera tests call their functions directly, without a field.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Gameplay.Framing;
using Pellix.Gameplay.Setup;
using Pellix.Progression.Bonuses;

namespace Pellix.Tests.Gameplay;

public sealed class SetupTests
{
    [Fact]
    public void A_level_starts_paused_and_ready_with_its_launcher_and_blocks_and_views_for_them()
    {
        using var play = new PlayField(Levels.Of(7, Levels.Box(3, 5), Levels.Box(3, 14)));
        play.Frames(1);

        var game = play.Contexts.game;
        Assert.Equal((GameState.Paused, GamePhase.Ready, false), (game.gameState.value, game.gamePhase.value, game.gamePhase.isMove));
        Assert.Equal((new Vector2(3, 0.5f), 7, ThrowerType.Linear), (play.Launcher.position.position, play.Launcher.ballsNumber.TotalNumber, play.Launcher.throwerType.type));
        // The box at height 5 is in sight, the one at 14 is not, yet both get a view.
        Assert.Equal([true, false], play.Contexts.block.GetEntities().Select(static block => block.isVisible));
        Assert.All(play.Contexts.block.GetEntities(), static block => Assert.True(block.hasView));
        Assert.Same(play.Launcher, play.Thrower.Entity);
        Assert.True(play.Hud.Observed);
    }

    [Fact]
    public void Power_ups_are_linked_to_their_buttons_and_those_on_no_button_get_no_entity()
    {
        // The level already brings its own linear launcher, and WithActions adds to it. With no
        // ButtonNumber the shower launcher falls on button 0, the launcher's button.
        var level = Levels.Of(1).WithActions(
            new GameAction { Type = GameActionType.ShowerThrower, UsesNumber = 1 },
            new GameAction { Type = GameActionType.Earthquake, ButtonNumber = 2, UsesNumber = 1 },
            new GameAction { Type = GameActionType.FreezeBlocks, ButtonNumber = 2, UsesNumber = 1 },
            new GameAction { Type = GameActionType.ColorBomb, ButtonNumber = 5, UsesNumber = 1 },
            new GameAction { Type = GameActionType.UndoStep, ButtonNumber = 3, UsesNumber = 1 });
        using var play = new PlayField(level);

        Assert.Equal(2, play.ThrowerButton.Entities.Length);
        Assert.Null(play.Buttons[0].Entity);
        // Buttons is indexed from zero, so index 1 is button 2, shared by two power-ups, and index
        // 2 is button 3.
        Assert.Equal(2, play.Buttons[1].Entities.Length);
        Assert.Same(play.Buttons[2].Entity, play.UndoButton.Entity);
        Assert.Empty(play.Contexts.action.GetEntitiesWithActionType(GameActionType.ColorBomb));
        // Two launchers, two power-ups on button 2 and the undo make five; the colour bomb on
        // button 5 is left out.
        Assert.Equal(5, play.Contexts.action.Count);
    }

    [Fact]
    public void A_level_without_power_ups_links_no_button()
    {
        var level = Levels.Of(1);
        level.Actions = [];
        using var play = new PlayField(level);

        Assert.Equal(0, play.Contexts.action.Count);
        Assert.Null(play.UndoButton.Entity);
        Assert.Empty(play.ThrowerButton.Entities);
        Assert.Null(play.ThrowerButton.Entity);
    }

    [Fact]
    public void At_the_start_of_a_turn_buttons_that_cannot_act_are_blocked()
    {
        // The cases differ in why a button can act. Undo and the colour bomb have a use left but
        // are blocked all the same. Earthquake has none but can be bought, and Border has none of
        // its own but two bonus uses, so both stay open. Locked has no use, purchase or bonus.
        var level = Levels.Of(1, Levels.Box(3, 5)).WithActions(
            new GameAction { Type = GameActionType.UndoStep, ButtonNumber = 1, UsesNumber = 1 },
            new GameAction { Type = GameActionType.ColorBomb, ButtonNumber = 2, UsesNumber = 1, Color = Levels.Blue },
            new GameAction { Type = GameActionType.Earthquake, ButtonNumber = 3, UsesNumber = 0, Purchase = new GameActionPurchase { Price = 5, UsesNumber = 1 } },
            new GameAction { Type = GameActionType.Locked, ButtonNumber = 4, UsesNumber = 0 },
            new GameAction { Type = GameActionType.Border, ButtonNumber = 4, UsesNumber = 0, BonusUses = [new GameActionBonusUse(1, 2, default), new GameActionBonusUse(2, 0, default)] });
        using var play = new PlayField(level);

        // Setting the phase again marks the start of a turn; the next frame lets the systems
        // respond to it.
        play.Contexts.game.ReplaceGamePhase(GamePhase.Ready, null, false);
        play.Frames(1);

        var blocked = play.Contexts.action.GetEntities().ToDictionary(static action => action.actionType.actionType, static action => action.blockedButton.isBlocked);
        Assert.Equal(new Dictionary<GameActionType, bool>
        {
            [GameActionType.LinearThrower] = false,
            [GameActionType.UndoStep] = true,
            [GameActionType.ColorBomb] = true,
            [GameActionType.Earthquake] = false,
            [GameActionType.Locked] = true,
            [GameActionType.Border] = false,
        }, blocked);
    }

    [Fact]
    public void A_launcher_with_no_uses_left_does_not_throw_and_asks_for_more()
    {
        var level = Levels.Of(3, Levels.Box(3, 5));
        // Replaces the whole list, so the launcher is the only action and index 0 below is sure to
        // be it.
        level.Actions = [new GameAction { Type = GameActionType.LinearThrower, UsesNumber = 0, Purchase = new GameActionPurchase { Price = 5, UsesNumber = 10 } }];
        using var play = new PlayField(level);
        play.Resume();

        play.Throw(90);

        // The phase is still Ready because no ball left; isEnded on the action is the request for
        // more uses.
        Assert.Equal(GamePhase.Ready, play.Phase);
        Assert.True(play.Contexts.action.GetEntities()[0].isEnded);
    }

    [Fact]
    public void The_game_clock_stands_still_while_paused_and_runs_with_the_time_scale()
    {
        using var play = new PlayField(Levels.Of(1, Levels.Box(3, 5)));
        play.Frames(30);
        Assert.Equal(0, play.Contexts.game.time.seconds);

        play.Resume();
        play.Stage.Clock.TimeScale = 2;
        play.Frames(30);

        // Thirty frames at 60 a second are half a second, doubled by the time scale to one. The
        // tolerance is smaller than one scaled frame of about 0.033, so a frame too many or too
        // few fails.
        Assert.Equal(1f, play.Contexts.game.time.seconds, 0.02f);
    }

    [Fact]
    public void An_asset_replaced_on_an_entity_with_a_view_makes_no_second_view()
    {
        using var play = new PlayField(Levels.Of(1, Levels.Box(3, 5)));
        play.Frames(1);
        var box = play.Contexts.block.GetEntities()[0];
        var view = box.view.value;

        box.ReplaceAsset("BoxRound");
        play.Frames(1);

        // The same view object must stay on the entity, and the scene must hold a single node
        // whose name starts with "Box".
        Assert.Same(view, box.view.value);
        Assert.Single(play.Stage.Roots[0].Children, static node => node.Name.StartsWith("Box", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_level_on_the_same_contexts_inherits_nothing_of_the_first()
    {
        var contexts = new Contexts();
        // The block disposes the first field before the second is built on the same contexts;
        // disposal is what has to empty them.
        using (var first = new PlayField(Levels.Of(3, Levels.Box(3, 5, 40), Levels.Box(1, 8, 40)), contexts))
        {
            first.Resume();
            first.PlayTurn(90);
            // A score other than zero, so that the zero seen in the second level proves a reset.
            first.Contexts.game.ReplaceScore(120);
        }

        Assert.All(contexts.allContexts, static context => Assert.Equal(0, context.Count));
        var level = Levels.Of(2, Levels.Box(3, 6));
        level.Number = 4;
        using var second = new PlayField(level, contexts);

        Assert.Equal((0, 4, GamePhase.Ready), (second.Contexts.game.score.value, second.Contexts.game.level.number, second.Phase));
        Assert.False(second.Contexts.game.hasSavedStep);
        Assert.Equal(new Vector2(3, 6), Assert.Single(second.Contexts.block.GetEntities()).position.position);
        Assert.Equal(2, second.Launcher.ballsNumber.TotalNumber);
        // Playing the second level to its end shows that its systems still react on the reused
        // contexts.
        second.Resume();
        second.PlayTurn(90);
        Assert.Equal(GamePhase.EndGame, second.Phase);
    }

    [Fact]
    public void Use_counts_add_paid_and_bonus_uses()
    {
        var action = Game.Mapper.CreateEntity(new Contexts().action, new GameAction
        {
            Type = GameActionType.Border,
            UsesNumber = 100,
            BonusUses = [new GameActionBonusUse(1, 2, default), new GameActionBonusUse(2, 0, default)],
        });
        // Bonus uses add up the second argument of each entry, 2 + 0 = 2; the total adds the 100
        // paid uses.
        Assert.Equal((2, 102), (action.BonusUsesNumber(), action.TotalUsesNumber()));
    }

    /// <summary>
    /// The size is half the visible height. Row one is bound by width: (11 + 2 × 0.25) / (2 × 0.5)
    /// = 11.5. Row two is bound by height: (14 + 1) / 2 = 7.5. In row three the panel adds 200 ×
    /// 0.01 = 2 units, giving 17 / 2 = 8.5, and the camera drops to 6.5 so that its lower edge lies
    /// at -2, leaving the panel room below the field.
    /// </summary>
    public static TheoryData<float, float, float, float> Fits => new()
    {
        // aspect, bottom panel (canvas units), expected size, expected camera y
        { 0.5f, 0, 11.5f, 11.5f },
        { 1f, 0, 7.5f, 7.5f },
        { 1f, 200, 8.5f, 6.5f },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void The_camera_shows_the_whole_playground_widening_when_the_width_would_not_fit(float aspect, float bottomPanel, float size, float y)
    {
        var fit = CameraFit.Compute(11, 14, 0.25f, 1, aspect, new Panels(bottomPanel));

        Assert.Equal(size, fit.Size, 0.001f);
        Assert.Equal(new Vector2(5.5f, y), fit.Position);
        // The field's 15 units are 1500 canvas units at a scale of 0.01, counted from the top of
        // the bottom panel.
        Assert.Equal(bottomPanel + 1500, fit.TopPanelY, 0.01f);
    }

    /// <summary>
    /// Panels of zero height except the bottom one, so that each row of Fits varies a single panel.
    /// </summary>
    private sealed class Panels(float bottom) : IHudPanels
    {
        public float Scale => 0.01f;

        public float BottomMenuHeight => bottom;

        public float TopMenuHeight => 0;

        public float AdsHeight => 0;

        public float SafeAreaTopHeight => 0;

        public float SafeAreaBottomHeight => 0;

        public void PlaceTopPanel(float y)
        {
        }
    }
}
