/*
 * Builds boxes, special blocks, launchers, balls and borders with the components their views read.
 * Box and Special both start from Block, which prepares an entity without showing it; they add
 * what is particular to them and then call the fixture's Show. Ball and Border follow the same
 * order in one method, while a launcher is returned unshown for the test to link if it needs a
 * view.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;
using Pellix.Game;

namespace Pellix.Tests.Playground;

/// <summary>Entities as the game mapper and the launchers make them, shown through the fixture.</summary>
internal static class PlaygroundBuilder
{
    public static BlockEntity Box(this PlaygroundFixture fixture, Vector2 position, int lifepoints, Color fill, BoxType type = BoxType.Square)
    {
        var box = fixture.Block(position, fill, Mapper.GetAsset(type));
        box.isBox = true;
        box.isBlockScore = true;
        box.AddBoxType(type);
        box.AddLifepoints(lifepoints);
        // Shown last, because the view is loaded from the entity as it stands; components added
        // later reach it as changes.
        fixture.Show(box);
        return box;
    }

    /// <summary>
    /// The configure callback runs before the view is loaded, so the view starts with the flags and
    /// components it sets.
    /// </summary>
    public static BlockEntity Special(this PlaygroundFixture fixture, string asset, Vector2 position, Action<BlockEntity> configure)
    {
        var block = fixture.Block(position, GameColor.LightBlue.Color, asset);
        configure(block);
        fixture.Show(block);
        return block;
    }

    /// <summary>
    /// Position and throw position start out equal, and the balls are given both as the total and
    /// as the current number.
    /// </summary>
    public static GameEntity Thrower(this PlaygroundFixture fixture, Vector2 position, int balls)
    {
        var launcher = fixture.Contexts.game.CreateEntity();
        launcher.isThrower = true;
        launcher.AddPosition(position);
        launcher.AddThrowPosition(position);
        launcher.AddDirection(Vector2.UnitY);
        launcher.AddThrowerType(ThrowerType.Linear);
        // Fills and text colours are parallel lists, one text colour for each fill.
        launcher.AddColors([GameColor.Green.Color, GameColor.Red.Color], [GameColor.WhiteText.Color, GameColor.WhiteText.Color], 0);
        launcher.AddBallsNumber(balls, 0, 0);
        launcher.AddCurrentBallsNumber(balls, 0, 0);
        return launcher;
    }

    /// <summary>
    /// The direction is passed on as given and need not have length 1. A speed of 0 is accepted and
    /// gives a ball that rests.
    /// </summary>
    public static BallEntity Ball(this PlaygroundFixture fixture, Vector2 position, Vector2 direction, float speed = 10f)
    {
        var ball = fixture.Contexts.ball.CreateEntity();
        ball.AddSize(new Vector2(0.5f));
        ball.AddPosition(position);
        ball.AddBallFlight(0.25f);
        ball.AddGameColors(GameColor.Green.Color, GameColor.WhiteText.Color);
        ball.AddMove(direction, speed);
        ball.AddAsset("Ball");
        fixture.Show(ball);
        return ball;
    }

    public static BorderEntity Border(this PlaygroundFixture fixture, Vector2 position, float width, float? lifetime = null)
    {
        var border = fixture.Contexts.border.CreateEntity();
        border.AddPosition(position);
        border.AddSize(new Vector2(width, 0.25f));
        border.AddBorderParameters(BorderType.Action);
        // Null leaves the lifetime component off altogether, whereas 0 would still add one.
        if (lifetime is { } seconds)
        {
            border.AddLifetime(seconds);
        }

        border.AddAsset("Border");
        fixture.Show(border);
        return border;
    }

    /// <summary>
    /// The asset name must be set here, since Show uses it to pick the view.
    /// </summary>
    private static BlockEntity Block(this PlaygroundFixture fixture, Vector2 position, Color fill, string asset)
    {
        var block = fixture.Contexts.block.CreateEntity();
        block.AddPosition(position);
        block.AddSize(Vector2.One);
        block.AddGameColors(fill, GameColor.WhiteText.Color);
        block.isVisible = true;
        block.AddAsset(asset);
        return block;
    }
}
