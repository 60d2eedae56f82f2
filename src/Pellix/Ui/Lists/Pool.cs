/*
 * Lends out components on nodes made by the template function. The constructor stocks the queue
 * with inactive copies, and GetNext makes another when the queue is empty, so the capacity is a
 * starting stock and no limit. Return resets an item and puts it at the back of the queue.
 */
using Pellix.Engine.Scenes;

namespace Pellix.Ui.Lists;

/// <summary>Inactive copies of a template, handed out oldest first and taken back for reuse.</summary>
public sealed class Pool<T> : IDisposable
    where T : Component
{
    private readonly Func<Node> _itemTemplate;
    private readonly Node _parentObject;
    private readonly Node _poolRoot;
    private readonly Queue<T> _itemsQueue;

    public Pool(Func<Node> itemTemplate, Node parentObject, int capacity)
    {
        _itemTemplate = itemTemplate;
        _parentObject = parentObject;
        _itemsQueue = new Queue<T>(capacity);
        // Sits beside the parent object when it can, so returned items leave that object's
        // children.
        _poolRoot = new Node($"[{typeof(T).Name}] Pool");
        (parentObject.Parent ?? parentObject).Add(_poolRoot);
        for (var i = 0; i < capacity; i++)
        {
            var item = Make(_parentObject);
            item.Node.SetActive(false);
            _itemsQueue.Enqueue(item);
        }
    }

    public int Count => _itemsQueue.Count;

    public T GetNext()
    {
        if (!_itemsQueue.TryDequeue(out var item))
        {
            // This one is left under the pool root, so callers that show it set the parent
            // themselves.
            return Make(_poolRoot);
        }

        item.Node.SetParent(_parentObject);
        item.Node.SetActive(true);
        return item;
    }

    public void Return(T item)
    {
        item.Node.SetActive(false);
        item.Node.SetParent(_poolRoot);
        item.Node.LocalPosition = default;
        item.Node.LocalRotation = 0;
        _itemsQueue.Enqueue(item);
    }

    /// <summary>
    /// Destroys only the waiting items, so owners first return the ones they hold.
    /// </summary>
    public void Dispose()
    {
        while (_itemsQueue.TryDequeue(out var item))
        {
            item.Node.Destroy();
        }

        _poolRoot.Destroy();
    }

    private T Make(Node parent)
    {
        var node = _itemTemplate();
        parent.Add(node);
        return node.RequireComponent<T>();
    }
}
