using Pellix.Engine.Widgets.Layout;
using Pellix.Ui.Lists;

namespace Pellix.Menus.Levels;

/// <summary>
/// The virtualised level grid: only the rows near the view hold cells. A grid shorter than its view still
/// fills the view, so the path starts at the bottom, above the tabs.
/// </summary>
public sealed class LevelPooledGridController() : PooledGridController<LevelViewData, LevelView>(LevelViewParts.Build, 24, 64)
{
    private float _lastPosition = float.NaN;

    // The page picks its start corner after the grid has set itself up, so the corner is read as it is now:
    // a stale top corner would turn the window upside down and leave the rows in view empty.
    public override float GetScrollRectNormalizedPosition()
    {
        var y = ScrollRect.NormalizedPosition.Y;
        return Content.GetComponent<GridLayout>() is { StartCorner: GridCorner.BottomLeft or GridCorner.BottomRight }
            ? Math.Clamp(y, 0, 1)
            : Math.Clamp(1 - y, 0, 1);
    }

    public override void UpdateContent()
    {
        base.UpdateContent();
        var content = ScrollRect.Content!;
        var view = GetScrollAreaSize(Viewport);
        if (content.SizeDelta.Y < view)
        {
            content.SizeDelta = content.SizeDelta with { Y = view };
        }
    }

    // The view also moves without a scroll event (set from code, or settling after its content grew): the
    // rows it shows are fetched whenever it has moved, so none stays empty.
    protected override void Update()
    {
        base.Update();
        var position = ScrollRect.NormalizedPosition.Y;
        if (position != _lastPosition)
        {
            _lastPosition = position;
            UpdateContent();
            UpdateActiveElements();
        }
    }
}
