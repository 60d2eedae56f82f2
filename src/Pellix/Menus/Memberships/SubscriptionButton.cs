/*
 * Starts the purchase of one membership and shows its price once the store is up. Start hides the
 * texts and begins the base class's wait, which ends in OnStoreReady or in giving up.
 */
using Pellix.App.Purchases;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;
using Pellix.Ui.Screens;

namespace Pellix.Menus.Memberships;

/// <summary>A subscribe button of the membership pop-up; it hides itself when the membership is owned. The pop-up hears the result.</summary>
public sealed class SubscriptionButton(InAppPurchase subscription, Node button, Node loadingIndicator, TextView price, TextView? trial, bool hasFreeTrial)
    : StoreDataScript(button, loadingIndicator)
{
    public InAppPurchase Subscription => subscription;

    /// <summary>
    /// Hooks no result handlers of its own: SubscriptionPopUp listens to the manager and takes the
    /// spinner away.
    /// </summary>
    public void Subscribe()
    {
        if (HasGivenUp)
        {
            return;
        }

        this.ShowActivityIndicator();
        PurchasesManager.BuyProduct(subscription);
    }

    protected override void Start()
    {
        trial?.Node.SetActive(false);
        price.Node.SetActive(false);
        StartLoading();
    }

    /// <summary>
    /// Ownership is checked here, after the wait, so an owned membership hides the node and skips
    /// the trial and price texts.
    /// </summary>
    protected override void OnStoreReady()
    {
        var owned = PurchasesManager.IsProductValid(subscription);
        Node.SetActive(!owned);
        if (owned)
        {
            return;
        }

        trial?.Node.SetActive(hasFreeTrial);
        FillPrice().Forget();
    }

    private async Task FillPrice()
    {
        var line = await PriceLine(subscription, hasFreeTrial).WhileAlive(this);
        price.Node.SetActive(true);
        price.Text = line;
    }
}
