/*
 * Owns a list's data, element pool and scroll hook, and leaves it to subclasses to choose and
 * arrange the shown items. Awake finds the scroll view, builds the pool and measures the template;
 * Start then calls Initialize. Scrolling calls UpdateContent alone, while data changes and
 * viewport resizes follow it with UpdateActiveElements, which rebinds elements left on an outdated
 * item. Shown element i stands for Data[LastElementsCulledAbove + i], so subclasses must keep that
 * index and the order of Shown in step.
 */
using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;

namespace Pellix.Ui.Lists;

/// <summary>
/// A scroll list of any length that keeps only the elements near the viewport alive, rebinding pooled ones as
/// the player scrolls, while the content stays as large as the whole list.
/// </summary>
public abstract class PooledScrollRectController<TData, TElement> : Script
    where TElement : PooledElement<TData>
{
    private readonly List<TElement> _activeElements = [];
    /// <summary>
    /// No measured size is expected to be -1, so the first update lays the list out.
    /// </summary>
    private float _lastScrollAreaSize = -1;

    protected PooledScrollRectController(Func<Node> template, int elementsPoolCapacity)
    {
        Template = template;
        ElementsPoolCapacity = elementsPoolCapacity;
    }

    public IReadOnlyList<TElement> ActiveElements => _activeElements;

    public ScrollView ScrollRect { get; private set; } = null!;

    public float LayoutSpacing { get; protected set; }

    public Padding Padding { get; protected set; }

    public float ElementSize { get; protected set; }

    /// <summary>
    /// Index in Data of the first shown element; Initialize puts it back to -1 to mark the layout
    /// as stale.
    /// </summary>
    public int LastElementsCulledAbove { get; protected set; } = -1;

    public Func<Node> Template { get; }

    public int ElementsPoolCapacity { get; }

    public Widget? ExternalViewPort { get; set; }

    public List<TData> Data { get; private set; } = [];

    public int TotalElementsCount => Data.Count;

    protected Pool<TElement> ElementsPool { get; private set; } = null!;

    protected Node Content => ScrollRect.Content?.Node ?? throw new InvalidOperationException($"The scroll view of {Node.Name} has no content.");

    protected bool IsVertical => ScrollRect.Vertical;

    public void Initialize(List<TData> data)
    {
        // Keeps the caller's own list, so Add, Remove and the rest change that list too.
        Data = data;
        Initialize();
    }

    /// <summary>
    /// Needs Awake to have run, as it uses ScrollRect. The position is reset before UpdateContent
    /// reads it, and elements kept from earlier data are corrected last.
    /// </summary>
    public virtual void Initialize()
    {
        LastElementsCulledAbove = -1;
        ResetPosition();
        UpdateContent();
        UpdateActiveElements();
    }

    public void Add(TData item) => Change(() => Data.Add(item));

    public void Insert(int index, TData item) => Change(() => Data.Insert(index, item));

    public void Remove(TData item) => Change(() => Data.Remove(item));

    public void RemoveAt(int index) => Change(() => Data.RemoveAt(index));

    public void Clear() => Change(Data.Clear);

    /// <summary>
    /// The start is Y 1 for a vertical view and X 0 for a horizontal one.
    /// </summary>
    public virtual void ResetPosition() =>
        ScrollRect.NormalizedPosition = IsVertical ? ScrollRect.NormalizedPosition with { Y = 1 } : ScrollRect.NormalizedPosition with { X = 0 };

    /// <summary>How far the view has come from the start, 0 to 1.</summary>
    public virtual float GetScrollRectNormalizedPosition() => IsVertical
        ? Math.Clamp(1 - ScrollRect.NormalizedPosition.Y, 0, 1)
        : Math.Clamp(ScrollRect.NormalizedPosition.X, 0, 1);

    public abstract void UpdateContent();

    /// <summary>Writes data only to the elements whose item changed.</summary>
    public virtual void UpdateActiveElements()
    {
        for (var i = 0; i < _activeElements.Count; i++)
        {
            var index = LastElementsCulledAbove + i;
            if (index < 0 || index >= Data.Count)
            {
                continue;
            }

            var item = Data[index];
            // An object edited in place normally still equals itself and is not written again;
            // putting a different item in its place is what triggers a redraw.
            if (!EqualityComparer<TData>.Default.Equals(item, _activeElements[i].Data))
            {
                _activeElements[i].Data = item;
            }
        }
    }

    protected override void Awake()
    {
        // The order matters: Content reads ScrollRect, the pool needs Content, and TemplateSize
        // borrows from the pool.
        ScrollRect = Node.RequireComponent<ScrollView>();
        ScrollRect.Scrolled += ScrollMoved;
        ElementsPool = new Pool<TElement>(Template, Content, ElementsPoolCapacity);
        ElementSize = Along(TemplateSize());
    }

    protected override void Start() => Initialize();

    // The viewport's size is known only after layout, and changes with the window: the shown rows follow it.
    protected override void Update()
    {
        var size = GetScrollAreaSize(Viewport);
        if (size != _lastScrollAreaSize)
        {
            _lastScrollAreaSize = size;
            UpdateContent();
            UpdateActiveElements();
        }
    }

    protected override void OnDestroy()
    {
        ScrollRect.Scrolled -= ScrollMoved;
        // Shown elements go back first, since disposing the pool destroys only what is queued in
        // it.
        foreach (var element in _activeElements)
        {
            ElementsPool.Return(element);
        }

        ElementsPool.Dispose();
        _activeElements.Clear();
    }

    protected abstract void AdjustSpaceElement(float size);

    protected abstract void ReorientElement(ReorientMethod method, int elementsCulledAbove);

    protected List<TElement> Shown => _activeElements;

    protected float Along(Vector2 size) => IsVertical ? size.Y : size.X;

    protected void InitializeElements(int requiredElementsInList, int elementsCulledAbove)
    {
        // Returned before any are taken, so the loop below can reuse them instead of making new
        // ones.
        foreach (var element in _activeElements)
        {
            ElementsPool.Return(element);
        }

        _activeElements.Clear();
        for (var i = 0; i < requiredElementsInList && elementsCulledAbove + i < Data.Count; i++)
        {
            _activeElements.Add(CreateElement(elementsCulledAbove + i));
        }
    }

    protected virtual TElement CreateElement(int index)
    {
        var element = ElementsPool.GetNext();
        element.Node.SetParent(Content);
        // Deep in a list the data index exceeds the number of children, so it is capped at the
        // last place; PooledGridController sets the final order afterwards.
        element.Node.SiblingIndex = Math.Min(index, Content.Children.Count - 1);
        element.Data = Data[index];
        return element;
    }

    protected void AdjustContentSize(float size)
    {
        var content = ScrollRect.Content!;
        // Each element's size may include the gap after it, and the last one has none: 4 rows of
        // 110 with a gap of 10 and padding of 20 in total make 440 - 10 + 20 = 450.
        var length = size - LayoutSpacing + (IsVertical ? Padding.Vertical : Padding.Horizontal);
        content.SizeDelta = IsVertical ? content.SizeDelta with { Y = length } : content.SizeDelta with { X = length };
    }

    protected float GetScrollAreaSize(Widget viewport) => Along(viewport.Size);

    protected Widget Viewport => ExternalViewPort ?? ScrollRect.Node.RequireComponent<Widget>();

    /// <summary>
    /// UpdateContent binds the elements that scrolling brings in, so the others need no check.
    /// </summary>
    private void ScrollMoved(Vector2 position) => UpdateContent();

    private Vector2 TemplateSize()
    {
        // Measures a borrowed element and hands it back; with a capacity of 0 this makes the
        // pool's first one.
        var probe = ElementsPool.GetNext();
        var size = probe.RectTransform.SizeDelta;
        ElementsPool.Return(probe);
        return size;
    }

    /// <summary>
    /// Rebinding comes last because it counts from the index UpdateContent sets. Removing item 5
    /// may leave the window where it was, yet the elements after it now stand for other items.
    /// </summary>
    private void Change(Action change)
    {
        change();
        UpdateContent();
        UpdateActiveElements();
    }
}
