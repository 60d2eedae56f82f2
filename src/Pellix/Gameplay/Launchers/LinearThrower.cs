/*
 * Sends balls one at a time from a single point along an aim fixed when the throw begins.
 * StreamThrower does the waiting, colouring and cancelling, and its aim callback returns the same
 * direction parameter for each ball. RayCastSystem uses the static layout, which gives one path
 * whatever the number of balls.
 */
using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Timing;

namespace Pellix.Gameplay.Launchers;

/// <summary>One ball after another along the aim, all of the turn's colour.</summary>
public sealed class LinearThrower(FrameScheduler scheduler, int throwDelay) : IThrower
{
    public const int DefaultDelay = 55;

    private readonly ThrowerDelay _delay = new(scheduler, throwDelay, DefaultDelay);

    public int ThrowDelay => _delay.Milliseconds;

    public static List<(Vector2 Start, Vector2 Direction)> GetPositionsAndDirections(Vector2 position, Vector2 direction, int number) => [(position, direction)];

    public Task ThrowAsync(Vector2 position, Vector2 direction, int number, BallCreator ballCreator, Color[] colors, Color[] textColors, int stepNumber, CancellationToken cancellationToken) =>
        StreamThrower.ThrowAsync(_delay, () => direction, position, number, ballCreator, colors, textColors, stepNumber, cancellationToken);

    /// <summary>
    /// Empty because a running throw keeps its starting aim.
    /// </summary>
    public void UpdateDirection(Vector2 direction)
    {
    }
}
