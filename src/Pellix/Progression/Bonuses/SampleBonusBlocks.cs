using System.Numerics;
using Pellix.Core;
using Pellix.Ecs.Colors;

namespace Pellix.Progression.Bonuses;

/// <summary>The blocks of the sample special-block rewards that development writes to try the bonus paths.</summary>
public static class SampleBonusBlocks
{
    public const int SpecialBlocksValue = 4;

    public static Bomb Bomb() => new(Vector2.Zero, Vector2.One, lifepoints: 1, distance: 1.5f, damage: 20);

    public static Laser Laser() => new(
        Vector2.Zero, Vector2.One, lifepoints: 5, directions: [0, 90, 180, 270], damage: 3, distance: 4, GameColor.Orange.Color, GameColor.WhiteText.Color);
}
