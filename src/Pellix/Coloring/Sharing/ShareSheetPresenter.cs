/*
 * Adds a built ShareSheet to the shell's sheets and reports true at once, without waiting for the
 * player.
 */
using Pellix.Ui.Sheets;

namespace Pellix.Coloring.Sharing;

/// <summary>Puts the share sheet over everything.</summary>
public sealed class ShareSheetPresenter(ShellOverlays overlays) : IShareSheet
{
    public bool Open(string filePath, string text)
    {
        overlays.Sheets.Add(ShareSheet.Build(filePath, text));
        return true;
    }
}
