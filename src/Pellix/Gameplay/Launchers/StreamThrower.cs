using System.Numerics;
using Pellix.Engine.Drawing;

namespace Pellix.Gameplay.Launchers;

/// <summary>Throws one ball after another from the launcher, all in the turn's colour; the aim is read for each ball.</summary>
internal static class StreamThrower
{
    public static async Task ThrowAsync(
        ThrowerDelay delay,
        Func<Vector2> aim,
        Vector2 position,
        int number,
        BallCreator ballCreator,
        Color[] colors,
        Color[] textColors,
        int stepNumber,
        CancellationToken token)
    {
        var (fill, text) = ThrowerUtils.GetPellixColorsForIndex(colors, textColors, stepNumber);
        for (var i = 0; i < number; i++)
        {
            await delay.Wait();
            if (token.IsCancellationRequested)
            {
                return;
            }

            ballCreator(position, aim(), fill, text);
        }
    }
}
