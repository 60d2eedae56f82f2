/*
 * Runs scripted clicks and throws against the real game and checks the JSON states the scripts
 * print. A test may first seed diamonds or bonuses in the fixture's data folder, then writes a
 * level record with WriteLevel and hands one script to Play. Play returns one element per output
 * line, so states[0] belongs to the script's first State() step, states[1] to the second, and
 * adding a step shifts the indexes. The power-ups share one theory, driven by the Cases table; the
 * other tests build their own level and script.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Progression.Bonuses;
using Pellix.Tests.Tools;
using Pellix.Tools.Headless;
using Pellix.Tools.Play;

namespace Pellix.Tests.Hud;

/// <summary>The in-game interface played by clicks through the developer tool, on level records made for each journey.</summary>
[Collection(nameof(SerialGames))]
public sealed class HudJourneyTests
{
    /// <summary>
    /// The starting balance must cover one purchase: 100 less the price of 40 leaves the 60 that
    /// the theory expects.
    /// </summary>
    private const int Diamonds = 100;
    /// <summary>
    /// Also the default price of every PowerUpCase, so a case sells its power-up unless it sets
    /// Price to null.
    /// </summary>
    private const int Price = 40;
    /// <summary>
    /// Stands in for Press and Apply where a case only describes a level. Static fields are
    /// initialised in textual order and Cases reads the scripts while it is built, so the scripts
    /// it uses must stay above it; below it they would still be null.
    /// </summary>
    private static readonly PlayScript Nothing = new();
    /// <summary>
    /// Waiting for Ready covers the whole volley, so a state taken afterwards shows the settled
    /// field and not balls in flight.
    /// </summary>
    private static readonly PlayScript Throw = new PlayScript().Throw(90).UntilPhase(GamePhase.Ready).Wait(1);
    // Long enough for the longest effect: the colour bomb's boxes burst up to a second apart, at random, after its 1.5 s
    // blast and before its last second.
    private static readonly PlayScript Effect = new PlayScript().Wait(4).UntilPhase(GamePhase.Ready);
    /// <summary>
    /// Opens the launchers' group and picks an entry in it. WriteLevel lists the launcher on trial
    /// second, after the unlimited one, so changing that order would change which launcher is
    /// picked.
    /// </summary>
    private static readonly PlayScript Launchers = new PlayScript().ClickNode("ThrowerButton").Wait(0.5).ClickNode("Action1").Wait(1);
    /// <summary>
    /// Matches the buttonNumber 1 that WriteLevel gives to a power-up that is not a launcher.
    /// </summary>
    private static readonly PlayScript ActionButton1 = new PlayScript().ClickNode("ActionButton1");
    /// <summary>
    /// Undo is pressed on a button of its own, although WriteLevel records it with buttonNumber 1
    /// like the other non-launchers.
    /// </summary>
    private static readonly PlayScript UndoButton = new PlayScript().ClickNode("UndoButton");

    /// <summary>
    /// Each power-up with one use and a price: its button, what makes it act (a throw for those that ride on
    /// one), what must happen before (undo needs a turn to take back) and between (once-a-turn ones wait for the
    /// next turn), the blocks when a plain box will not do, and its own fields.
    /// </summary>
    private static readonly Dictionary<string, PowerUpCase> Cases = new()
    {
        ["LinearThrower"] = new(GameActionType.LinearThrower, Launchers, Throw),
        ["HoseThrower"] = new(GameActionType.HoseThrower, Launchers, Throw),
        ["FireworkThrower"] = new(GameActionType.FireworkThrower, Launchers, Throw, Fields: """ "value":3 """),
        ["ShowerThrower"] = new(GameActionType.ShowerThrower, Launchers, Throw, Fields: """ "value":3 """),
        ["UndoStep"] = new(GameActionType.UndoStep, UndoButton, Effect, Before: Throw, Between: Throw),
        ["Earthquake"] = new(GameActionType.Earthquake, ActionButton1, Effect, Fields: """ "value":1 """),
        ["DestroyBottomRow"] = new(GameActionType.DestroyBottomRow, ActionButton1, Effect, Blocks: [Box(2.5f, 6.5f), Box(1.5f, 4.5f), Box(3.5f, 3.5f), Box(2.5f, 2.5f)]),
        ["FreezeBlocks"] = new(GameActionType.FreezeBlocks, ActionButton1, Effect, Between: Throw, Fields: """ "value":2 """),
        ["FrozenBalls"] = new(GameActionType.FrozenBalls, ActionButton1, Throw, Fields: """ "value":1 """),
        ["PowerBalls"] = new(GameActionType.PowerBalls, ActionButton1, Throw, Fields: """ "value":2 """),
        // The left third: the ball thrown up the middle still leaves the field.
        ["Border"] = new(GameActionType.Border, ActionButton1, Throw, Fields: """ "value":1 """),
        // The second red box comes into sight only once the first bomb has gone off and the blocks have moved.
        ["ColorBomb"] = new(GameActionType.ColorBomb, ActionButton1, Effect, Between: Throw, Fields: """ "color":"Red" """,
            Blocks: [Box(2.5f, 6.5f, "Blue"), Box(1.5f, 4.5f), Box(3.5f, 11.5f)]),
        ["ShieldBreaker"] = new(GameActionType.ShieldBreaker, ActionButton1, Effect, Between: Throw,
            Blocks: [Box(2.5f, 6.5f, extra: """ ,"deactivationPeriod":1,"isDeactivated":true """), Box(1.5f, 7.5f)]),
    };

    /// <summary>
    /// Feeds the theory with the keys of Cases, so a new entry in the table becomes a new test
    /// without further code.
    /// </summary>
    public static TheoryData<string> PowerUps => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(PowerUps))]
    public void A_power_up_is_used_by_its_button_and_bought_there_once_it_is_empty(string name)
    {
        // Only the name travels as test data; the scripts and blocks are looked up here.
        var power = Cases[name];
        using var play = new PlayFixture();
        SeedDiamonds(play, Diamonds);
        var level = WriteLevel(play, power);

        // Press and Apply run twice. The first round spends the use the level grants, and the
        // second finds the button empty, so the same clicks have to buy. Before runs once, ahead
        // of the first press, while Between runs after the first state has been printed.
        var states = Play(play, new PlayScript()
            .Level(level)
            .Wait(0.5)
            .Then(power.Before)
            .Then(power.Press)
            .Then(power.Apply)
            .State()
            .Then(power.Between)
            .Then(power.Press)
            .Then(power.Apply)
            .State());

        var (used, bought) = (states[0], states[1]);
        // The granted use is gone and nothing has been paid yet: 0 uses, 100 diamonds.
        Assert.Equal((0, Diamonds), (UsesOf(used, power.Type), used.GetProperty("diamonds").GetInt32()));
        // A purchase grants one use, which the same round spends, so uses are 0 again and the
        // balance is 100 - 40 = 60.
        Assert.Equal((0, Diamonds - Price), (UsesOf(bought, power.Type), bought.GetProperty("diamonds").GetInt32()));
    }

    [Fact]
    public void Paid_then_bonus_uses_read_x3_plus_2_and_a_special_blocks_bonus_places_its_blocks_and_goes()
    {
        using var play = new PlayFixture();
        // Bonuses must be stored before the level is played. The two earthquakes add to an action
        // the level also has, while the special blocks exist only as a bonus.
        SeedBonuses(play,
            new BonusAction { actionType = GameActionType.Earthquake, number = 2, value = 1 },
            new BonusAction { actionType = GameActionType.SpecialBlocks, number = 1, value = 2, block = new Bomb(Vector2.Zero, Vector2.One, 1, 1.5f, 1) });
        // Three paid uses from the level and two from the bonus give the "x3+2" looked for below.
        var level = WriteLevel(play, new PowerUpCase(GameActionType.Earthquake, Nothing, Nothing, Fields: """ "value":1 """) with { Uses = 3 });

        var states = Play(play, new PlayScript()
            .Level(level)
            .Wait(0.5)
            .State()
            .ClickNode("ActionButton2")
            .Then(Effect)
            .State());

        Assert.Contains("x3+2", Texts(states[0]));
        Assert.Equal(1, UsesOf(states[0], GameActionType.SpecialBlocks, bonus: true));
        // The bonus has value 2 and a Bomb as its block, and the level's own block is a plain box,
        // so both bombs come from the bonus.
        Assert.Equal(2, states[1].GetProperty("blocks").EnumerateArray().Count(b => b.GetProperty("kind").GetString() == "Bomb"));
        // Its single use is spent, so the action has to be missing altogether, not merely listed
        // with 0 uses.
        Assert.Null(ActionOf(states[1], GameActionType.SpecialBlocks));
    }

    [Fact]
    public void Undo_stays_at_hand_while_the_balls_fly_and_takes_the_volley_back()
    {
        using var play = new PlayFixture();
        // Without a price only the one granted use can take the volley back. Twenty balls keep the
        // volley in flight when the first state is taken half a second after the throw.
        var level = WriteLevel(play, new PowerUpCase(GameActionType.UndoStep, Nothing, Nothing) with { Price = null }, balls: 20);

        var states = Play(play, new PlayScript()
            .Level(level)
            .Throw(90)
            .Wait(0.5)
            .State()
            .ClickNode("UndoButton")
            .UntilPhase(GamePhase.Ready)
            .Wait(1)
            .State());

        Assert.Equal("Playing", states[0].GetProperty("phase").GetString());
        Assert.Contains("UndoButton", states[0].GetProperty("buttons").EnumerateArray().Select(b => b.GetString()));
        var box = states[1].GetProperty("blocks")[0];
        // These are the y and lifepoints the default box is written with, so both its move and its
        // damage have been taken back.
        Assert.Equal((6.5, 50), (box.GetProperty("y").GetDouble(), box.GetProperty("lifepoints").GetInt32()));
        Assert.Equal(0, UsesOf(states[1], GameActionType.UndoStep));
    }

    [Fact]
    public void A_days_rescues_cost_a_video_then_160_then_200_diamonds()
    {
        using var play = new PlayFixture();
        SeedDiamonds(play, 400);
        // One column of boxes down to the launcher's row: every throw moves it into the bottom, and a rescue clears three rows.
        var level = WriteLevel(play, null, [.. Enumerable.Range(1, 12).Select(row => Box(0.5f, row + 0.5f))], balls: 1);
        // Ends on the rescue offer and prints it, leaving CONTINUE on screen for the next step to
        // click.
        var lose = new PlayScript().Throw(90).UntilText("CONTINUE").State();
        // With three rows cleared, two throws end in Ready and the third loses again, so the first
        // two wait for the phase and only the last for the offer.
        var loseAgain = new PlayScript().Throw(90).UntilPhase(GamePhase.Ready).Throw(90).UntilPhase(GamePhase.Ready).Then(lose);

        // The clock is set first so that the three rescues start from a known day. Each round
        // prints two states, the offer and then the field after the rescue, which is why the
        // checks below split them by even and odd index.
        var states = Play(play, new PlayScript()
            .Clock(new DateTime(2027, 3, 1, 10, 0, 0))
            .Level(level)
            .Then(lose)
            .ClickText("CONTINUE")
            .UntilText("Reward earned! Tap × to collect")
            .ClickNode("Close")
            .UntilPhase(GamePhase.Ready)
            .State()
            .Then(loseAgain)
            .ClickText("CONTINUE")
            .UntilPhase(GamePhase.Ready)
            .State()
            .Then(loseAgain)
            .ClickText("CONTINUE")
            .UntilPhase(GamePhase.Ready)
            .State());

        // Even indexes hold the offers. An offer with neither price among its texts is counted as
        // the video.
        var offers = states.Where((_, i) => i % 2 == 0).Select(s => Texts(s).FirstOrDefault(t => t is "160" or "200") ?? "video").ToList();
        Assert.Equal(["video", "160", "200"], offers);
        // The video leaves the 400 diamonds alone, then 400 - 160 = 240 and 240 - 200 = 40.
        Assert.Equal([400, 240, 40], states.Where((_, i) => i % 2 == 1).Select(s => s.GetProperty("diamonds").GetInt32()));
        Assert.All(states.Where((_, i) => i % 2 == 1), s => Assert.Equal("Ready", s.GetProperty("phase").GetString()));
    }

    [Fact]
    public void The_extra_balls_button_asks_first_then_sells_ten_balls_for_twenty_diamonds()
    {
        using var play = new PlayFixture();
        SeedDiamonds(play, Diamonds);
        var level = WriteLevel(play, null);

        // The first visit closes the offer and the second accepts it, so the first state shows
        // that opening it costs nothing.
        var states = Play(play, new PlayScript()
            .Level(level)
            .ClickNode("AdditionalPellix")
            .UntilText("Extra balls")
            .ClickNode("Close")
            .Wait(1)
            .State()
            .ClickNode("AdditionalPellix")
            .UntilText("Extra balls")
            .ClickText("20")
            .UntilText("Extra balls!")
            .State());

        // Closing the offer leaves the balance at 100 and no pop-up open.
        Assert.Equal((Diamonds, 0), (states[0].GetProperty("diamonds").GetInt32(), states[0].GetProperty("popUps").GetArrayLength()));
        Assert.Equal((Diamonds - 20, 0), (states[1].GetProperty("diamonds").GetInt32(), states[1].GetProperty("popUps").GetArrayLength()));
    }

    [Fact]
    public void A_cleared_field_pays_ten_diamonds_under_a_notice_that_shows_the_diamond()
    {
        using var play = new PlayFixture();
        // Starting from 0 makes the final balance equal to the reward itself.
        SeedDiamonds(play, 0);
        // The only box waits above the field, so the first volley leaves nothing in sight.
        var level = WriteLevel(play, null, [Box(2.5f, 14.5f)], balls: 1);

        // The state is taken as soon as the notice appears, so the diamonds must already be
        // credited by then.
        var states = Play(play, new PlayScript()
            .Level(level)
            .Throw(90)
            .UntilText("+10 ")
            .State());

        // The text stops where the diamond's picture stands.
        Assert.Contains("+10 ", Texts(states[0]));
        Assert.Equal(10, states[0].GetProperty("diamonds").GetInt32());
    }

    [Fact]
    public void A_long_volley_speeds_up_by_itself_to_16()
    {
        using var play = new PlayFixture();
        // A border under the middle third and a box of endless life over it: the ball bounces between them for good.
        var level = WriteLevel(play, new PowerUpCase(GameActionType.Border, Nothing, Nothing, Fields: """ "value":2 """) with { Price = null },
            [Box(2.5f, 8.5f, lifepoints: 100000)], balls: 1);

        // The border has to be in place before the throw, since it is what keeps the only ball
        // from leaving and the phase at Playing. The two states are taken 10 and then 40 seconds
        // after the throw.
        var states = Play(play, new PlayScript()
            .Level(level)
            .ClickNode("ActionButton1")
            .Wait(1)
            .Throw(90)
            .Wait(10)
            .State()
            .Wait(30)
            .State());

        // The speed has risen only to 2 by the first state; reaching 16 by the second shows a
        // climb that no click in the script caused.
        Assert.Equal(("Playing", 2f), (states[0].GetProperty("phase").GetString(), states[0].GetProperty("speed").GetSingle()));
        Assert.Equal(("Playing", 16f), (states[1].GetProperty("phase").GetString(), states[1].GetProperty("speed").GetSingle()));
    }

    [Fact]
    public void The_recall_button_comes_up_after_quiet_play_and_ends_the_volley()
    {
        using var play = new PlayFixture();
        // A long volley straight up the middle that never touches the box in the corner.
        var level = WriteLevel(play, null, [Box(0.5f, 9.5f)], balls: 150);

        // The button must be missing after 4 seconds and clickable after 5.5. The 150 balls have
        // to keep the volley going past that point, or there would be nothing to recall.
        var states = Play(play, new PlayScript()
            .Level(level)
            .Throw(90)
            .Wait(4)
            .State()
            .Wait(1.5)
            .ClickNode("DestroyBalls")
            .UntilPhase(GamePhase.Ready)
            .State());

        Assert.Equal("Playing", states[0].GetProperty("phase").GetString());
        Assert.DoesNotContain("DestroyBalls", states[0].GetProperty("buttons").EnumerateArray().Select(b => b.GetString()));
        // The box still has its 50 lifepoints, which confirms that the volley was quiet and that
        // the recall did no damage.
        Assert.Equal((50, "Ready"), (states[1].GetProperty("blocks")[0].GetProperty("lifepoints").GetInt32(), states[1].GetProperty("phase").GetString()));
    }

    /// <summary>
    /// Fails with the fixture's collected errors when the exit code is not 0, before any output is
    /// parsed. The documents are not disposed here because the returned elements read from them.
    /// </summary>
    private static List<JsonElement> Play(PlayFixture play, PlayScript script)
    {
        var exit = play.Play(script, realGame: true);
        Assert.True(exit == 0, play.Errors);
        return [.. play.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement)];
    }

    private static IEnumerable<string?> Texts(JsonElement state) => state.GetProperty("texts").EnumerateArray().Select(t => t.GetString());

    /// <summary>
    /// The cast to a nullable element makes a missing action come back as null; without it
    /// FirstOrDefault would give a default JsonElement that cannot be told apart by a null check.
    /// </summary>
    private static JsonElement? ActionOf(JsonElement state, GameActionType type) =>
        state.GetProperty("actions").EnumerateArray().Where(a => a.GetProperty("type").GetString() == type.ToString()).Select(a => (JsonElement?)a).FirstOrDefault();

    /// <summary>
    /// A missing action throws with the whole state in the message, so a result of 0 means the
    /// action is listed with no uses left. Use ActionOf to check for absence.
    /// </summary>
    private static int UsesOf(JsonElement state, GameActionType type, bool bonus = false) =>
        (ActionOf(state, type) ?? throw new Xunit.Sdk.XunitException($"no {type} in {state}")).GetProperty(bonus ? "bonusUses" : "uses").GetInt32();

    /// <summary>
    /// Writes the whole database file, replacing any earlier content, so it has to run before the
    /// game is played.
    /// </summary>
    private static void SeedDiamonds(PlayFixture play, int diamonds)
    {
        Directory.CreateDirectory(play.PathOf("data"));
        File.WriteAllText(Path.Combine(play.PathOf("data"), "PellixDatabase.json"), JsonSerializer.Serialize(new Dictionary<string, int> { ["coin"] = 0, ["diamond"] = diamonds }));
    }

    /// <summary>Stores bonus power-ups in the data folder, as a level bonus or a daily bonus would.</summary>
    private static void SeedBonuses(PlayFixture play, params BonusAction[] bonuses)
    {
        // A short headless game on the fixture's data folder stores the bonuses through the real
        // manager. It is shut down and disposed before the test plays.
        using var game = HeadlessGame.Start(new GameOptions(play.PathOf("data")));
        game.Runner.Launch();
        var store = game.Runner.Stage.Services.GetRequiredService<IBonusManager>();
        foreach (var bonus in bonuses)
        {
            var saved = store.SaveBonus(bonus);
            // Frames are run until the save has finished, so GetResult does not block; it is there
            // to rethrow a failed save.
            game.Runner.RunUntil(() => saved.IsCompleted, "the bonus to be stored");
            saved.GetAwaiter().GetResult();
        }

        game.Runner.Shutdown();
    }

    /// <summary>
    /// Returns the path of the level written. Explicit blocks win over the case's own, and with
    /// neither the level gets one box at (2.5, 6.5). A null power leaves the actions empty. A
    /// JsonObject can have only one parent, so the boxes held in Cases can go into one record only.
    /// </summary>
    private static string WriteLevel(PlayFixture play, PowerUpCase? power, JsonObject[]? blocks = null, int balls = 3)
    {
        var actions = new JsonArray();
        if (power is not null)
        {
            var launcher = power.Type.IsThrowerAction();
            // The launchers' group always holds an unlimited one besides the one on trial.
            var unlimited = power.Type == GameActionType.LinearThrower ? GameActionType.HoseThrower : GameActionType.LinearThrower;
            actions.Add(new JsonObject { ["buttonNumber"] = 0, ["type"] = (int)unlimited, ["usesNumber"] = 100 });
            // Fields is raw JSON without a leading comma, which is added here. For the earthquake
            // the object ends in "usesNumber":1, "value":1, with buttonNumber 1; a launcher gets
            // buttonNumber 0.
            var action = JsonNode.Parse($$"""{"buttonNumber":{{(launcher ? 0 : 1)}},"type":{{(int)power.Type}},"usesNumber":{{power.Uses}}{{(power.Fields is null ? "" : "," + power.Fields)}}}""")!.AsObject();
            if (power.Price is { } price)
            {
                action["purchase"] = new JsonObject { ["currency"] = 2, ["price"] = price, ["usesNumber"] = 1 };
            }

            actions.Add(action);
        }

        // The default thrower differs from the launcher on trial, so picking the trial one is a
        // real change. Boxes use the names listed in colors, whose entries pair up with
        // textColors.
        var record = new JsonObject
        {
            ["uuid"] = "hud-journey",
            ["number"] = 7,
            ["width"] = 5,
            ["height"] = 10,
            ["ballsNumber"] = balls,
            ["defaultThrowerType"] = power?.Type == GameActionType.LinearThrower ? (int)ThrowerType.Hose : (int)ThrowerType.Linear,
            ["colors"] = new JsonArray("Red", "Blue"),
            ["textColors"] = new JsonArray("WhiteText", "WhiteText"),
            ["stars"] = new JsonArray(Star(10), Star(20), Star(30)),
            ["actions"] = actions,
            ["blocks"] = new JsonArray([.. blocks ?? power?.Blocks ?? [Box(2.5f, 6.5f)]]),
        };
        // The file name is fixed, so a second level written in the same fixture replaces the
        // first.
        var path = play.PathOf("level.json");
        File.WriteAllText(path, record.ToJsonString());
        return path;
    }

    private static JsonObject Star(int score) => new() { ["score"] = score };

    /// <summary>
    /// Unlike Fields, extra is appended as it stands and must bring its own leading comma.
    /// </summary>
    private static JsonObject Box(float x, float y, string color = "Red", int lifepoints = 50, string? extra = null) =>
        JsonNode.Parse($$"""{"blockType":1,"boxType":1,"lifepoints":{{lifepoints}},"x":{{x}},"y":{{y}},"width":1,"height":1,"color":"{{color}}","textColor":"WhiteText"{{extra}}}""")!.AsObject();

    /// <param name="Press">The clicks that use it.</param>
    /// <param name="Apply">What makes it act and settle: a throw, or its effect played out.</param>
    private sealed record PowerUpCase(GameActionType Type, PlayScript Press, PlayScript Apply, PlayScript? Before = null, PlayScript? Between = null, string? Fields = null, JsonObject[]? Blocks = null)
    {
        /// <summary>
        /// Replaces a missing script with an empty one, so the theory can chain it without a null
        /// check.
        /// </summary>
        public PlayScript Before { get; init; } = Before ?? new();

        public PlayScript Between { get; init; } = Between ?? new();

        public int Uses { get; init; } = 1;

        /// <summary>
        /// Null makes WriteLevel leave out the purchase. The constant needs its class name here
        /// because this property hides it.
        /// </summary>
        public int? Price { get; init; } = HudJourneyTests.Price;
    }
}
