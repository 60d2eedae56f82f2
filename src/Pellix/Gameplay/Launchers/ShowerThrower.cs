/*
 * Lays out each volley as a horizontal row and leaves waiting, colours and cancellation to
 * VolleyThrower. The layout callback receives the number of balls still to throw, so a short last
 * row is again spread over the whole width. RayCastSystem calls the same static layout with the
 * level's width; PlaygroundWidth has to equal it for the predicted and thrown rows to match.
 */
using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Timing;

namespace Pellix.Gameplay.Launchers;

/// <summary>Rows of balls spread over the playground's width at the launcher's height, all flying the aim's way.</summary>
public sealed class ShowerThrower(FrameScheduler scheduler, float playgroundWidth, int throwDelay) : IThrower
{
    public const int DefaultDelay = 200;
    public const int MaxBallsInLine = VolleyThrower.MaxBallsInLine;

    private readonly ThrowerDelay _delay = new(scheduler, throwDelay, DefaultDelay);

    public float PlaygroundWidth { get; } = playgroundWidth;

    public int ThrowDelay => _delay.Milliseconds;

    public static List<(Vector2 Start, Vector2 Direction)> GetPositionsAndDirections(Vector2 position, Vector2 direction, int number, float playgroundWidth)
    {
        var count = VolleyThrower.LineCount(number);
        var pairs = new List<(Vector2, Vector2)>(count);
        for (var i = 1; i <= count; i++)
        {
            // The launcher's x is ignored. Dividing by count + 1 leaves a gap at both edges: on a
            // width of 8, three balls start at x = 2, 4 and 6.
            pairs.Add((new Vector2(playgroundWidth / (count + 1) * i, position.Y), direction));
        }

        return pairs;
    }

    public Task ThrowAsync(Vector2 position, Vector2 direction, int number, BallCreator ballCreator, Color[] colors, Color[] textColors, int stepNumber, CancellationToken cancellationToken) =>
        VolleyThrower.ThrowAsync(_delay, remaining => GetPositionsAndDirections(position, direction, remaining, PlaygroundWidth), number, ballCreator, colors, textColors, stepNumber, cancellationToken);

    public void UpdateDirection(Vector2 direction)
    {
    }
}
