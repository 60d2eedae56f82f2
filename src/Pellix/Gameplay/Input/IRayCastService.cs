using System.Numerics;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Input;

/// <summary>Circle casts on the playground: the aiming path, and what a beam meets.</summary>
public interface IRayCastService
{
    /// <summary>The bouncing path from start: start, each bounce, then one unit past the last; empty when nothing is hit.</summary>
    List<Vector2> RayCast(RayCastType type, Vector2 start, Vector2 direction, int maxReflectionsNumber, float rayWidth);

    /// <summary>The entities of type T along a beam, nearest first; duplicates stay.</summary>
    List<T> RayCastEntities<T>(Vector2 start, Vector2 direction, float rayWidth, float distance)
        where T : class, IEntity;

    /// <summary>Per angle in degrees, the centre of the farthest hit.</summary>
    List<Vector2> RayCastEndPoints(float[] directions, Vector2 start, float rayWidth, float distance);
}
