/*
 * Sorts contacts and cast hits ascending through one generic heap sort, each with its own
 * comparer. HeapSort builds a max-heap with SiftDown, then moves the largest item to the end and
 * repairs the shrinking heap. Heap sort does not keep equal items in input order, so the comparers
 * break ties by body ids.
 */
namespace Pellix.Engine.Physics;

/// <summary>In-place heap sorts for the step's contacts and a cast's hits: no allocation, and a total order so runs repeat.</summary>
internal static class BodyOrder
{
    public static void SortContacts(Span<PhysicsContact> contacts) => HeapSort(contacts, default(ContactOrder));

    public static void SortHits(Span<CastHit> hits) => HeapSort(hits, default(HitOrder));

    private static void HeapSort<T, TOrder>(Span<T> items, TOrder order)
        where TOrder : struct, IComparer<T>
    {
        // Leaves are already heaps, so this starts at the last parent: 5 items start at index 1,
        // whose children are 3 and 4. With 0 or 1 item both loops are skipped.
        for (var i = (items.Length / 2) - 1; i >= 0; i--)
        {
            SiftDown(items, i, items.Length, order);
        }

        for (var last = items.Length - 1; last > 0; last--)
        {
            (items[0], items[last]) = (items[last], items[0]);
            SiftDown(items, 0, last, order);
        }
    }

    /// <summary>
    /// Needs both subtrees below root to be heaps already; items from length onwards are left
    /// alone, which protects the sorted tail.
    /// </summary>
    private static void SiftDown<T, TOrder>(Span<T> items, int root, int length, TOrder order)
        where TOrder : struct, IComparer<T>
    {
        while (true)
        {
            var child = (2 * root) + 1;
            if (child >= length)
            {
                return;
            }

            if (child + 1 < length && order.Compare(items[child + 1], items[child]) > 0)
            {
                child++;
            }

            if (order.Compare(items[child], items[root]) <= 0)
            {
                return;
            }

            (items[root], items[child]) = (items[child], items[root]);
            root = child;
        }
    }

    private readonly struct ContactOrder : IComparer<PhysicsContact>
    {
        public int Compare(PhysicsContact x, PhysicsContact y)
        {
            var byTime = x.Time.CompareTo(y.Time);
            if (byTime != 0)
            {
                return byTime;
            }

            var byBody = x.Body.Id.CompareTo(y.Body.Id);
            return byBody != 0 ? byBody : x.Other.Id.CompareTo(y.Other.Id);
        }
    }

    private readonly struct HitOrder : IComparer<CastHit>
    {
        public int Compare(CastHit x, CastHit y)
        {
            var byDistance = x.Distance.CompareTo(y.Distance);
            return byDistance != 0 ? byDistance : x.Body.Id.CompareTo(y.Body.Id);
        }
    }
}
