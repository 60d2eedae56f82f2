/*
 * Builds the level a test hands to `PlayField`: `Of` sets the fixed parts, `Box` supplies blocks
 * for it and `WithActions` adds power-ups. Blocks from `Box` are red while the launcher's palette
 * holds blue alone, so a colour taken over from a ball can be seen.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;

namespace Pellix.Tests.Gameplay;

/// <summary>Small levels for the tests: a 6 x 10 field with a linear launcher and whatever blocks a test needs.</summary>
internal static class Levels
{
    public static readonly Color Red = GameColor.Red.Color;
    public static readonly Color Blue = GameColor.Blue.Color;

    public static Level Of(int balls, params Block[] blocks) => new()
    {
        Uuid = "test",
        Number = 3,
        Size = new Vector2(6, 10),
        Blocks = blocks,
        BallsNumber = balls,
        Colors = [Blue],
        TextColors = [],
        Actions = [new GameAction { Type = GameActionType.LinearThrower, UsesNumber = 100 }],
        DefaultThrowerType = ThrowerType.Linear,
    };

    public static Level WithActions(this Level level, params GameAction[] actions)
    {
        // Adds to the level passed in and returns that same object; missing actions count as none,
        // and existing ones stay in front.
        level.Actions = [.. level.Actions ?? [], .. actions];
        return level;
    }

    public static Box Box(float x, float y, int lifepoints = 1, float size = 1) =>
        new(new Vector2(x, y), new Vector2(size), lifepoints, BoxType.Square, Red, GameColor.WhiteText.Color);
}
