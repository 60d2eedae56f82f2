/*
 * Turns a number of seconds and a move's enum name into short text that reads the same under any
 * culture.
 */
using System.Globalization;
using System.Text;

namespace Pellix.Tools.Monkey;

/// <summary>How the monkey writes times and moves in its summary and trail.</summary>
public static class MonkeyClock
{
    public static string Format(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        // Minutes run past 59 because there is no hours field, and tenths are cut, not rounded:
        // 3725.48 seconds gives 62:05.4.
        return string.Create(CultureInfo.InvariantCulture, $"{(int)span.TotalMinutes}:{span.Seconds:00}.{span.Milliseconds / 100}");
    }

    /// <summary>PressButton reads press-button.</summary>
    public static string Kebab(MonkeyMove move)
    {
        var name = move.ToString();
        var text = new StringBuilder();
        foreach (var c in name)
        {
            if (char.IsUpper(c) && text.Length > 0)
            {
                text.Append('-');
            }

            text.Append(char.ToLowerInvariant(c));
        }

        return text.ToString();
    }
}
