using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets.Layout;

namespace Pellix.Engine.Widgets;

/// <summary>
/// The root of an interface: it spans the canvas, one unit per canvas pixel, placed in the world under
/// the camera so that widgets and playground objects share coordinates.
/// </summary>
[Inject]
public sealed partial class UiCanvas : Component
{
    // Lists of a group's children, reused every frame, so layout allocates nothing in steady play.
    private readonly Stack<List<Widget>> _spareLists = new();
    private WidgetSystem? _widgets;

    public UiRect Rect { get; private set; }

    protected internal override void OnEnable() => _widgets?.Add(this);

    protected internal override void OnDisable() => _widgets?.Remove(this);

    private void Setup(WidgetSystem widgets) => _widgets = widgets;

    /// <summary>Lays the whole interface out: the frame's layout phase calls this for every canvas.</summary>
    public void Layout(Camera camera)
    {
        Node.LocalScale = new System.Numerics.Vector2(1f / camera.PixelsPerUnit);
        Node.LocalPosition = camera.BottomLeft;
        Rect = new UiRect(0, 0, camera.CanvasSize.Width, camera.CanvasSize.Height);
        FitContent(Node);
        LayOutChildren(Node, Rect);
    }

    /// <summary>Fitted sizes depend only on the children, so they are settled bottom-up before placing.</summary>
    private void FitContent(Node node)
    {
        foreach (var child in node.Children)
        {
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                FitContent(child);
            }
        }

        if (node.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter)
        {
            var grouped = RentGrouped(node);
            fitter.Fit(grouped);
            Return(grouped);
        }
    }

    private void LayOutChildren(Node parent, UiRect parentRect)
    {
        var group = parent.GetComponent<ILayoutGroup>();
        if (group is not null)
        {
            var grouped = RentGrouped(parent);
            group.Arrange(parentRect, grouped);
            Return(grouped);
        }

        foreach (var child in parent.Children)
        {
            if (!child.ActiveSelf || child.IsDestroyed)
            {
                continue;
            }

            var widget = child.GetComponent<Widget>();
            if (widget is null)
            {
                // A plain node passes its parent's rectangle on, shifted into its own space.
                LayOutChildren(child, new UiRect(parentRect.X - child.LocalPosition.X, parentRect.Y - child.LocalPosition.Y, parentRect.Width, parentRect.Height));
                continue;
            }

            if (group is null || widget.IgnoreLayout)
            {
                widget.Arrange(parentRect);
            }

            child.GetComponent<IBeforeChildLayout>()?.BeforeChildLayout(widget.Rect);
            LayOutChildren(child, widget.Rect);
        }
    }

    private List<Widget> RentGrouped(Node parent)
    {
        var grouped = _spareLists.TryPop(out var spare) ? spare : [];
        foreach (var child in parent.Children)
        {
            if (child.ActiveSelf && !child.IsDestroyed && child.GetComponent<Widget>() is { IgnoreLayout: false } widget)
            {
                grouped.Add(widget);
            }
        }

        return grouped;
    }

    private void Return(List<Widget> grouped)
    {
        grouped.Clear();
        _spareLists.Push(grouped);
    }
}
