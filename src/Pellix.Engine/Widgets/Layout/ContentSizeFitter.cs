using Pellix.Engine.Scenes;

namespace Pellix.Engine.Widgets.Layout;

/// <summary>
/// Sizes its widget to what the layout group on the same node needs, on the chosen axes: a scroll list's
/// content grows with its children. The widget's anchors should not stretch on a fitted axis.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; } = true;

    internal void Fit(IReadOnlyList<Widget> children)
    {
        if (Node.GetComponent<ILayoutGroup>() is not { } group || Node.GetComponent<Widget>() is not { } widget)
        {
            return;
        }

        var needed = group.Measure(children);
        var size = widget.SizeDelta;
        widget.SizeDelta = new System.Numerics.Vector2(FitWidth ? needed.X : size.X, FitHeight ? needed.Y : size.Y);
    }
}
