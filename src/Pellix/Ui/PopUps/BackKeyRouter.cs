using Pellix.Engine.Scenes;
using Pellix.Ui.Sheets;

namespace Pellix.Ui.PopUps;

/// <summary>
/// The back key (Escape), once per press, to one receiver only: an open service sheet, else the topmost
/// open pop-up, else the screen. A pop-up in its first 0.2 s swallows the press; one already closing is passed over.
/// </summary>
public sealed class BackKeyRouter : Script
{
    protected override void Update()
    {
        if (!Stage.Input.BackPressed)
        {
            return;
        }

        if (Topmost<ServiceSheet>(s => s.IsActiveAndEnabled) is { } sheet)
        {
            sheet.OnBackKey();
        }
        else if (Topmost<PopUp>(p => p.IsActiveAndEnabled && !p.IsClosing) is { } popUp)
        {
            popUp.TakeBackKey();
        }
        else
        {
            Stage.FindAll<IBackKeyHandler>().LastOrDefault()?.OnBackKey();
        }
    }

    // Later roots with a higher draw order are drawn over earlier ones; within a root, later children are on top.
    private T? Topmost<T>(Func<T, bool> open)
        where T : Component =>
        Stage.Roots
            .Select((root, index) => (root, index))
            .OrderBy(r => r.root.DrawOrder)
            .ThenBy(r => r.index)
            .SelectMany(r => r.root.GetComponentsInChildren<T>())
            .LastOrDefault(open);
}
