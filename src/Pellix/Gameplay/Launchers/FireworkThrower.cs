/*
 * Lays balls out as a fan from one point and leaves waiting, colours and cancellation to
 * VolleyThrower. The layout callback receives the number of balls still to throw, so a short last
 * volley gets a wider-spaced fan of its own. RayCastSystem calls the same static layout, which
 * keeps the predicted paths in line with the first volley.
 */
using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Timing;
using Pellix.Gameplay.Input;

namespace Pellix.Gameplay.Launchers;

/// <summary>Fans of balls from the launcher over the upper half-plane; the aim plays no part.</summary>
public sealed class FireworkThrower(FrameScheduler scheduler, int throwDelay) : IThrower
{
    public const int DefaultDelay = 200;
    public const int MaxBallsInLine = VolleyThrower.MaxBallsInLine;

    private readonly ThrowerDelay _delay = new(scheduler, throwDelay, DefaultDelay);

    public int ThrowDelay => _delay.Milliseconds;

    public static List<(Vector2 Start, Vector2 Direction)> GetPositionsAndDirections(Vector2 position, Vector2 direction, int number)
    {
        var count = VolleyThrower.LineCount(number);
        var pairs = new List<(Vector2, Vector2)>(count);
        for (var i = 1; i <= count; i++)
        {
            // Dividing by count + 1 keeps balls off the horizontal: three balls fly at 45, 90 and
            // 135 degrees.
            pairs.Add((position, Angles.Direction(180f / (count + 1) * i)));
        }

        return pairs;
    }

    public Task ThrowAsync(Vector2 position, Vector2 direction, int number, BallCreator ballCreator, Color[] colors, Color[] textColors, int stepNumber, CancellationToken cancellationToken) =>
        VolleyThrower.ThrowAsync(_delay, remaining => GetPositionsAndDirections(position, direction, remaining), number, ballCreator, colors, textColors, stepNumber, cancellationToken);

    public void UpdateDirection(Vector2 direction)
    {
    }
}
