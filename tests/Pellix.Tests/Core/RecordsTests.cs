/*
 * Pins the behaviour of the plain data records that other code relies on: what a clone shares with
 * its source, the values a new record starts with, and the properties of each block kind in their
 * order. The property check uses reflection, so adding, renaming or moving a public property on a
 * block record makes it fail.
 */
using System.Numerics;
using Pellix.App.Wallet;
using Pellix.Core;

namespace Pellix.Tests.Core;

public sealed class RecordsTests
{
    [Fact]
    public void A_cloned_level_shares_its_elements_but_not_its_arrays()
    {
        var box = new Box(Vector2.Zero, Vector2.One, 3, BoxType.Square, default, default);
        var actions = new[] { new GameAction { Type = GameActionType.Border } };
        var level = new Level("id", 1, 2, new Vector2(11, 14), [box], 10, [], [], [], actions, ThrowerType.Hose, 5, 3, true, 0, "d", "n", false);

        var clone = level.Clone();
        // Giving the clone a new array leaves the level's own array in place. The next line
        // changes the box through the clone, and the level sees it too, since both reach the same
        // object.
        clone.Actions = [];
        clone.Blocks![0].Lifepoints = 9;

        Assert.Same(actions, level.Actions);
        Assert.Equal(9, box.Lifepoints);
        Assert.Equal((10, ThrowerType.Hose, 0), (clone.BallsNumber, clone.DefaultThrowerType, clone.PiggyBankBonus));
    }

    [Fact]
    public void New_records_start_as_the_producers_expect()
    {
        var purchase = new Purchase();
        var action = new GameAction();
        var border = new Border(Vector2.Zero, Vector2.One, BorderType.Action);

        Assert.Equal((InGameCurrency.Diamond, 0), (purchase.Currency, purchase.Price));
        Assert.Equal((InGameCurrency.Diamond, 0, 0), (new GameActionPurchase().Currency, new GameActionPurchase().Price, new GameActionPurchase().UsesNumber));
        // The type starts at 0, which is not a named power-up, so a producer has to set it.
        Assert.Equal((GameActionType)0, action.Type);
        Assert.Null(action.Purchase);
        Assert.Null(border.Lifetime);
        Assert.Equal(10000, Block.LifepointsInfinite);
        Assert.Equal(7, new Box(Vector2.Zero, Vector2.One, 7, BoxType.Round, default, default).Lifepoints);
    }

    [Fact]
    public void A_clone_of_a_power_up_is_a_shallow_copy()
    {
        var action = new GameAction { Type = GameActionType.ColorBomb, Purchase = new GameActionPurchase() };
        var clone = action.Clone();
        Assert.NotSame(action, clone);
        // Both copies point to one purchase, so changing its price through the clone would change
        // it for the source as well.
        Assert.Same(action.Purchase, clone.Purchase);
        Assert.Equal(GameActionType.ColorBomb, clone.Type);
    }

    /// <summary>
    /// Lists only what a kind adds to the common properties, in declaration order; a kind that adds
    /// nothing has an empty array.
    /// </summary>
    public static TheoryData<Type, string[]> KindFields => new()
    {
        { typeof(Box), ["Type", "Color", "TextColor"] },
        { typeof(Arrow), ["Directions", "Color", "TextColor"] },
        { typeof(Duplicator), ["Directions", "Color", "TextColor"] },
        { typeof(Laser), ["Directions", "Distance", "Damage", "Color", "TextColor"] },
        { typeof(Bomb), ["Distance", "Damage"] },
        { typeof(BallsIncreaser), ["BallsNumber"] },
        { typeof(ShellGiver), Array.Empty<string>() },
    };

    /// <summary>Every subsystem exchanges blocks through these records, so their field lists are fixed.</summary>
    [Theory]
    [MemberData(nameof(KindFields))]
    public void A_block_kind_declares_the_common_fields_then_its_own_in_order(Type kind, string[] own)
    {
        string[] common = ["Lifepoints", "Position", "Size", "FrozenSteps", "IsDeactivated", "DeactivationPeriod"];
        Assert.Equal([.. common, .. own], FieldsFromTheBaseDown(kind));
    }

    /// <summary>
    /// Expects a class. It climbs from the kind to its last base before object and puts each type
    /// in front, so for Box the list becomes Block, then Box.
    /// </summary>
    private static List<string> FieldsFromTheBaseDown(Type kind)
    {
        var chain = new List<Type>();
        for (var type = kind; type != typeof(object); type = type!.BaseType)
        {
            chain.Insert(0, type!);
        }

        // DeclaredOnly keeps inherited properties from being repeated at each level. Reflection
        // promises no order, so the properties are sorted by metadata token, which follows their
        // declaration. Constants and static members are not read.
        return
        [
            .. chain.SelectMany(type => type
                .GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly)
                .OrderBy(property => property.MetadataToken)
                .Select(property => property.Name)),
        ];
    }
}
