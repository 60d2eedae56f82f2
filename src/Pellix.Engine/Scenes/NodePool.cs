namespace Pellix.Engine.Scenes;

/// <summary>
/// Reuses nodes of one template: released nodes are hidden, not destroyed, and shown again on the next
/// take, so views that come and go every turn cost nothing in steady play.
/// </summary>
public sealed class NodePool(Func<Node> build)
{
    private readonly Stack<Node> _free = new();

    public int FreeCount => _free.Count;

    public Node Take(Node parent)
    {
        while (_free.TryPop(out var node))
        {
            if (node.IsAlive)
            {
                node.SetParent(parent);
                node.SetActive(true);
                return node;
            }
        }

        var created = build();
        parent.Add(created);
        return created;
    }

    public void Release(Node node)
    {
        node.SetActive(false);
        _free.Push(node);
    }
}
