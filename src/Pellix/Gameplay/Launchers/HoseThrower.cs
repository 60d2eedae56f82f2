/*
 * Streams balls one at a time from a fixed position, with an aim that can change during the throw.
 * ThrowAsync stores the starting aim in the direction field, and StreamThrower reads that field
 * through a callback for each ball. UpdateDirection overwrites the field, so the next ball takes
 * the new aim.
 */
using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Timing;

namespace Pellix.Gameplay.Launchers;

/// <summary>A stream of balls that follows the finger while it is thrown.</summary>
public sealed class HoseThrower(FrameScheduler scheduler, int throwDelay) : IThrower
{
    public const int DefaultDelay = 55;

    private readonly ThrowerDelay _delay = new(scheduler, throwDelay, DefaultDelay);

    public Vector2 direction;

    public int ThrowDelay => _delay.Milliseconds;

    public static List<(Vector2 Start, Vector2 Direction)> GetPositionsAndDirections(Vector2 position, Vector2 direction, int number) => [(position, direction)];

    public Task ThrowAsync(Vector2 position, Vector2 direction, int number, BallCreator ballCreator, Color[] colors, Color[] textColors, int stepNumber, CancellationToken cancellationToken)
    {
        this.direction = direction;
        // The callback must read the field; capturing the parameter of the same name would freeze
        // the aim.
        return StreamThrower.ThrowAsync(_delay, () => this.direction, position, number, ballCreator, colors, textColors, stepNumber, cancellationToken);
    }

    public void UpdateDirection(Vector2 direction) => this.direction = direction;
}
