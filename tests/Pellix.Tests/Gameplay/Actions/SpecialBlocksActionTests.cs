/*
 * Checks where special blocks may go around the boxes of a field, and what the power-up does when
 * it is pressed. The placement tests add boxes to `_field` and ask a finder for positions; the
 * power-up tests press an action and read the outcome from the same contexts. xUnit builds a new
 * instance of the class for each test, so no box carries over from one to the next.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Timing;
using Pellix.Gameplay.Actions;

namespace Pellix.Tests.Gameplay.Actions;

public sealed class SpecialBlocksActionTests
{
    private static readonly Box BoxTemplate = new(Vector2.Zero, Vector2.One, 1, BoxType.Square, ActionField.Red, ActionField.Red);

    private readonly ActionField _field = new(width: 9, height: 12);

    [Fact]
    public void A_box_in_the_corner_has_room_only_above_and_to_the_right()
    {
        _field.AddBox(0.5f, 0.5f);

        // Box and template are both one unit wide, so neighbours lie 1 apart: left (-0.5, 0.5) and
        // below (0.5, -0.5) would leave the field. Asking for 10 returns the two that exist.
        Assert.Equal([new Vector2(0.5f, 1.5f), new Vector2(1.5f, 0.5f)], Places().GetPositionsToPlace(10, BoxTemplate));
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0.5f, 0)]
    public void A_gap_between_two_boxes_fits_the_template_only_when_wide_enough_and_counts_once(float gap, int placesInGap)
    {
        _field.AddBox(3.5f, 5.5f);
        _field.AddBox(4.5f + gap, 5.5f);
        // With a gap of 1 the boxes stand at 3.5 and 5.5, and (4.5, 5.5) is a neighbour of both,
        // hence the check for duplicates. With 0.5 the centre is 4.25 and a unit block would
        // overlap both.
        var centreOfGap = new Vector2(4 + (gap / 2), 5.5f);

        var places = Places().GetPositionsToPlace(20, BoxTemplate);

        Assert.Equal(placesInGap, places.Count(place => place == centreOfGap));
        Assert.Equal(places.Distinct().Count(), places.Count);
    }

    [Fact]
    public void A_bomb_is_not_placed_out_of_its_reach_of_every_box()
    {
        _field.AddBox(4.5f, 5.5f, size: 2);
        var bomb = new Bomb(Vector2.Zero, Vector2.One, 1, 1, 1);

        var places = Places().GetPositionsToPlace(20, bomb);

        Assert.Empty(places);
        // The box spans x 3.5 to 5.5. At x = 6 its edge is 0.5 away but its centre 1.5, so reach
        // counts to the centre; a distance of exactly 1 still reaches.
        Assert.True(Places().IsBombUseless(1, new Vector2(6, 5.5f)));
        Assert.False(Places().IsBombUseless(1, new Vector2(5.5f, 5.5f)));
    }

    [Fact]
    public void A_laser_is_placed_only_where_a_beam_reaches_a_box()
    {
        _field.AddBox(4.5f, 5.5f);
        var upwards = new Laser(Vector2.Zero, Vector2.One, 1, [90], 1, 3, ActionField.Red, ActionField.Red);

        // At 90 degrees the beam goes straight up, so from the other three sides it misses the
        // box.
        Assert.Equal([new Vector2(4.5f, 4.5f)], Places().GetPositionsToPlace(20, upwards));
    }

    [Fact]
    public void The_power_up_places_the_asked_number_at_random_animated_and_unblocks_undo()
    {
        _field.AddBox(2.5f, 5.5f);
        _field.AddBox(6.5f, 5.5f);
        var undo = _field.AddAction(GameActionType.UndoStep, uses: 1);
        undo.ReplaceBlockedButton(true);
        var bomb = new Bomb(Vector2.Zero, Vector2.One, 1, 1, 1);

        _field.Press(_field.AddAction(GameActionType.SpecialBlocks, uses: 1, value: 2, block: bomb));

        var placed = _field.Contexts.block.GetEntities().Where(static block => block.isBomb).ToArray();
        Assert.Equal(2, placed.Length);
        Assert.All(placed, block => Assert.True(block.isVisible && block.animation.isAnimateOnCreate));
        Assert.NotEqual(placed[0].position.position, placed[1].position.position);
        Assert.False(undo.blockedButton.isBlocked);
        // Four blocks stand by now, so a step saved after the placing would hold four.
        Assert.Equal(2, _field.Contexts.game.savedStep.blocks.Length);
    }

    [Fact]
    public void Without_a_visible_box_nothing_is_placed_yet_the_use_is_counted()
    {
        // The field is 12 high, so a box at y = 30 is out of view.
        _field.AddBox(4.5f, 30);
        var undo = _field.AddAction(GameActionType.UndoStep, uses: 1);
        undo.ReplaceBlockedButton(true);
        var special = _field.AddAction(GameActionType.SpecialBlocks, uses: 2, value: 3, block: new Bomb(Vector2.Zero, Vector2.One, 1, 1, 1));

        _field.Press(special);

        Assert.Single(_field.Contexts.block.GetEntities());
        Assert.True(undo.blockedButton.isBlocked);
        Assert.Equal(1, special.uses.number);
    }

    [Fact]
    public void More_useful_places_than_asked_are_chosen_uniformly()
    {
        _field.AddBox(4.5f, 5.5f);
        var counts = new Dictionary<Vector2, int>();
        // One finder serves all the runs, because a new one with the same seed would repeat its
        // first choice. Four places share 4000 draws, about 1000 each.
        var places = new SpecialBlockPlaces(_field.Contexts.block, new Vector2(9, 12), _field.Contexts.service.rayCastService.instance, new SeededRandom(3));
        for (var run = 0; run < 4000; run++)
        {
            var place = Assert.Single(places.GetPositionsToPlace(1, BoxTemplate));
            counts[place] = counts.GetValueOrDefault(place) + 1;
        }

        Assert.Equal(4, counts.Count);
        Assert.All(counts.Values, count => Assert.InRange(count, 850, 1150));
    }

    private SpecialBlockPlaces Places() =>
        new(_field.Contexts.block, _field.Contexts.game.level.size, _field.Contexts.service.rayCastService.instance, new SeededRandom(1));
}
