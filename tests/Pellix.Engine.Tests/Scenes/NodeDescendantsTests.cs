/*
 * Exercises Node.Descendants: which nodes it yields, in what order, and how a walk already under
 * way reacts when the tree changes. Each test starts from the small tree that Tree builds, and the
 * two that expect nodes compare their names, joined by spaces, with a string. No stage is
 * involved, so a destroyed node must drop out straight after Destroy, with no frame in between.
 */
using Pellix.Engine.Scenes;

namespace Pellix.Engine.Tests.Scenes;

public sealed class NodeDescendantsTests
{
    [Theory]
    [InlineData(true, false, "a a1 a1x a2 b c")]
    [InlineData(true, true, "root a a1 a1x a2 b c")]
    [InlineData(false, true, "root a a1 a1x c")]
    public void The_walk_is_in_tree_order_and_skips_hidden_and_doomed_subtrees(bool includeInactive, bool includeSelf, string expected)
    {
        var root = Tree();
        // The flag doubles as the active state: in the false row a2 and b are hidden and drop out,
        // in the true rows both stay active.
        root.FindChild("a/a2")!.SetActive(includeInactive);
        root.FindChild("b")!.SetActive(includeInactive);
        // The child shows that the whole subtree goes: neither name is in any expected string.
        new Node("doomed") { new Node("under doomed") }.SetParent(root.FindChild("a"));
        root.FindChild("a/doomed")!.Destroy();

        Assert.Equal(expected, Names(root.Descendants(includeInactive, includeSelf)));
    }

    [Fact]
    public void A_walk_sees_what_changes_ahead_of_it_but_not_siblings_added_behind()
    {
        var root = Tree();
        var seen = new List<string>();
        foreach (var node in root.Descendants())
        {
            seen.Add(node.Name);
            if (node.Name == "a")
            {
                node.Add(new Node("a3"));       // a child of the node just given: walked
                root.Add(new Node("late"));     // a sibling of a: the root's children were already taken
                root.FindChild("b")!.Destroy(); // ahead of the walk: skipped
            }
        }

        Assert.Equal("a a1 a1x a2 a3 c", string.Join(' ', seen));
    }

    [Fact]
    public void A_hidden_or_doomed_start_gives_nothing()
    {
        var hidden = Tree();
        hidden.SetActive(false);
        var doomed = Tree();
        doomed.Destroy();

        Assert.Empty(hidden.Descendants(includeInactive: false, includeSelf: true));
        Assert.Empty(doomed.Descendants(includeSelf: true));
    }

    private static Node Tree() =>
        new("root")
        {
            new Node("a") { new Node("a1") { new Node("a1x") }, new Node("a2") },
            new Node("b"),
            new Node("c"),
        };

    private static string Names(IEnumerable<Node> nodes) => string.Join(' ', nodes.Select(n => n.Name));
}
