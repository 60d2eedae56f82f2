/*
 * Runs the timed loop behind the shower and firework launchers: wait, lay out a line, make its
 * balls, repeat until none remain. The layout must return at least one pair while balls remain,
 * since the pair count is what brings the loop to its end.
 */
using System.Numerics;
using Pellix.Engine.Drawing;

namespace Pellix.Gameplay.Launchers;

/// <summary>Throws in volleys of up to ten balls laid out by the launcher, each volley in the next colour.</summary>
internal static class VolleyThrower
{
    public const int MaxBallsInLine = 10;

    public static async Task ThrowAsync(
        ThrowerDelay delay,
        Func<int, List<(Vector2 Start, Vector2 Direction)>> layout,
        int number,
        BallCreator ballCreator,
        Color[] colors,
        Color[] textColors,
        int stepNumber,
        CancellationToken token)
    {
        var remaining = number;
        var line = stepNumber;
        while (remaining >= 1)
        {
            await delay.Wait();
            // Checked after the wait, which takes no token: a cancelled throw ends when the
            // current delay does, without another line.
            if (token.IsCancellationRequested)
            {
                return;
            }

            var pairs = layout(remaining);
            var (fill, text) = ThrowerUtils.GetPellixColorsForIndex(colors, textColors, line);
            foreach (var (start, direction) in pairs)
            {
                ballCreator(start, direction, fill, text);
            }

            // For example, 25 balls from step 4 leave as 10, 10 and 5, coloured for steps 4, 5 and
            // 6.
            remaining -= pairs.Count;
            line++;
        }
    }

    public static int LineCount(int number) => number < 1 ? 0 : Math.Min(number, MaxBallsInLine);
}
