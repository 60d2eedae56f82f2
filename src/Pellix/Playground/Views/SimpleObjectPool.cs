/*
 * Hands out nodes from a stack of inactive ones and calls the template only when that stack is
 * empty. Create tags a new node with this pool, and ReturnObject checks the tag before it takes a
 * node back.
 */
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Scenes;

namespace Pellix.Playground.Views;

/// <summary>
/// Makes objects from one template under one container and takes them back inactive; the last one
/// returned is the first one reused.
/// </summary>
[Inject]
public sealed partial class SimpleObjectPool(Func<Node> template, Node? container = null) : Component
{
    private readonly Stack<Node> _inactiveInstances = new();
    private EngineLog _log = null!;

    public Node Container => container ?? Node;

    public int InactiveCount => _inactiveInstances.Count;

    public Node GetObject()
    {
        var node = _inactiveInstances.Count == 0 ? Create() : _inactiveInstances.Pop();
        // Needed for reused nodes, which were switched off on their return.
        node.SetActive(true);
        return node;
    }

    public void ReturnObject(Node node)
    {
        // A node without the tag, or with another pool's, is logged and destroyed instead of being
        // stacked.
        if (node.GetComponent<PooledObject>()?.Pool == this)
        {
            node.SetActive(false);
            _inactiveInstances.Push(node);
            return;
        }

        _log.Warning(node.Name + " was returned to a pool it wasn't spawned from! Destroying.");
        node.Destroy();
    }

    private void Setup(EngineLog log) => _log = log;

    private Node Create()
    {
        var node = template();
        node.Add(new PooledObject { Pool = this });
        Container.Add(node);
        return node;
    }
}
