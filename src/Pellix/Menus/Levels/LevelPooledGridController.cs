using Pellix.Ui.Lists;

namespace Pellix.Menus.Levels;

/// <summary>
/// The virtualised level grid: only the rows near the view hold cells. A grid shorter than its view still
/// fills the view, so the path starts at the bottom, above the tabs.
/// </summary>
public sealed class LevelPooledGridController() : PooledGridController<LevelViewData, LevelView>(LevelViewParts.Build, 24, 64)
{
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
}
