using Pellix.App.Localization;
using Pellix.Core;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;

namespace Pellix.Ui.PopUps;

/// <summary>The purchase confirmation filled from a power-up: its picture, price, uses, spending name and title.</summary>
[Inject]
public sealed partial class ActionPurchaseConfiramtionPopUp : PurchaseConfirmationPopUp
{
    private ILocalization _localization = null!;

    /// <summary>Starts filling the pop-up and returns at once; the title follows when its text arrives.</summary>
    public GameAction GameAction
    {
        set => Fill(value).Forget();
    }

    private void Setup(ILocalization localization) => _localization = localization;

    private async Task Fill(GameAction action)
    {
        var purchase = action.Purchase ?? throw new ArgumentException($"The power-up {action.Type} has no price to buy it with.", nameof(action));
        ActionIcon.SetupGameAction(action);
        Purchase = purchase;
        UsesNumber = purchase.UsesNumber;
        PurchaseName = action.Type.ToString();
        Title = await _localization.GetString(action.Type.GetStringKey());
    }
}
