using Pellix.App.Purchases;
using Pellix.Core;

namespace Pellix.Ui.PopUps;

public delegate void OnShopPopUpShow();

/// <summary>
/// The shop as the wallet sees it: it calls success once the diamonds cover the preset price, fail when a
/// purchase fails or the player closes it, and show when it opens. Handlers belong to one showing.
/// </summary>
public interface IShopPopUp
{
    Purchase? Purchase { get; set; }

    event PurchaseSuccessHandler? PurchaseSuccessHandler;

    event PurchaseFailHandler? PurchaseFailHandler;

    event OnShopPopUpShow? OnShopPopUpShow;
}
