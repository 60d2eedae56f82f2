/*
 * Tests the special blocks: how long a laser's beam may be, how its arrows are laid out, and how a
 * bomb counts down and ends. Beam length is a plain calculation and needs no stage. The others
 * show a block through the fixture and change its components. For the bomb, frames are run between
 * the steps, as its entity stays alive while the ripple plays.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Scenes;
using Pellix.Playground.Drawing;
using Pellix.Playground.Specials;

namespace Pellix.Tests.Playground;

public sealed class SpecialViewTests
{
    /// <summary>
    /// The beam starts at (x, 6) in a field of 9 by 12, with angles counted from the right and 90
    /// pointing up. Leftwards from x 1.5 there is 1.5 to the edge, so a reach of 3 is cut to 1.5.
    /// Upwards there is 6, so a reach of 30 becomes 6 and a reach of 3 stays whole.
    /// </summary>
    [Theory]
    [InlineData(180f, 3f, 1.5f, 1.5f)]
    [InlineData(0f, 3f, 1.5f, 3f)]
    [InlineData(90f, 3f, 4.5f, 3f)]
    [InlineData(90f, 30f, 4.5f, 6f)]
    public void A_laser_beam_is_cut_where_it_would_leave_the_field(float angle, float reach, float x, float expected) =>
        Assert.Equal(expected, LaserView.BeamLength(angle, reach, new Vector2(9, 12), new Vector2(x, 6f)), 3);

    [Fact]
    public void A_bomb_counts_down_from_two_blasts_once_and_ends_when_its_ripple_has_played()
    {
        using var fixture = new PlaygroundFixture();
        fixture.StartLevel(new Vector2(9, 12));
        var bomb = fixture.Special("Bomb", new Vector2(4.5f, 6.5f), b => { b.isBomb = true; b.AddLifepoints(2); b.AddDistance(1.5f); });
        var node = ((Component)bomb.view.value).Node;
        var countdown = node.GetComponentInChildren<WorldText>()!;
        fixture.Frames();
        Assert.Equal("2", countdown.Text);

        // Remembered because the camera must be back at exactly this position once the blast is
        // over.
        var camera = fixture.Stage.Camera.Position;
        bomb.ReplaceLifepoints(0);
        bomb.AddBlockCollision(new Vector2(4.5f, 6f), 2);
        fixture.Frames();
        // At zero the countdown shows nothing rather than "0".
        Assert.Equal("", countdown.Text);
        bomb.ReplaceBlockCollision(new Vector2(4.5f, 6f), 1);
        bomb.isDestroyed = true;
        fixture.Frames();
        // The ripple is still playing, and the entity has to wait for it.
        Assert.True(bomb.IsEnabled);

        fixture.RunFor(1f);
        Assert.False(bomb.IsEnabled);
        Assert.True(node.IsDestroyed);
        Assert.Equal(camera, fixture.Stage.Camera.Position);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_destroyed_bomb_whose_ripple_never_started_ends_in_the_same_frame()
    {
        using var fixture = new PlaygroundFixture();
        fixture.StartLevel(new Vector2(9, 12));
        var bomb = fixture.Special("Bomb", new Vector2(4.5f, 6.5f), b => { b.isBomb = true; b.AddLifepoints(3); b.AddDistance(1.5f); });
        // No hit came before this, so there is no ripple to wait for and one frame ends the
        // entity.
        bomb.isDestroyed = true;
        fixture.Frames();
        Assert.False(bomb.IsEnabled);
    }

    [Fact]
    public void Arrows_sit_at_one_distance_each_turned_to_its_direction()
    {
        using var fixture = new PlaygroundFixture();
        fixture.StartLevel(new Vector2(9, 12));
        var laser = fixture.Special("Laser", new Vector2(4.5f, 6.5f), b => { b.isLaser = true; b.AddDirections([0f, 90f, 180f, 270f], 0); b.AddDistance(3f); });
        var view = (LaserView)laser.view.value;

        Assert.Equal([0f, 90f, 180f, 270f], view.Arrows.Select(a => a.LocalRotation));
        var distances = view.Arrows.Select(a => a.LocalPosition.Length()).ToList();
        // Compared with the first arrow, so the layout's radius can change without touching the
        // test.
        Assert.All(distances, d => Assert.Equal(distances[0], d, 4));
        Assert.Equal(4, view.Beams.Count);
    }
}
