/*
 * Decides whether an entity qualifies by the component indices it has, and serves as a value-like
 * key. The static AllOf and AnyOf create an instance; the chained AnyOf and NoneOf go through
 * With, which changes that same instance and drops its cached indices, hash and text. Each set is
 * stored sorted and without duplicates, which equality relies on. Finish a chain before using the
 * matcher as a key, since every step alters its hash.
 */
using System.Text;

namespace Pellix.Engine.Entities;

/// <summary>
/// All-of, any-of and none-of sets of component indices. Two matchers with the same sets are equal, so a
/// context keeps one group for them; the hash is computed once.
/// </summary>
public sealed class Matcher<TEntity> : IAllOfMatcher<TEntity>
    where TEntity : class, IEntity
{
    private int[]? _indices;
    private int _hash;
    private bool _hashCached;
    private string? _text;

    private Matcher()
    {
    }

    public int[] AllOfIndices { get; private set; } = [];

    public int[] AnyOfIndices { get; private set; } = [];

    public int[] NoneOfIndices { get; private set; } = [];

    public string[]? ComponentNames { get; set; }

    /// <summary>
    /// The union of all three sets, excluded indices included, because gaining or losing an
    /// excluded component can also change the match.
    /// </summary>
    public int[] Indices => _indices ??= Merge(AllOfIndices, AnyOfIndices, NoneOfIndices);

    public static IAllOfMatcher<TEntity> AllOf(params int[] indices) => new Matcher<TEntity> { AllOfIndices = Distinct(indices) };

    public static IAllOfMatcher<TEntity> AllOf(params IMatcher<TEntity>[] matchers) => WithNames(AllOf(MergeIndices(matchers)), matchers);

    public static IAnyOfMatcher<TEntity> AnyOf(params int[] indices) => new Matcher<TEntity> { AnyOfIndices = Distinct(indices) };

    public static IAnyOfMatcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers) => WithNames(AnyOf(MergeIndices(matchers)), matchers);

    /// <summary>
    /// Replaces the any-of set instead of extending it, so a second call discards the first one's
    /// indices.
    /// </summary>
    IAnyOfMatcher<TEntity> IAllOfMatcher<TEntity>.AnyOf(params int[] indices) => With(() => AnyOfIndices = Distinct(indices));

    IAnyOfMatcher<TEntity> IAllOfMatcher<TEntity>.AnyOf(params IMatcher<TEntity>[] matchers) =>
        WithNames(With(() => AnyOfIndices = MergeIndices(matchers)), matchers);

    public INoneOfMatcher<TEntity> NoneOf(params int[] indices) => With(() => NoneOfIndices = Distinct(indices));

    public INoneOfMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers) =>
        WithNames(With(() => NoneOfIndices = MergeIndices(matchers)), matchers);

    /// <summary>
    /// An empty set places no condition, so a matcher with three empty sets accepts any entity.
    /// AllOf(1, 2).NoneOf(5) accepts components 1, 2, 3 and rejects 1, 2, 5.
    /// </summary>
    public bool Matches(TEntity entity) =>
        (AllOfIndices.Length == 0 || entity.HasComponents(AllOfIndices))
        && (AnyOfIndices.Length == 0 || entity.HasAnyComponent(AnyOfIndices))
        && (NoneOfIndices.Length == 0 || !entity.HasAnyComponent(NoneOfIndices));

    /// <summary>
    /// The cached hashes reject most unequal pairs cheaply, but the sets decide. ComponentNames is
    /// left out, so names never make two matchers differ.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is Matcher<TEntity> other
        && other.GetHashCode() == GetHashCode()
        && AllOfIndices.AsSpan().SequenceEqual(other.AllOfIndices)
        && AnyOfIndices.AsSpan().SequenceEqual(other.AnyOfIndices)
        && NoneOfIndices.AsSpan().SequenceEqual(other.NoneOfIndices);

    public override int GetHashCode()
    {
        if (!_hashCached)
        {
            _hash = HashOf(HashOf(HashOf(GetType().GetHashCode(), AllOfIndices, 3), AnyOfIndices, 307), NoneOfIndices, 647);
            _hashCached = true;
        }

        return _hash;
    }

    public override string ToString() => _text ??= Describe();

    /// <summary>
    /// The change must run before the caches are cleared and the instance returned; a cache left in
    /// place would describe the old sets.
    /// </summary>
    private Matcher<TEntity> With(Action change)
    {
        change();
        _indices = null;
        _hashCached = false;
        _text = null;
        return this;
    }

    /// <summary>
    /// Takes the names of the first source that has them; if none does, the matcher keeps what it
    /// had.
    /// </summary>
    private static TMatcher WithNames<TMatcher>(TMatcher matcher, IMatcher<TEntity>[] matchers)
        where TMatcher : ICompoundMatcher<TEntity>
    {
        foreach (var source in matchers)
        {
            if (source is ICompoundMatcher<TEntity> { ComponentNames: { } names })
            {
                matcher.ComponentNames = names;
                break;
            }
        }

        return matcher;
    }

    /// <summary>
    /// Flattens the sources into one set: AllOf(AllOf(1), AllOf(2)) equals AllOf(1, 2).
    /// </summary>
    private static int[] MergeIndices(IMatcher<TEntity>[] matchers) => Distinct([.. matchers.SelectMany(matcher => matcher.Indices)]);

    private static int[] Merge(params int[][] sets) => Distinct([.. sets.SelectMany(set => set)]);

    /// <summary>
    /// Sorts a copy, so the caller's array keeps its order. Indices 3, 1, 3 become 1, 3, which lets
    /// SequenceEqual ignore the order and repeats of the arguments.
    /// </summary>
    private static int[] Distinct(int[] indices)
    {
        var copy = indices.Distinct().ToArray();
        Array.Sort(copy);
        return copy;
    }

    /// <summary>
    /// The factor makes the same indices hash differently per set. From hash 0 with indices 1, 2
    /// and factor 3: 0 ^ 3 = 3, 3 ^ 6 = 5, then the length term gives 5 ^ 6 = 3.
    /// </summary>
    private static int HashOf(int hash, int[] indices, int factor)
    {
        foreach (var index in indices)
        {
            hash ^= index * factor;
        }

        // Index 0 adds nothing in the loop, so the length is what tells a set of just 0 from an
        // empty one.
        return hash ^ (indices.Length * factor);
    }

    private string Describe()
    {
        var text = new StringBuilder();
        Append(text, "AllOf", AllOfIndices);
        Append(text, "AnyOf", AnyOfIndices);
        Append(text, "NoneOf", NoneOfIndices);
        return text.ToString();
    }

    private void Append(StringBuilder text, string kind, int[] indices)
    {
        if (indices.Length == 0)
        {
            return;
        }

        // The dot joins sets only when one was already written, as in AllOf(1, 2).NoneOf(5).
        if (text.Length > 0)
        {
            text.Append('.');
        }

        text.Append(kind).Append('(');
        for (var i = 0; i < indices.Length; i++)
        {
            if (i > 0)
            {
                text.Append(", ");
            }

            // An index beyond the names array is printed as a number instead of failing.
            text.Append(ComponentNames is { } names && indices[i] < names.Length ? names[indices[i]] : indices[i].ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        text.Append(')');
    }
}
