/*
 * Builds a new sheet for each request on the shared sheet layer; the sheet itself then calls the
 * answer callback.
 */
using Pellix.App.Purchases;
using Pellix.Platform.Store;

namespace Pellix.Ui.Sheets;

/// <summary>Puts the store's purchase sheet over everything.</summary>
public sealed class StoreSheetPresenter(ShellOverlays overlays) : IStoreSheet
{
    public void Ask(StoreProduct product, StoreProduct? replacing, Action<bool> answer) =>
        overlays.Sheets.Add(StoreSheet.Build(product, replacing, answer));
}
