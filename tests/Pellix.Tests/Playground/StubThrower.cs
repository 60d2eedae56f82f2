using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Gameplay.Launchers;

namespace Pellix.Tests.Playground;

/// <summary>A launcher that makes its balls at once, one per call, straight along the aim.</summary>
internal sealed class StubThrower : IThrower
{
    public async Task ThrowAsync(Vector2 position, Vector2 direction, int number, BallCreator ballCreator, Color[] colors, Color[] textColors, int stepNumber, CancellationToken cancellationToken)
    {
        for (var i = 0; i < number && !cancellationToken.IsCancellationRequested; i++)
        {
            ballCreator(position, direction, colors[stepNumber % colors.Length], textColors[stepNumber % textColors.Length]);
            await Task.Yield();
        }
    }

    public void UpdateDirection(Vector2 direction)
    {
    }
}
