using System.Numerics;
using Pellix.Engine.Drawing;

namespace Pellix.Gameplay.Launchers;

/// <summary>Makes one ball; the launcher view binds it to its ball-making method.</summary>
public delegate void BallCreator(Vector2 position, Vector2 direction, Color color, Color textColor);

/// <summary>A launcher strategy: how a volley leaves the launcher.</summary>
public interface IThrower
{
    /// <summary>Completes when the last ball was made or the throw stopped.</summary>
    Task ThrowAsync(Vector2 position, Vector2 direction, int number, BallCreator ballCreator, Color[] colors, Color[] textColors, int stepNumber, CancellationToken token);

    void UpdateDirection(Vector2 direction);
}
