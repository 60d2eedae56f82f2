using System.Collections;

namespace Pellix.Engine.Scenes;

/// <summary>
/// A read-only view of a list that <c>foreach</c> walks without allocating: the frame's drawing and layout
/// walk every node's children and components every frame.
/// </summary>
public readonly struct ReadOnlyListView<T>(List<T> list) : IReadOnlyList<T>
{
    public int Count => list.Count;

    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
