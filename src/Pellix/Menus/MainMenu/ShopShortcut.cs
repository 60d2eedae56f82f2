/*
 * Passes its own node and null to the pop-up manager, which Setup must have supplied before Open
 * runs.
 */
using Pellix.Engine.Scenes;
using Pellix.Ui.PopUps;

namespace Pellix.Menus.MainMenu;

/// <summary>Opens the shop from the shop page.</summary>
public sealed class ShopShortcut : Script
{
    private PopUpManager _popUpManager = null!;

    public void Open() => _popUpManager.ShowShopPopUp(Node, null);

    private void Setup(PopUpManager popUpManager) => _popUpManager = popUpManager;
}
