/*
 * Finds centres where copies of a template block can stand. GetPositionsToPlace tries the four
 * sides of each visible box, merges equal centres, drops those from which a bomb or laser would
 * reach no box, and picks at random when more remain than asked for. The side methods return the
 * centre of a template resting against the box, or null when the gap is too small. Coordinates
 * start at zero at the left and bottom, with Y growing upwards.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Timing;
using Pellix.Gameplay.Input;
using Pellix.Gameplay.SpecialBlocks;

namespace Pellix.Gameplay.Actions;

/// <summary>
/// Free places beside the visible boxes where a copy of the template fits and can hit something. Gaps are
/// measured over the box's own side; a block touching the side line is an obstacle.
/// </summary>
public sealed class SpecialBlockPlaces(BlockContext blocks, Vector2 playgroundSize, IRayCastService rayCast, IRandomSource random)
{
    public List<Vector2> GetPositionsToPlace(int number, Block template)
    {
        var visible = blocks.GetEntities().Where(static block => block.isVisible).ToArray();
        // Visible blocks of any kind block a place, while only boxes get places beside them.
        var obstacles = visible.Select(static block => new BlockRect(block)).ToArray();
        var candidates = new List<Vector2>();
        foreach (var box in visible.Where(static block => block.isBox))
        {
            AddSides(candidates, new BlockRect(box), template.Size, obstacles);
        }

        // Unit boxes centred at X 1 and X 3 in one row both offer X 2; left in twice, that place
        // could be picked twice.
        candidates = [.. candidates.Distinct()];
        // Runs before the random pick, so no pick is spent on a useless place.
        RemoveUselessPositionsForSpecialBlocks(candidates, template);
        // Fewer places than asked for, or none, may come back.
        return candidates.Count > number ? PickAtRandom(candidates, number) : candidates;
    }

    private void AddSides(List<Vector2> candidates, BlockRect box, Vector2 size, BlockRect[] obstacles)
    {
        foreach (var side in new[]
                 {
                     GetBlockTopPositionToPlace(box, size, obstacles), GetBlockBottomPositionToPlace(box, size, obstacles),
                     GetBlockLeftPositionToPlace(box, size, obstacles), GetBlockRightPositionToPlace(box, size, obstacles),
                 })
        {
            if (side is { } centre)
            {
                candidates.Add(centre);
            }
        }
    }

    public Vector2? GetBlockTopPositionToPlace(BlockRect box, Vector2 size, BlockRect[] obstacles)
    {
        // Sorted from the lowest bottom edge up, so the first match is the nearest block above;
        // with none, the field's height is the limit.
        var obstacle = obstacles.OrderBy(static rect => rect.bottom).FirstOrDefault(rect => rect.bottom >= box.top && OverlapsInX(rect, box));
        var bound = obstacle?.bottom ?? playgroundSize.Y;
        // With the box's top at 5, a bound of 6 and a template 1 high, the gap just fits and the
        // centre is at 5.5.
        return size.Y <= bound - box.top ? new Vector2(CentreX(box), box.top + (size.Y / 2)) : null;
    }

    public static Vector2? GetBlockBottomPositionToPlace(BlockRect box, Vector2 size, BlockRect[] obstacles)
    {
        // Highest top edge first, so the first match is the nearest block below; with none, the
        // limit is the field's bottom at 0.
        var obstacle = obstacles.OrderByDescending(static rect => rect.top).FirstOrDefault(rect => rect.top <= box.bottom && OverlapsInX(rect, box));
        var bound = obstacle?.top ?? 0;
        return size.Y <= box.bottom - bound ? new Vector2(CentreX(box), box.bottom - (size.Y / 2)) : null;
    }

    public static Vector2? GetBlockLeftPositionToPlace(BlockRect box, Vector2 size, BlockRect[] obstacles)
    {
        // Furthest right edge first gives the nearest block on the left, or the field's left side
        // at 0.
        var obstacle = obstacles.OrderByDescending(static rect => rect.right).FirstOrDefault(rect => rect.right <= box.left && OverlapsInY(rect, box));
        var bound = obstacle?.right ?? 0;
        return size.X <= box.left - bound ? new Vector2(box.left - (size.X / 2), CentreY(box)) : null;
    }

    public Vector2? GetBlockRightPositionToPlace(BlockRect box, Vector2 size, BlockRect[] obstacles)
    {
        var obstacle = obstacles.OrderBy(static rect => rect.left).FirstOrDefault(rect => rect.left >= box.right && OverlapsInY(rect, box));
        var bound = obstacle?.left ?? playgroundSize.X;
        // A box ending at X 4 on a field 7 wide leaves 3, so a template 2 wide fits with its
        // centre at X 5.
        return size.X <= bound - box.right ? new Vector2(box.right + (size.X / 2), CentreY(box)) : null;
    }

    /// <summary>Examined from the last to the first, as removal keeps the earlier indices valid.</summary>
    public void RemoveUselessPositionsForSpecialBlocks(List<Vector2> candidates, Block template)
    {
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            // Templates other than bombs and lasers keep all their places.
            var isUseless = template switch
            {
                Bomb bomb => IsBombUseless(bomb.Distance, candidates[i]),
                Laser laser => IsLaserUseless(laser.Directions ?? [], laser.Distance, candidates[i]),
                _ => false,
            };
            if (isUseless)
            {
                candidates.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Measures to box centres and counts boxes that are not visible too.
    /// </summary>
    public bool IsBombUseless(float distance, Vector2 centre) =>
        !blocks.GetGroup(BlockMatcher.Box).GetEntities().Any(box => !box.isDestroyed && IsInDistance(centre, box.position.position, distance));

    /// <summary>
    /// One live box hit by one beam is enough to keep the place; a laser without directions is
    /// useless everywhere.
    /// </summary>
    public bool IsLaserUseless(float[] directions, float distance, Vector2 centre) =>
        !directions.Any(angle => rayCast.RayCastEntities<BlockEntity>(centre, Angles.Direction(angle), LaserCollisionSystem.BeamWidth, distance)
            .Any(static block => block.isBox && !block.isDestroyed));

    /// <summary>
    /// The reach is a square, not a circle: with distance 1, an offset of (1, 1) is still inside.
    /// </summary>
    public static bool IsInDistance(Vector2 first, Vector2 second, float distance) =>
        MathF.Abs(first.X - second.X) <= distance && MathF.Abs(first.Y - second.Y) <= distance;

    /// <summary>A uniform shuffle, then the first ones.</summary>
    private List<Vector2> PickAtRandom(List<Vector2> candidates, int number)
    {
        for (var i = 0; i < candidates.Count - 1; i++)
        {
            // Drawing from i onwards lets an element stay where it is, which equal chances for
            // each order require.
            var j = random.NextInt(i, candidates.Count);
            (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
        }

        return candidates[..number];
    }

    /// <summary>
    /// Edges that merely touch count as overlapping.
    /// </summary>
    private static bool OverlapsInX(BlockRect rect, BlockRect box) => rect.left <= box.right && rect.right >= box.left;

    private static bool OverlapsInY(BlockRect rect, BlockRect box) => rect.top >= box.bottom && rect.bottom <= box.top;

    private static float CentreX(BlockRect box) => (box.left + box.right) / 2;

    private static float CentreY(BlockRect box) => (box.bottom + box.top) / 2;
}
