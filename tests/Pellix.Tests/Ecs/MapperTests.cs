/*
 * Checks Mapper, which turns core records (blocks, borders, power-ups) into entities and back, and
 * which also queries the block context. Most tests create an entity from a record, read it back
 * and compare, which shows what survives the trip and what is lost or reset on the way. Others fix
 * the order in which components arrive, the asset names, and the filters used by the colour bomb.
 */
using System.Numerics;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;
using Pellix.Game;
using Pellix.Progression.Bonuses;

namespace Pellix.Tests.Ecs;

public sealed class MapperTests
{
    private static readonly Vector2 Position = new(1.5f, 7.5f);
    private static readonly Vector2 Size = new(1, 1);
    private static readonly Color Fill = GameColor.Blue.Color;
    private static readonly Color Text = GameColor.WhiteText.Color;

    private readonly Contexts _contexts = new();

    /// <summary>
    /// One row per kind of block. The rows with 10000 lifepoints take the path where the entity
    /// gets no Lifepoints component, and the others the path where it does.
    /// </summary>
    public static TheoryData<Block> Records => new()
    {
        new Box(Position, Size, 9999, BoxType.Rhomb, Fill, Text, 2, true, 3),
        new Laser(Position, Size, 5, [0f, 90f], 2, 4.5f, Fill, Text),
        new Duplicator(Position, Size, 6, [45f], Fill, Text, 1),
        new Arrow(Position, Size, 10000, [0f, 120f, 240f], Fill, Text),
        new Bomb(Position, Size, 7, 1.5f, 3, 0, false, 2),
        new BallsIncreaser(Position, Size, 8, 4),
        new ShellGiver(Position, Size, 10000, 0, true),
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Records_survive_the_trip_to_entities_and_back(Block record)
    {
        var entity = Mapper.CreateEntity(_contexts.block, record, isVisible: true);
        var back = Mapper.ToCoreBlock(entity);

        // Equivalent compares members and not types, so the type is checked separately.
        Assert.Equal(record.GetType(), back.GetType());
        // Compared member by member, so the arrays of angles match by content and need not be the
        // same instance.
        Assert.Equivalent(record, back, strict: true);
        Assert.Equal(record.Lifepoints != Block.LifepointsInfinite, entity.hasLifepoints);
        Assert.True(entity is { isVisible: true, hasAudio: true, hasFreeze: true, hasDeactivation: true });
        Assert.Equal(Mapper.GetAssetName(record), entity.asset.name);
    }

    /// <summary>
    /// The rows use 3 lifepoints because the test expects Lifepoints among the common components;
    /// with 10000 that component would be missing. The bomb, the balls increaser and the shell
    /// giver get no GameColors.
    /// </summary>
    public static TheoryData<Block, string[]> KindComponentOrders => new()
    {
        { new Box(Position, Size, 3, BoxType.Square, Fill, Text), ["Box", "BoxType", "GameColors", "Asset", "Audio", "BlockScore"] },
        { new Laser(Position, Size, 3, [0f], 2, 4.5f, Fill, Text), ["Laser", "Directions", "Damage", "Distance", "GameColors", "Asset", "Audio"] },
        { new Duplicator(Position, Size, 3, [0f], Fill, Text), ["Duplicator", "Directions", "GameColors", "Asset", "Audio"] },
        { new Arrow(Position, Size, 3, [0f], Fill, Text), ["Arrow", "Directions", "GameColors", "Asset", "Audio"] },
        { new Bomb(Position, Size, 3, 1.5f, 2), ["Bomb", "Damage", "Distance", "Asset", "Audio"] },
        { new BallsIncreaser(Position, Size, 3, 4), ["BallsIncreaser", "BallsIncrease", "Asset", "Audio"] },
        { new ShellGiver(Position, Size, 3), ["ShellGiver", "Asset", "Audio"] },
    };

    /// <summary>Reactive systems see a block's components in the order they arrive, the kind's flag first.</summary>
    [Theory]
    [MemberData(nameof(KindComponentOrders))]
    public void A_kind_adds_its_components_after_the_common_ones_in_a_fixed_order(Block record, string[] kindOrder)
    {
        var added = new List<string>();
        // Both handlers must be in place before the mapper runs, because it adds the components
        // inside CreateEntity. Hooking the entity at its creation catches them from the first one
        // on.
        _contexts.block.OnEntityCreated += (_, entity) =>
            entity.OnComponentAdded += (_, index, _) => added.Add(BlockComponentsLookup.componentNames[index]);

        Mapper.CreateEntity(_contexts.block, record, isVisible: true);

        Assert.Equal(["Position", "Freeze", "Deactivation", "Visible", "Lifepoints", "Size", .. kindOrder], added);
    }

    /// <summary>
    /// The value 10000 is a marker and not a threshold: 10001 is an ordinary count and gets the
    /// component again.
    /// </summary>
    [Theory]
    [InlineData(9999, true)]
    [InlineData(10000, false)]
    [InlineData(10001, true)]
    public void Only_ten_thousand_lifepoints_make_a_block_indestructible(int lifepoints, bool hasLifepoints)
    {
        var entity = Mapper.CreateEntity(_contexts.block, new Arrow(Position, Size, lifepoints, [0f], Fill, Text), isVisible: false);
        Assert.Equal(hasLifepoints, entity.hasLifepoints);
        // The second trip starts from an entity that may lack the component, so the absence has to
        // read back as 10000 and produce an absence once more.
        var again = Mapper.CreateEntity(_contexts.block, Mapper.ToCoreBlock(entity), isVisible: false);
        Assert.Equal(hasLifepoints, again.hasLifepoints);
        Assert.Equal(lifepoints, Mapper.ToCoreBlock(again).Lifepoints);
    }

    [Fact]
    public void What_a_step_changed_is_kept_and_what_restarts_is_not()
    {
        var entity = Mapper.CreateEntity(_contexts.block, new Box(Position, Size, 9999, BoxType.Square, Fill, Text, 0, true, 2), isVisible: true);
        // These changes stand for what play does to a block between its creation and the moment it
        // is saved.
        entity.ReplaceLifepoints(9998);
        entity.ReplaceDeactivation(true, 2, 1);
        entity.ReplaceGameColors(GameColor.Red.Color, Text);

        var back = (Box)Mapper.ToCoreBlock(entity);

        Assert.Equal(9998, back.Lifepoints);
        Assert.Equal(GameColor.Red.Color, back.Color);
        // The record does not carry the deactivation step, so an entity built from it starts at 0
        // again.
        Assert.Equal(0, Mapper.CreateEntity(_contexts.block, back, isVisible: true).deactivation.deactivationStep);
    }

    /// <summary>
    /// Triangles on the same diagonal share an asset: top left and bottom right use BoxTriangle2,
    /// the other two BoxTriangle. A value cast from 0 also ends up at BoxTriangle2.
    /// </summary>
    [Theory]
    [InlineData(BoxType.Square, "BoxSquare")]
    [InlineData(BoxType.TriangleTopLeft, "BoxTriangle2")]
    [InlineData(BoxType.TriangleTopRight, "BoxTriangle")]
    [InlineData(BoxType.TriangleBottomLeft, "BoxTriangle")]
    [InlineData(BoxType.TriangleBottomRight, "BoxTriangle2")]
    [InlineData(BoxType.Rhomb, "BoxRhomb")]
    [InlineData(BoxType.Round, "BoxRound")]
    [InlineData((BoxType)0, "BoxTriangle2")]
    public void Box_shapes_share_two_triangle_assets(BoxType type, string asset) => Assert.Equal(asset, Mapper.GetAsset(type));

    /// <summary>
    /// A lifetime of 0 counts as none, just like null, so the component is left out.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0f, false)]
    [InlineData(3.5f, true)]
    public void A_border_lasts_only_with_a_lifetime_other_than_zero(float? lifetime, bool hasLifetime)
    {
        var entity = Mapper.CreateEntity(_contexts.border, new Border(Position, Size, BorderType.Thrower, lifetime));
        Assert.Equal(hasLifetime, entity.hasLifetime);
        Assert.Equal("Border", entity.asset.name);
        var back = Mapper.ToCoreBorder(entity);
        // The lifetime is lost on the way back: even the row with 3.5 returns null.
        Assert.Equal((Position, Size, BorderType.Thrower, (float?)null), (back.Position, back.Size, back.Type, back.Lifetime));
    }

    [Fact]
    public void A_power_up_becomes_an_entity_and_a_buyable_one_comes_back_as_a_record_and_a_price()
    {
        var block = new Bomb(Position, Size, 1, 1, 1);
        // The record is filled widely so that the checks can tell kept values from dropped ones.
        // ButtonNumber 3 and InitialBlinkAnimationDuration 5 both come back as 0, while the uses,
        // the value and the locked text return unchanged.
        var record = new GameAction
        {
            ButtonNumber = 3,
            Type = GameActionType.SpecialBlocks,
            UsesNumber = 2,
            BonusUses = [new GameActionBonusUse(1, 2, default)],
            Value = 4,
            Color = Fill,
            Block = block,
            Purchase = new GameActionPurchase { Currency = InGameCurrency.Coin, Price = 50, UsesNumber = 3 },
            LockedActionText = "locked",
            InitialBlinkAnimationDuration = 5,
        };

        var entity = Mapper.CreateEntity(_contexts.action, record);
        var back = Mapper.ToGameAction(entity);
        var price = Mapper.ToPurchase(entity.purchase);

        Assert.True(entity is { hasBlockedButton: true, hasTimer: true, hasBonusUses: true });
        Assert.Equal(GameActionUseType.Instant, entity.actionType.useType);
        Assert.Equal((0, GameActionType.SpecialBlocks, 2, 4, 0, "locked"), (back.ButtonNumber, back.Type, back.UsesNumber, back.Value, back.InitialBlinkAnimationDuration, back.LockedActionText));
        // The block and the bonus uses are passed through by reference, so a change to either
        // object would show in the record and in the entity alike.
        Assert.Same(block, back.Block);
        Assert.Same(record.BonusUses, back.BonusUses);
        Assert.Equal((InGameCurrency.Coin, 50, 3), (back.Purchase!.Currency, back.Purchase.Price, back.Purchase.UsesNumber));
        Assert.Equal((InGameCurrency.Coin, 50), (price.Currency, price.Price));
    }

    [Fact]
    public void A_power_up_without_bonus_uses_or_purchase_gets_neither_component()
    {
        // An empty list of bonus uses is treated as no bonus uses, so no empty component is added.
        var entity = Mapper.CreateEntity(_contexts.action, new GameAction { Type = GameActionType.Border, BonusUses = [] });
        Assert.False(entity.hasBonusUses);
        Assert.False(entity.hasPurchase);
        // Reading back an entity without these components throws, so a caller has to know that the
        // power-up is a buyable one.
        Assert.Throws<Engine.Entities.EntitiesException>(() => Mapper.ToGameAction(entity));
    }

    [Fact]
    public void The_colour_bomb_takes_only_visible_unshielded_living_boxes_of_its_colour()
    {
        // Each block after the target differs from it in one respect (shield, visibility,
        // destruction, colour), so a wrong match points to the filter that failed.
        Box Make(Color color, bool shielded = false) => new(Position, Size, 3, BoxType.Square, color, Text, 0, shielded);
        var target = Mapper.CreateEntity(_contexts.block, Make(Fill), isVisible: true);
        Mapper.CreateEntity(_contexts.block, Make(Fill, shielded: true), isVisible: true);
        Mapper.CreateEntity(_contexts.block, Make(Fill), isVisible: false);
        Mapper.CreateEntity(_contexts.block, Make(Fill), isVisible: true).isDestroyed = true;
        Mapper.CreateEntity(_contexts.block, Make(GameColor.Red.Color), isVisible: true);
        // The colour is moved by a millionth to show that the match allows a small tolerance;
        // exact float equality would find no box.
        var nearly = Fill with { R = Fill.R + 1e-6f };

        Assert.Equal([target], Mapper.GetBoxesForColorBomb(_contexts.block, nearly));
        // Only destroyed blocks are left out here: of the five created, the shielded, the hidden
        // and the red one still count beside the target.
        Assert.Equal(4, Mapper.GetActiveEntities(_contexts.block).Length);
        Assert.True(Mapper.HasVisibleBoxes(_contexts.block));
        Assert.False(Mapper.HasVisibleBoxes(new Contexts().block));
    }
}
