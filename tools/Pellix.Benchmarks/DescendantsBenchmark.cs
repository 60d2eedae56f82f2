using BenchmarkDotNet.Attributes;
using Pellix.Engine.Scenes;

namespace Pellix.Benchmarks;

/// <summary>Walking a screen-sized tree, as the searches by component and by name do.</summary>
[MemoryDiagnoser]
public class DescendantsBenchmark
{
    private Node _root = null!;

    /// <summary>Children of each node; the tree is five levels deep below the root.</summary>
    [Params(3, 5)]
    public int Branching { get; set; }

    [GlobalSetup]
    public void BuildTree() => _root = Grow("root", Branching, depth: 5);

    [Benchmark]
    public int All()
    {
        var count = 0;
        foreach (var _ in _root.Descendants())
        {
            count++;
        }

        return count;
    }

    [Benchmark]
    public int ActiveOnly()
    {
        var count = 0;
        foreach (var _ in _root.Descendants(includeInactive: false, includeSelf: true))
        {
            count++;
        }

        return count;
    }

    private static Node Grow(string name, int branching, int depth)
    {
        var node = new Node(name);
        for (var i = 0; depth > 0 && i < branching; i++)
        {
            var child = Grow($"{name}/{i}", branching, depth - 1);
            // The last child of each node is hidden, so the active-only walk has subtrees to skip.
            child.SetActive(i != branching - 1);
            node.Add(child);
        }

        return node;
    }
}
