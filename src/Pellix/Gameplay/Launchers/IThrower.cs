using System.Numerics;
using Pellix.Engine.Drawing;

namespace Pellix.Gameplay.Launchers;

/// <summary>Makes one ball of a volley at a place, flying one way, in a fill and a text colour.</summary>
public delegate void BallCreator(Vector2 position, Vector2 direction, Color color, Color textColor);

/// <summary>One launcher's way of throwing a volley.</summary>
public interface IThrower
{
    /// <summary>Completes when the last ball was made or the throw stopped.</summary>
    Task ThrowAsync(Vector2 position, Vector2 direction, int number, BallCreator ballCreator, Color[] colors, Color[] textColors, int stepNumber, CancellationToken cancellationToken);

    void UpdateDirection(Vector2 direction);
}
