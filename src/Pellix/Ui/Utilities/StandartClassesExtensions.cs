using System.Globalization;
using Pellix.Engine.Timing;

namespace Pellix.Ui.Utilities;

/// <summary>Standard-type helpers: shuffling, cycling through an array, lower-casing a first letter.</summary>
public static class StandartClassesExtensions
{
    /// <summary>A forward Fisher-Yates shuffle in place.</summary>
    public static void Shuffle<T>(this IList<T> list, IRandomSource random)
    {
        for (var i = 0; i < list.Count - 1; i++)
        {
            var j = random.NextInt(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>
    /// The element after the value's first occurrence, wrapping round; a value not present gives the first.
    /// An empty array has no element to give: the index error says so.
    /// </summary>
    public static T Next<T>(this T[] array, T value)
    {
        var next = Array.IndexOf(array, value) + 1;
        return array[next < array.Length ? next : 0];
    }

    public static string? FirstCharacterToLower(this string? text)
    {
        if (string.IsNullOrEmpty(text) || char.IsLower(text[0]))
        {
            return text;
        }

        return char.ToLower(text[0], CultureInfo.InvariantCulture) + text[1..];
    }
}
