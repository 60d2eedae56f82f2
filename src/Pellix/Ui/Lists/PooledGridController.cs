/*
 * Shows a slice of a long grid list: UpdateContent gets the slice from GridWindow, fills the cells
 * before it with spacers and binds elements to it. While the number of elements needed stays the
 * same, they rotate from one end to the other; otherwise they are all taken from the pool again.
 * The base class calls UpdateContent on scrolling, data changes and resizes, and a FlexibleGrid on
 * the content triggers it when the cells change. Culled values count data items, not rows.
 */
using Pellix.App.Logging;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;

namespace Pellix.Ui.Lists;

/// <summary>
/// A pooled list laid out by a grid: the cells scrolled past are stood in for by pooled spacers, so the shown
/// elements only rotate between the ends as the player scrolls. Without a grid layout it is one column.
/// </summary>
public abstract class PooledGridController<TData, TElement>(Func<Node> template, int elementsPoolCapacity, int spaceElementsPoolCapacity)
    : PooledScrollRectController<TData, TElement>(template, elementsPoolCapacity)
    where TElement : PooledElement<TData>
{
    public const string MissingGridWarning = "Failed to get GridLayoutGroup assigned to ScrollRect's content. PooledGridController won't work as expected.";

    private readonly List<Widget> _activeSpaceElements = [];
    private Pool<Widget> _spaceElenemtsPool = null!;
    private FlexibleGrid? _flexibleGrid;
    /// <summary>
    /// Columns per row, kept at 1 or more because counts are divided by it.
    /// </summary>
    private int _constraintCount = 1;
    private GridCorner _startCorner = GridCorner.TopLeft;

    public int SpaceElementsPoolCapacity { get; } = spaceElementsPoolCapacity;

    public int VisibleElements { get; private set; }

    public IReadOnlyList<Widget> ActiveSpaceElements => _activeSpaceElements;

    /// <summary>
    /// A vertical grid that starts at the bottom begins at Y 0, so Y is already the distance from
    /// the start.
    /// </summary>
    public override float GetScrollRectNormalizedPosition() =>
        IsVertical && _startCorner is GridCorner.BottomLeft or GridCorner.BottomRight
            ? Math.Clamp(ScrollRect.NormalizedPosition.Y, 0, 1)
            : base.GetScrollRectNormalizedPosition();

    public override void UpdateContent()
    {
        var count = Data.Count;
        var c = _constraintCount;
        // 10 items in 3 columns take 3 full rows and 1 for the last item, so 4.
        var rows = (count / c) + (count % c > 0 ? 1 : 0);
        AdjustContentSize(ElementSize * rows);
        // With 100 items, 3 columns, a viewport of 500, elements of 110 and position 0.52, 3 * 5 =
        // 15 are visible, floor(0.52 * 85) = 44 drops to the whole row at 42, and 15 + 6 = 21 are
        // required.
        var window = GridWindow.For(count, c, GetScrollAreaSize(Viewport), ElementSize, GetScrollRectNormalizedPosition());
        VisibleElements = window.Visible;
        AdjustSpaceElement(window.Culled);
        if (window.Required == Shown.Count)
        {
            // Initialize sets the last value to -1, so a list at its start can still rotate one
            // element here; UpdateActiveElements then rebinds the rest.
            if (window.Culled != LastElementsCulledAbove)
            {
                ReorientElement(LastElementsCulledAbove >= window.Culled ? ReorientMethod.BottomToTop : ReorientMethod.TopToBottom, window.Culled);
            }
        }
        else
        {
            InitializeElements(window.Required, window.Culled);
        }

        LastElementsCulledAbove = window.Culled;
        // Runs last because it settles the sibling indexes for the final set of spacers and
        // elements.
        KeepSpacersFirst();
    }

    protected override void Awake()
    {
        // Comes first: it sets ScrollRect, which Content reads, and takes ElementSize from the
        // template.
        base.Awake();
        // A local copy, so spacers made later keep this size after SetupSizes changes ElementSize.
        var spacerSize = ElementSize;
        _spaceElenemtsPool = new Pool<Widget>(() => new Node("SpaceElement") { new Widget().Sized(spacerSize, spacerSize) }, Content, SpaceElementsPoolCapacity);
        if (Content.GetComponent<FlexibleGrid>() is { } flexible)
        {
            _flexibleGrid = flexible;
            flexible.OnGridChange += UpdateContentSizes;
        }

        SetupSizes();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var spacer in _activeSpaceElements)
        {
            _spaceElenemtsPool.Return(spacer);
        }

        _spaceElenemtsPool.Dispose();
        _activeSpaceElements.Clear();
        if (_flexibleGrid is not null)
        {
            _flexibleGrid.OnGridChange -= UpdateContentSizes;
        }
    }

    protected override void AdjustSpaceElement(float size)
    {
        // The size is a count here, one spacer per culled item: 42 of them fill 14 rows of 3.
        var wanted = (int)size;
        while (_activeSpaceElements.Count < wanted)
        {
            var spacer = _spaceElenemtsPool.GetNext();
            spacer.Node.SetParent(Content);
            spacer.Node.SiblingIndex = 0;
            _activeSpaceElements.Add(spacer);
        }

        while (_activeSpaceElements.Count > wanted)
        {
            var last = _activeSpaceElements[^1];
            _activeSpaceElements.RemoveAt(_activeSpaceElements.Count - 1);
            _spaceElenemtsPool.Return(last);
        }
    }

    protected override void ReorientElement(ReorientMethod method, int elementsCulledAbove)
    {
        if (Shown.Count == 0)
        {
            return;
        }

        // One move per item the window shifted. A jump longer than the list moves elements more
        // than once, and the last binding stands.
        var k = Math.Abs(elementsCulledAbove - LastElementsCulledAbove);
        if (method == ReorientMethod.BottomToTop)
        {
            for (var n = 0; n < k; n++)
            {
                var element = Shown[^1];
                Shown.RemoveAt(Shown.Count - 1);
                Shown.Insert(0, element);
                element.Node.SiblingIndex = Shown.Count > 1 ? Shown[1].Node.SiblingIndex : element.Node.SiblingIndex;
                // Going back from 45 to 42 binds 44, 43 and then 42, each in front of the one
                // before.
                element.Data = Data[elementsCulledAbove + k - 1 - n];
            }

            return;
        }

        for (var i = 0; i < k; i++)
        {
            var element = Shown[0];
            Shown.RemoveAt(0);
            Shown.Add(element);
            element.Node.SiblingIndex = Content.Children.Count - 1;
            // With 21 shown, going from 42 to 45 binds 63, 64 and 65, following on from the old
            // last item, 62.
            element.Data = Data[elementsCulledAbove + Shown.Count + i - k];
        }
    }

    // The grid lays out children in order: spacers, then the shown elements in data order.
    private void KeepSpacersFirst()
    {
        var index = 0;
        foreach (var spacer in _activeSpaceElements)
        {
            spacer.Node.SiblingIndex = index++;
        }

        foreach (var element in Shown)
        {
            element.Node.SiblingIndex = index++;
        }
    }

    private void UpdateContentSizes()
    {
        // Sizes come first because UpdateContent picks the window from them.
        SetupSizes();
        UpdateContent();
    }

    private void SetupSizes()
    {
        if (Content.GetComponent<GridLayout>() is not { } grid)
        {
            Log.Warning(MissingGridWarning);
            // ElementSize is left alone, so at start the template's own size serves as the step.
            _constraintCount = 1;
            return;
        }

        _constraintCount = Math.Max(1, grid.Columns);
        _startCorner = grid.StartCorner;
        LayoutSpacing = IsVertical ? grid.Spacing.Y : grid.Spacing.X;
        Padding = grid.Padding;
        // The step from one row to the next: a cell of 100 and a gap of 10 make 110.
        ElementSize = LayoutSpacing + Along(grid.CellSize);
    }
}
