using System.Collections;
using System.Numerics;

namespace Pellix.Engine.Scenes;

/// <summary>
/// One object of the scene tree: a name, a transform (y up, degrees counter-clockwise), children and
/// components. Trees are built detached, with collection initialisers, and come alive when attached to
/// the stage: then their components are injected, woken and enabled.
/// </summary>
public class Node(string name = "Node", Vector2 position = default, float rotation = 0f) : ILifetime, IEnumerable<Node>
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private Vector2 _localPosition = position;
    private float _localRotation = rotation;
    private Vector2 _localScale = Vector2.One;
    private Matrix3x2 _worldMatrix = Matrix3x2.Identity;
    private bool _worldDirty = true;

    public string Name { get; set; } = name;

    public string? Tag { get; set; }

    public int Layer { get; set; }

    /// <summary>Group alpha: multiplies the alpha of everything drawn in this subtree.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>For roots only: roots draw in this order, then each in tree order.</summary>
    public int DrawOrder { get; set; }

    public Stage? Stage { get; private set; }

    public Node? Parent { get; private set; }

    public ReadOnlyListView<Node> Children => new(_children);

    public ReadOnlyListView<Component> Components => new(_components);

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy => ActiveSelf && (Parent?.ActiveInHierarchy ?? Stage is not null);

    /// <summary>Marked for destruction: searches skip it at once, the teardown comes at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }

    public bool IsAlive => !IsDestroyed;

    public bool IsAttached => Stage is not null;

    public Vector2 LocalPosition
    {
        get => _localPosition;
        set => SetTransform(ref _localPosition, value);
    }

    public float LocalRotation
    {
        get => _localRotation;
        set => SetTransform(ref _localRotation, value);
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set => SetTransform(ref _localScale, value);
    }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(_localScale) * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(_localPosition);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                _worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                _worldDirty = false;
            }

            return _worldMatrix;
        }
    }

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.WorldToLocal(value);
    }

    public Vector2 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
            {
                return;
            }

            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
        }
    }

    public Node this[string childName] =>
        FindChild(childName) ?? throw new KeyNotFoundException($"{Name} has no child named {childName}.");

    public Vector2 WorldToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public void SetActive(bool active)
    {
        if (active == ActiveSelf)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        ActiveSelf = active;
        if (Stage is not null && wasActive != ActiveInHierarchy)
        {
            Stage.Lifecycle.ActiveChanged(this, ActiveInHierarchy);
        }
    }

    /// <summary>Adds a child (collection initialisers use this); it comes alive if this node is alive.</summary>
    public void Add(Node child) => child.SetParent(this);

    public void Add(Component component) => AddComponent(component);

    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.Node is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.Node.Name}.");
        }

        component.Node = this;
        _components.Add(component);
        Stage?.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"{Name} cannot become a child of its own subtree.");
            }
        }

        var world = WorldPosition;
        var wasActive = ActiveInHierarchy;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        MarkWorldDirty();
        if (keepWorldPosition)
        {
            WorldPosition = world;
        }

        Reattach(parent?.Stage, wasActive);
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T RequireComponent<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var node in Descendants(includeInactive, includeSelf: true))
        {
            if (node.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var node in Descendants(includeInactive, includeSelf: true))
        {
            foreach (var component in node._components)
            {
                if (component is T match)
                {
                    found.Add(match);
                }
            }
        }

        return found;
    }

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Node? FindChild(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node._children.Find(c => c.Name == part && !c.IsDestroyed);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    /// <summary>
    /// This subtree in tree order, skipping nodes marked for destruction. A node's children are taken when
    /// the walk moves on from it, so what the caller changes ahead of the walk is seen.
    /// </summary>
    public IEnumerable<Node> Descendants(bool includeInactive = true, bool includeSelf = false)
    {
        // One stack for the whole walk, not an iterator and a copy of the children per node: children go on
        // last first, so they come off in order, each subtree before the next sibling.
        var ahead = new List<Node> { this };
        while (ahead.Count > 0)
        {
            var node = ahead[^1];
            ahead.RemoveAt(ahead.Count - 1);
            if (node.IsDestroyed || (!includeInactive && !node.ActiveSelf))
            {
                continue;
            }

            if (includeSelf || node != this)
            {
                yield return node;
            }

            for (var i = node._children.Count - 1; i >= 0; i--)
            {
                ahead.Add(node._children[i]);
            }
        }
    }

    /// <summary>Destroys this subtree at the end of the frame; searches no longer find it from now on.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        MarkDestroyed();
        if (Stage is { } stage)
        {
            stage.Lifecycle.QueueDestroy(this);
        }
        else
        {
            Parent?._children.Remove(this);
            Parent = null;
        }
    }

    public IEnumerator<Node> GetEnumerator() => _children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name;

    /// <summary>The whole subtree, nodes marked for destruction included: for the teardown itself.</summary>
    internal IEnumerable<Node> WholeSubtree()
    {
        yield return this;
        foreach (var child in _children.ToArray())
        {
            foreach (var node in child.WholeSubtree())
            {
                yield return node;
            }
        }
    }

    internal void AttachTo(Stage? stage)
    {
        Stage = stage;
        foreach (var child in _children)
        {
            child.AttachTo(stage);
        }
    }

    internal void RemoveFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
        Stage = null;
    }

    internal void RemoveComponentRecord(Component component) => _components.Remove(component);

    private void Reattach(Stage? newStage, bool wasActive)
    {
        var oldStage = Stage;
        if (oldStage is not null && newStage != oldStage)
        {
            oldStage.Lifecycle.Detaching(this, wasActive);
        }

        if (newStage is not null && newStage != oldStage)
        {
            newStage.Lifecycle.Attach(this);
        }
        else if (newStage is not null && wasActive != ActiveInHierarchy)
        {
            newStage.Lifecycle.ActiveChanged(this, ActiveInHierarchy);
        }
        else if (newStage is null)
        {
            AttachTo(null);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in _children)
        {
            child.MarkDestroyed();
        }
    }

    private void SetTransform<T>(ref T field, T value)
    {
        field = value;
        MarkWorldDirty();
    }

    private void MarkWorldDirty()
    {
        if (_worldDirty && Parent is not null)
        {
            // Children of a dirty node are dirty already.
            return;
        }

        _worldDirty = true;
        foreach (var child in _children)
        {
            child.MarkWorldDirty();
        }
    }
}
