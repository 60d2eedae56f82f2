/*
 * Extends sequences and arrays with small selection and ordering steps. The two SelectNotNull
 * overloads stay lazy, while WithMax and WithMin run at once through Best, which reads the source
 * in a single pass. Helpers that take a nullable source treat null like an empty sequence, and the
 * random pick draws from the IRandomSource it is given.
 */
using Pellix.Engine.Timing;

namespace Pellix.Ui.Utilities;

/// <summary>Sequence helpers: mapping without absent results, arg-max and arg-min, a random element, the level grid's snake order.</summary>
public static class EnumerableExtentions
{
    public static IEnumerable<TResult> SelectNotNull<T, TResult>(this IEnumerable<T> source, Func<T, TResult?> selector)
        where TResult : class =>
        source.Select(selector).Where(r => r is not null)!;

    /// <summary>
    /// Struct results need their own overload, because they arrive as Nullable values and must be
    /// unwrapped after the filter.
    /// </summary>
    public static IEnumerable<TResult> SelectNotNull<T, TResult>(this IEnumerable<T> source, Func<T, TResult?> selector)
        where TResult : struct =>
        source.Select(selector).Where(r => r.HasValue).Select(r => r!.Value);

    public static T? WithMax<T, TKey>(this IEnumerable<T>? source, Func<T, TKey> key) => Best(source, key, +1);

    public static T? WithMin<T, TKey>(this IEnumerable<T>? source, Func<T, TKey> key) => Best(source, key, -1);

    /// <summary>A uniformly drawn element, or none for an absent or empty sequence.</summary>
    public static T? Random<T>(this IEnumerable<T>? source, IRandomSource random)
    {
        if (source is null)
        {
            return default;
        }

        var items = source as IReadOnlyList<T> ?? source.ToList();
        return items.Count == 0 ? default : items[random.NextInt(0, items.Count)];
    }

    public static T[] ToArrayOrEmpty<T>(this IEnumerable<T>? source) => source?.ToArray() ?? [];

    /// <summary>
    /// Reverses alternate rows into a new array and leaves the input as it was: items 0 to 5 in
    /// rows of three become 0 1 2 5 4 3 with reverseOdd, and 2 1 0 3 4 5 without it.
    /// </summary>
    public static T[] SnakeSort<T>(this T[] items, int countInRow, bool reverseOdd)
    {
        var result = new T[items.Length];
        var rows = (items.Length + countInRow - 1) / countInRow;
        for (var row = 0; row < rows; row++)
        {
            var backward = reverseOdd ? row % 2 == 1 : row % 2 == 0;
            for (var column = 0; column < countInRow; column++)
            {
                var slot = (row * countInRow) + column;
                if (slot < items.Length)
                {
                    result[slot] = items[(row * countInRow) + (backward ? countInRow - 1 - column : column)];
                }
            }
        }

        return result;
    }

    private static T? Best<T, TKey>(IEnumerable<T>? source, Func<T, TKey> key, int wanted)
    {
        if (source is null)
        {
            return default;
        }

        using var items = source.GetEnumerator();
        if (!items.MoveNext())
        {
            return default;
        }

        var best = items.Current;
        var bestKey = key(best);
        var comparer = Comparer<TKey>.Default;
        do
        {
            var candidateKey = key(items.Current);
            // Taking the sign lets +1 ask for a greater key and -1 for a smaller one. An equal key
            // gives 0, so the first of several tied elements is kept.
            if (Math.Sign(comparer.Compare(candidateKey, bestKey)) == wanted)
            {
                best = items.Current;
                bestKey = candidateKey;
            }
        }
        while (items.MoveNext());
        return best;
    }
}
