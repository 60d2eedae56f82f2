/*
 * Checks TypeReferences.UsedBy against small classes that each use Marker in a different way, plus
 * one that does not use it. The theory runs once per type in Users, so a new sample class is
 * tested only after it is added there.
 */
namespace Pellix.Tests.Direction;

/// <summary>The finder sees a use wherever the compiler puts it, and only a use.</summary>
public sealed class TypeReferencesTests
{
    public static TheoryData<Type> Users =>
    [
        typeof(ByField), typeof(ByGenericSignature), typeof(ByStaticRead), typeof(ByGenericCall),
        typeof(ByLambda), typeof(ByAsync), typeof(ByArrayLocal), typeof(ByPattern),
    ];

    [Theory]
    [MemberData(nameof(Users))]
    public void A_use_is_found(Type user) => Assert.Contains(typeof(Marker), TypeReferences.UsedBy(user));

    [Fact]
    public void A_type_that_does_not_use_it_is_not_reported() =>
        Assert.DoesNotContain(typeof(Marker), TypeReferences.UsedBy(typeof(Bystander)));

    private sealed class Marker
    {
        public static int Count { get; set; }
    }

    private sealed class ByField
    {
        private readonly Marker? _held = null;

        public bool IsHolding => _held is not null;
    }

    private sealed class ByGenericSignature
    {
        public static List<Marker> Make() => [];
    }

    private sealed class ByStaticRead
    {
        public static int Read() => Marker.Count;
    }

    private sealed class ByGenericCall
    {
        public static int Count() => Enumerable.Empty<Marker>().Count();
    }

    /// <summary>
    /// Capturing offset makes the compiler put the lambda in a nested closure class, so the use is
    /// found only by searching nested types.
    /// </summary>
    private sealed class ByLambda
    {
        public static Func<int> Read(int offset) => () => Marker.Count + offset;
    }

    /// <summary>
    /// The body moves to a nested state machine, where the read of Marker is found.
    /// </summary>
    private sealed class ByAsync
    {
        public static async Task<int> Read()
        {
            await Task.Yield();
            return Marker.Count;
        }
    }

    private sealed class ByArrayLocal
    {
        public static int Length(object[] items)
        {
            var markers = items.OfType<Marker>().ToArray();
            return markers.Length;
        }
    }

    /// <summary>
    /// The type test compiles to an instruction with a type token; no member of Marker is involved.
    /// </summary>
    private sealed class ByPattern
    {
        public static bool Is(object item) => item is Marker;
    }

    /// <summary>
    /// Marker2 has a similar name and an equally named Count, so a finder that matched by name
    /// would fail here.
    /// </summary>
    private sealed class Bystander
    {
        public static int Read(int[] values) => values.Sum() + Marker2.Count;

        private static class Marker2
        {
            public static int Count => 2;
        }
    }
}
