/*
 * Checks the blocks that do more than lose life when hit. Most tests place one such block in a
 * PlayField, throw a ball at it from the launcher at (3, 0.5) and run frames until its effect
 * shows. The last two skip the field: they create bare entities through Block and call the laser
 * and bomb handlers directly, so that chain factors and starting lives can be set exactly.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Input;
using Pellix.Gameplay.Physics;
using Pellix.Gameplay.SpecialBlocks;

namespace Pellix.Tests.Gameplay;

public sealed class SpecialBlockTests
{
    private static readonly Vector2 One = Vector2.One;

    [Fact]
    public void An_arrow_sends_each_ball_along_its_current_direction_and_turns_to_the_next()
    {
        var arrow = new Arrow(new Vector2(3, 4), One, 50, [0, 90], Levels.Red, Levels.Red);
        using var play = new PlayField(Levels.Of(1, arrow, Levels.Box(5, 8, 50)));
        play.Resume();
        play.Throw(90);

        // The index moves on with the hit, so 1 means the ball took direction 0, to the right, and
        // the next one will go up.
        Assert.True(play.RunUntil(() => ArrowOf(play).directions.currentIndex == 1));
        var ball = Assert.Single(play.Contexts.ball.GetEntities());
        Assert.Equal(Vector2.UnitX, ball.move.direction);
        play.Frames(5);
        // The ball came up along x = 3 and must leave exactly on the arrow's centre line, y = 4,
        // not from the point where it touched the edge.
        Assert.Equal(4f, ball.position.position.Y, 0.001f);
        Assert.True(ball.position.position.X > 4);
    }

    [Fact]
    public void A_duplicator_turns_one_ball_into_one_per_direction_all_leaving_its_centre()
    {
        var duplicator = new Duplicator(new Vector2(3, 4), One, 50, [45, 90, 135], Levels.Red, Levels.Red);
        using var play = new PlayField(Levels.Of(1, duplicator, Levels.Box(5, 8, 50)));
        play.Resume();
        play.Throw(90);

        Assert.True(play.RunUntil(() => play.Contexts.ball.Count == 3));
        var balls = play.Contexts.ball.GetEntities();
        // All three are copies, so the original ball is gone and not counted among them.
        Assert.All(balls, static ball => Assert.True(ball.isCopy));
        // Sorted because the order of the entities is not what is tested, and rounded to absorb
        // float error in the angles.
        Assert.Equal([45f, 90f, 135f], balls.Select(static ball => MathF.Round(Angles.Of(ball.move.direction))).Order());
    }

    [Fact]
    public void A_shell_giver_shells_the_ball_and_its_body_moves_to_the_shelled_layer()
    {
        var giver = new ShellGiver(new Vector2(3, 4), One, 50);
        using var play = new PlayField(Levels.Of(1, giver, Levels.Box(5, 8, 50)));
        play.Resume();
        play.Throw(90);

        Assert.True(play.RunUntil(() => play.Contexts.ball.GetEntities().Any(static ball => ball.hasShell)));
        // One more frame lets the ball's collider follow the change made on its entity.
        play.Frames(1);
        var body = play.Stage.Physics.World;
        // Plain balls pass through each other while shelled ones collide, which is why the shell
        // has to change the layer.
        Assert.False(body.LayersCollide(PlaygroundPhysics.BallLayer, PlaygroundPhysics.BallLayer));
        Assert.True(body.LayersCollide(PlaygroundPhysics.ShelledBallLayer, PlaygroundPhysics.ShelledBallLayer));
        var node = play.Stage.Roots[0].Children.Single(static child => child.Name == "Ball");
        Assert.Equal(PlaygroundPhysics.ShelledBallLayer, node.RequireComponent<Engine.Physics.Collider>().Layer);
    }

    [Fact]
    public void A_ball_increaser_adds_block_bonus_balls_that_go_home_and_fix_the_next_launcher_position()
    {
        var increaser = new BallsIncreaser(new Vector2(1.5f, 4), One, 50, 2);
        using var play = new PlayField(Levels.Of(1, increaser, Levels.Box(5, 8, 50)));
        play.Resume();
        // The increaser is off the launcher's column, so the throw is aimed from (3, 0.5) at its
        // centre.
        play.Throw(Angles.Of(new Vector2(1.5f, 4) - new Vector2(3, 0.5f)));

        Assert.True(play.RunUntil(() => play.Launcher.ballsNumber.blockBonusNumber == 2));
        play.Frames(1);
        // The added balls drop straight down from x = 1.5 to launcher height and land before the
        // thrown ball, so they decide where the launcher stands next turn.
        Assert.Equal(new Vector2(1.5f, 0.5f), play.Contexts.game.firstFallPosition.position);
        Assert.True(play.RunUntil(() => play.Phase == GamePhase.Ready));
        // The two balls are counted as block bonus, apart from the default and the ordinary bonus
        // number.
        Assert.Equal((1, 0, 2), (play.Launcher.ballsNumber.defaultNumber, play.Launcher.ballsNumber.bonusNumber, play.Launcher.ballsNumber.blockBonusNumber));
        Assert.Equal(new Vector2(1.5f, 0.5f), play.Launcher.position.position);
    }

    [Fact]
    public void A_bomb_goes_off_when_a_hit_uses_up_its_life_and_damages_only_what_lies_in_reach()
    {
        // With one life point the first hit sets it off. The box at (4, 5) touches it only
        // diagonally and still counts as within distance 1: 5 - 3 = 2. The box at (5.5, 8) is out
        // of reach and keeps 5.
        var bomb = new Bomb(new Vector2(3, 4), One, 1, distance: 1, damage: 3);
        using var play = new PlayField(Levels.Of(1, bomb, Levels.Box(4, 5, 5), Levels.Box(5.5f, 8, 5)));
        play.Resume();
        play.Throw(90);

        Assert.True(play.RunUntil(() => !play.Contexts.block.GetEntities().Any(static block => block.isBomb)));
        // Keyed by x, so the boxes of a test must stand in different columns.
        var lifepoints = play.Contexts.block.GetEntities().ToDictionary(static box => box.position.position.X, static box => box.lifepoints.value);
        Assert.Equal(new Dictionary<float, int> { [4] = 2, [5.5f] = 5 }, lifepoints);
    }

    [Fact]
    public void A_laser_fires_on_every_hit_along_its_beams_and_stays_while_it_has_life()
    {
        var laser = new Laser(new Vector2(3, 4), One, 50, [0], damage: 2, distance: 10, Levels.Red, Levels.Red);
        using var play = new PlayField(Levels.Of(2, laser, Levels.Box(5, 4, 20), Levels.Box(1, 8, 9)));
        play.Resume();
        play.Throw(90);

        Assert.True(play.RunUntil(() => play.Phase == GamePhase.Ready));
        // Each hit costs the laser one life point, so the life it lost tells how often it fired.
        var hits = 50 - play.Contexts.block.GetEntities().Single(static block => block.isLaser).lifepoints.value;
        var boxes = play.Contexts.block.GetEntities().Where(static block => block.isBox).ToDictionary(static box => box.position.position.X, static box => box.lifepoints.value);
        Assert.True(hits >= 2);
        // The beam at angle 0 runs along y = 4 through the box at x = 5 and takes 2 per hit; the
        // box at (1, 8) lies off it.
        Assert.Equal(new Dictionary<float, int> { [5] = 20 - (2 * hits), [1] = 9 }, boxes);
    }

    [Fact]
    public void A_laser_chain_multiplies_its_damage_and_a_huge_product_still_breaks_the_box()
    {
        var contexts = new Contexts();
        var laser = Block(contexts, new Laser(Vector2.Zero, One, 5, [0], damage: 2, distance: 10, Levels.Red, Levels.Red));
        var box = Block(contexts, Levels.Box(3, 0, 100));
        var shielded = Block(contexts, new Box(new Vector2(4, 0), One, 100, BoxType.Square, Levels.Red, Levels.Red, isDeactivated: true));
        // The box is listed twice, as if the beam met it again.
        var beams = new FixedBeam(box, shielded, box);

        LaserCollisionSystem.HandleBlocksCollisionWithLaser(beams, laser, [laser, box, shielded], times: 3);
        // Damage 2 times 3 is 6, taken once although the box is listed twice: 100 - 6 = 94. The
        // deactivated box keeps its 100.
        Assert.Equal((94, 100), (box.lifepoints.value, shielded.lifepoints.value));

        // In plain int arithmetic 2 × int.MaxValue wraps to -2, which would add life instead of
        // taking it.
        LaserCollisionSystem.HandleBlocksCollisionWithLaser(beams, laser, [laser, box, shielded], times: int.MaxValue);
        Assert.True(box.lifepoints.value <= 0);
    }

    [Fact]
    public void Bombs_in_each_others_reach_set_each_other_off_once()
    {
        var contexts = new Contexts();
        // The first bomb has no life left and is the one going off; the second has exactly the 2
        // points that the first one's damage removes.
        var first = Block(contexts, new Bomb(Vector2.Zero, One, 0, distance: 1, damage: 2));
        var second = Block(contexts, new Bomb(new Vector2(1, 0), One, 2, distance: 1, damage: 5));
        var box = Block(contexts, Levels.Box(2, 0, 10));

        BombCollisionSystem.HandleBlocksCollisionWithBomb([first, second, box], first, null);

        // The second bomb falls to 0 and goes off in turn. The first must stay at 0: a hit back
        // would leave it at -5, and answering again would never end.
        Assert.Equal((0, 0), (second.lifepoints.value, first.lifepoints.value));
        // Only the second bomb reaches x = 2, and it fires once: 10 - 5 = 5.
        Assert.Equal(5, box.lifepoints.value);
    }

    private static BlockEntity ArrowOf(PlayField play) => play.Contexts.block.GetEntities().Single(static block => block.isArrow);

    /// <summary>
    /// Creates a visible entity with no systems or views around it, so only the handler under test
    /// can change it.
    /// </summary>
    private static BlockEntity Block(Contexts contexts, Block block) => Game.Mapper.CreateEntity(contexts.block, block, isVisible: true);

    /// <summary>A beam that meets the given blocks in order, whatever the angle.</summary>
    private sealed class FixedBeam(params BlockEntity[] hits) : IRayCastService
    {
        public List<Vector2> RayCast(RayCastType type, Vector2 start, Vector2 direction, int maxReflectionsNumber, float rayWidth) => [];

        /// <summary>
        /// Ignores the geometry and returns the given hits that are of type T, duplicates included;
        /// the other two casts find nothing.
        /// </summary>
        public List<T> RayCastEntities<T>(Vector2 start, Vector2 direction, float rayWidth, float distance)
            where T : class, IEntity => [.. hits.OfType<T>()];

        public List<Vector2> RayCastEndPoints(float[] directions, Vector2 start, float rayWidth, float distance) => [];
    }
}
