using System.Globalization;
using Pellix.App.Purchases;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.PopUps;

namespace Pellix.Menus.PiggyBank;

/// <summary>Before the bank is given up: what its diamonds would cost as packs, and the discounted break price.</summary>
[Inject]
public sealed partial class PiggyBankResetConfirmationPopUp : InfoPopUp
{
    private TextView _initialPrice = null!;
    private TextView _discountedPrice = null!;
    private TextView _diamondsNumber = null!;
    private TextView _discountPercentage = null!;
    private IInAppPurchasesManager _purchasesManager = null!;

    public int Diamonds { get; set; }

    public void BindPrices(TextView initialPrice, TextView discountedPrice, TextView diamondsNumber, TextView discountPercentage) =>
        (_initialPrice, _discountedPrice, _diamondsNumber, _discountPercentage) = (initialPrice, discountedPrice, diamondsNumber, discountPercentage);

    /// <summary>The price of the bank's diamonds bought as 100-packs; zero when the store has no price.</summary>
    public static decimal InitialPrice(decimal hundredPackPrice, int diamonds) => hundredPackPrice * diamonds / 100;

    /// <summary>The break price's saving in whole percent, or none when there is nothing to compare with.</summary>
    public static int? Discount(decimal initialPrice, decimal breakPrice) =>
        initialPrice == 0 ? null : (int)((1 - (breakPrice / initialPrice)) * 100);

    protected override void Start()
    {
        _diamondsNumber.Text = string.Format(CultureInfo.InvariantCulture, "{0} x", Diamonds);
        var initial = InitialPrice(_purchasesManager.GetProductPriceFromStore(InAppPurchase.Diamonds100.GetProductId()), Diamonds);
        var discount = Discount(initial, _purchasesManager.GetProductPriceFromStore(InAppPurchase.PiggyBankSmash.GetProductId()));
        _discountPercentage.Text = discount is { } percent ? string.Format(CultureInfo.InvariantCulture, "{0}%", percent) : string.Empty;

        // Without a price to compare with, the saving's badge would be an empty pill.
        _discountPercentage.Node.Parent?.SetActive(discount is not null);

        _initialPrice.Text = initial.ToString(CultureInfo.CurrentCulture);
        _discountedPrice.Text = _purchasesManager.GetProductLocalizedPriceFromStore(InAppPurchase.PiggyBankSmash.GetProductId());
    }

    private void Setup(IInAppPurchasesManager purchasesManager) => _purchasesManager = purchasesManager;
}
