/*
 * Pins down what Fix fills in, corrects or removes on levels, actions, blocks and daily missions,
 * and what LevelHelper builds. Fix works on the object it is given and also returns it, so some
 * tests inspect the result and others the actions or blocks they passed in. Snapshot turns a level
 * into its hosted JSON, which lets whole levels be compared as text, both to show that normalising
 * twice changes nothing and that built-in levels are independent of each other.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Data.Json;
using Pellix.Data.Levels;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;
using Hosted = Pellix.Firebase;

namespace Pellix.Tests.Data;

public sealed class LevelNormaliserTests
{
    private static readonly Color White = new(1, 1, 1, 1);

    [Fact]
    public void ALevelWithNothingGetsTheDefaults()
    {
        // Ten text colours are given without any colours. The four default colours come in, and
        // the blue texts are discarded rather than cut to four, as the white results show.
        var level = new Level { TextColors = [.. Enumerable.Repeat(GameColor.Blue.Color, 10)] }.Fix();

        Assert.Equal([GameColor.Red.Color, GameColor.Green.Color, GameColor.LightBlue.Color, GameColor.Orange.Color], level.Colors!);
        Assert.Equal(Enumerable.Repeat(GameColor.WhiteText.Color, 4), level.TextColors!);
        // A price of 0 here means that the action has no purchase at all.
        Assert.Equal(
            [(0, GameActionType.LinearThrower, 10, 0), (3, GameActionType.UndoStep, 10, 100)],
            level.Actions!.Select(a => (a.ButtonNumber, a.Type, a.UsesNumber, a.Purchase?.Price ?? 0)));
        Assert.Equal(ThrowerType.Linear, level.DefaultThrowerType);
        Assert.Equal([10, 100, 1000], level.Stars!.Select(s => s.Score));
        Assert.Equal(10, level.BallsNumber);
        Assert.Empty(level.Blocks!);
    }

    /// <summary>
    /// A missing text colour is picked by the colour behind it: white gets grey text, while blue
    /// and red get white. In the second case the given black stays with blue, and only the two
    /// colours after it are filled in. In the third, three texts for one colour are cut to one.
    /// </summary>
    [Fact]
    public void TextColorsArePairedWithColours()
    {
        var light = new Level { Colors = [White, GameColor.Blue.Color, GameColor.Default.Color] }.Fix();
        Assert.Equal([GameColor.GrayText.Color, GameColor.WhiteText.Color, GameColor.GrayText.Color], light.TextColors!);

        var few = new Level { Colors = [GameColor.Blue.Color, White, GameColor.Red.Color], TextColors = [GameColor.Black.Color] }.Fix();
        Assert.Equal([GameColor.Black.Color, GameColor.GrayText.Color, GameColor.WhiteText.Color], few.TextColors!);

        var many = new Level { Colors = [GameColor.Blue.Color], TextColors = [GameColor.Black.Color, White, White] }.Fix();
        Assert.Equal([GameColor.Black.Color], many.TextColors!);
    }

    [Fact]
    public void UnusedActionsGoAndEveryLevelHasALauncherAndAPricedUndo()
    {
        var quake = new Level { Actions = [Action(2, GameActionType.Earthquake)] }.Fix();
        // The added undo has no free uses and takes button -1, but can be bought at 100 for one
        // use. The launcher is added after it with 100 uses. A level with no actions at all gets a
        // different set, with 10 uses each.
        Assert.Equal(
            [(2, GameActionType.Earthquake, 0), (-1, GameActionType.UndoStep, 0), (0, GameActionType.LinearThrower, 100)],
            quake.Actions!.Select(a => (a.ButtonNumber, a.Type, a.UsesNumber)));
        Assert.Equal((100, 1), (quake.Actions![1].Purchase!.Price, quake.Actions[1].Purchase!.UsesNumber));
        Assert.Equal(10, quake.Actions[0].Value);

        var locked = new Level
        {
            Actions = [Action(2, GameActionType.Locked), Action(2, GameActionType.Locked), Action(2, GameActionType.ShowerThrower),
                Action(4, GameActionType.Locked), Action(4, GameActionType.Locked), Action(5, GameActionType.SpecialBlocks)],
        }.Fix();
        // Button 2 loses both Locked entries because a real action shares it. Button 4 holds
        // nothing else, so its two Locked entries become one with -1 uses. SpecialBlocks goes, and
        // no linear launcher is added because the shower thrower already serves as one.
        Assert.Equal(
            [(2, GameActionType.ShowerThrower, 0), (4, GameActionType.Locked, -1), (-1, GameActionType.UndoStep, 0)],
            locked.Actions!.Select(a => (a.ButtonNumber, a.Type, a.UsesNumber)));
        Assert.Null(locked.Actions![1].Purchase);
    }

    [Fact]
    public void TheDefaultLauncherIsOneOfTheLevelsLaunchers()
    {
        // A function rather than a shared array, because Fix changes the actions it is given and
        // each level needs its own.
        GameAction[] Throwers() => [Action(0, GameActionType.HoseThrower), Action(0, GameActionType.ShowerThrower)];

        // Linear is not among the actions, so the first launcher, Hose, takes its place; below,
        // Shower is offered and is therefore kept.
        Assert.Equal(ThrowerType.Hose, new Level { Actions = Throwers(), DefaultThrowerType = ThrowerType.Linear }.Fix().DefaultThrowerType);
        Assert.Equal(ThrowerType.Shower, new Level { Actions = Throwers(), DefaultThrowerType = ThrowerType.Shower }.Fix().DefaultThrowerType);
    }

    [Fact]
    public void ActionsGetTheirDefaultValuesAndLoseEmptyPurchases()
    {
        var bomb = Action(4, GameActionType.ColorBomb);
        // A price without a number of uses buys nothing. The bomb loses such a purchase, while the
        // undo, which must stay purchasable, gets the standard price of 100 instead of 5.
        bomb.Purchase = new GameActionPurchase { Price = 5 };
        var undo = Action(3, GameActionType.UndoStep);
        undo.Purchase = new GameActionPurchase { Price = 5 };
        var border = Action(1, GameActionType.Border);
        border.Value = -4;
        border.InitialBlinkAnimationDuration = -2;

        var level = new Level { Actions = [Action(0, GameActionType.LinearThrower), bomb, undo, border] }.Fix();

        Assert.Equal(GameColor.Red.Color, bomb.Color);
        Assert.Null(bomb.Purchase);
        Assert.Equal(100, undo.Purchase!.Price);
        // A negative value is legitimate for a border and stays at -4, whereas a negative duration
        // is raised to 0.
        Assert.Equal((-4, 0), (border.Value, border.InitialBlinkAnimationDuration));
        // A launcher and an undo are already present, so nothing is added to the four.
        Assert.Equal(4, level.Actions!.Length);
    }

    [Fact]
    public void BlocksGetCompleteParameters()
    {
        var box = new Box(Vector2.Zero, Vector2.One, 0, 0, White, White);
        var arrow = new Arrow(Vector2.Zero, Vector2.One, 0, null, White, White);
        var laser = new Laser(Vector2.Zero, Vector2.One, 0, null, 0, 0, White, White);
        var bomb = new Bomb(Vector2.Zero, Vector2.One, 7, 0.5f, -3);

        new Level { Blocks = [box, arrow, laser, bomb] }.Fix();

        Assert.Equal((BoxType.Square, 5), (box.Type, box.Lifepoints));
        Assert.Equal(20, arrow.Lifepoints);
        Assert.Equal([-45f, 45f], laser.Directions!);
        Assert.Equal((5, 10f, 1), (laser.Damage, laser.Distance, laser.Lifepoints));
        // Values that are already valid survive: distance 0.5 and 7 life points stay, and only the
        // damage of -3 is replaced by 5.
        Assert.Equal((0.5f, 5, 7), (bomb.Distance, bomb.Damage, bomb.Lifepoints));
        // Blocks must not share one array of default directions, or a change to one block would
        // show in another.
        Assert.NotSame(arrow.Directions, laser.Directions);
    }

    public static TheoryData<string, GameAction[]> ActionSets => new()
    {
        { "nothing", [] },
        { "a lone Locked action on the launcher button", [Action(0, GameActionType.Locked)] },
        { "Locked beside a launcher", [Action(0, GameActionType.Locked), Action(0, GameActionType.FireworkThrower)] },
        { "an undo buying nothing", [Action(3, GameActionType.UndoStep), Action(1, GameActionType.Border)] },
        { "special blocks only", [Action(5, GameActionType.SpecialBlocks)] },
    };

    [Theory]
    [MemberData(nameof(ActionSets))]
    public void NormalisingTwiceChangesNothing(string name, GameAction[] actions)
    {
        var once = Snapshot(new Level { Actions = actions, Colors = [White] }.Fix());
        // The first result goes out as hosted JSON and comes back through the mapper, so a field
        // lost in either direction would also show as a difference.
        var level = JsonHelper.FromJson<Hosted.Level>(once);

        Assert.True(once == Snapshot(Hosted.Mapper.ToCoreLevel(level, 0)), name);
    }

    [Fact]
    public void DailyMissionRewardsLoseBlocksWithoutAKind()
    {
        var mission = new Hosted.DailyMission
        {
            items = [new Hosted.DailyMissionItem { block = new Hosted.Block() }, new Hosted.DailyMissionItem { block = new Hosted.Block { blockType = 4 } }],
        }.Fix();

        // The item itself stays in the list, so the positions of the other rewards do not move.
        Assert.Null(mission.items![0]!.block);
        Assert.NotNull(mission.items[1]!.block);
    }

    [Fact]
    public void TheBuiltInLevelIsCompleteAndNewOnEveryCall()
    {
        var level = LevelHelper.GetLevel();
        var other = LevelHelper.GetLevel();

        Assert.Equal((17, 3, 6, 6, 16), (level.Blocks!.Length, level.Stars!.Length, level.Colors!.Length, level.TextColors!.Length, level.Actions!.Length));
        Assert.Equal(("1", 1, 1, new Vector2(11, 14), "Helper Level"), (level.Uuid, level.Version, level.Number, level.Size, level.DebugName));
        // Changes objects inside the arrays, because new arrays around shared blocks or actions
        // would still let one caller's edit reach another.
        level.Blocks[0].Lifepoints = 99;
        level.Actions[0].UsesNumber = 0;
        Assert.Equal((10, 100), (other.Blocks![0].Lifepoints, other.Actions![0].UsesNumber));
        Assert.Equal(Snapshot(other), Snapshot(LevelHelper.GetLevel()));
    }

    [Fact]
    public void TheStandardBarEndsWithABombPerColour()
    {
        Assert.Equal(11, LevelHelper.GetGameActions([]).Length);
        var actions = LevelHelper.GetGameActions([GameColor.Blue.Color, GameColor.Red.Color]);
        // Eleven fixed actions come first, then one bomb per colour in the order given, so two
        // colours make thirteen actions.
        Assert.Equal([GameColor.Blue.Color, GameColor.Red.Color], actions[11..].Select(a => a.Color));
        Assert.All(actions[11..], a => Assert.Equal((4, GameActionType.ColorBomb, 50), (a.ButtonNumber, a.Type, a.Purchase!.Price)));
    }

    private static GameAction Action(int button, GameActionType type) => new() { ButtonNumber = button, Type = type };

    private static string Snapshot(Level level) => JsonHelper.ToJson(Hosted.Mapper.ToFirebaseLevel(level));
}
