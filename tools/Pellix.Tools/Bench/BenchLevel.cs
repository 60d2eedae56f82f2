using System.Numerics;
using Pellix.Core;
using Pellix.Data.Levels;
using Pellix.Engine.Drawing;

namespace Pellix.Tools.Bench;

/// <summary>
/// The level the gameplay figures are taken on: 150 boxes of every shape that no ball can break, packed in
/// the upper part of an 11 by 20 field, and a launcher with the given number of balls.
/// </summary>
public static class BenchLevel
{
    public const int BoxCount = 150;
    private const int Columns = 11;
    private const float Width = 11;
    private const float Height = 20;
    private const float FirstRowY = 6.5f;
    private const int Unbreakable = 1_000_000;

    private static readonly BoxType[] Shapes = Enum.GetValues<BoxType>();

    public static Level Create(int balls) => Build(Boxes(), balls);

    /// <summary>One box beyond the left wall, where no ball reaches it: it keeps the level running while the balls fly free.</summary>
    public static Level CreateOpen(int balls) =>
        Build([new Box(new Vector2(-3f, Height - 0.5f), Vector2.One * 0.8f, Unbreakable, BoxType.Square, Color.White, Color.Black)], balls);

    private static Level Build(Block[] blocks, int balls)
    {
        var level = new Level(
            "bench", 1, 99, new Vector2(Width, Height), blocks, balls, null, null, null, null, ThrowerType.Linear, 0, 0, false, 0, null, "Bench", false);
        return level.Fix();
    }

    private static Block[] Boxes() =>
    [
        .. Enumerable.Range(0, BoxCount).Select(static i =>
        {
            var (row, column) = Math.DivRem(i, Columns);
            // Every other row is shifted by half a cell and leaves gaps, so balls keep finding ways through.
            var x = 0.5f + column + (row % 2 == 0 ? 0 : 0.25f);
            return new Box(new Vector2(Math.Min(x, Width - 0.5f), FirstRowY + row), Vector2.One * 0.8f, Unbreakable, Shapes[i % Shapes.Length], Color.White, Color.Black);
        }),
    ];
}
