/*
 * Shows an item with its price and turns the buy button into a wallet payment. Build creates the
 * views that the property setters write to, so it has to run before an opener sets them. BuyAction
 * hands the purchase to the wallet together with Succeed and Fail, which close the pop-up and then
 * call OnSuccess or OnFail. Dismissing the pop-up through OnClosePopUp counts as a failure too.
 */
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Hud.Buttons.Pictures;
using Pellix.Ui.Kit;
using Pellix.Ui.Texts;

namespace Pellix.Ui.PopUps;

/// <summary>Asks the player to confirm buying something for coins or diamonds, and pays through the wallet (or its shop).</summary>
[Inject]
public partial class PurchaseConfirmationPopUp : PopUp
{
    private ActionIcon _actionIcon = null!;
    private ImageView _currencyImage = null!;
    private TextView _titleText = null!;
    private TextView _priceText = null!;
    private TextView _usesNumberText = null!;
    private Purchase _purchase = new();
    private IWalletService _walletService = null!;

    public string PurchaseName { get; set; } = string.Empty;

    public Action? OnSuccess { get; set; }

    public Action? OnFail { get; set; }

    public string Title { set => _titleText.Text = value; }

    public int UsesNumber { set => _usesNumberText.Text = $"x{value}"; }

    public string PurchaseThemedImage { set => _actionIcon.SetupOnlyImage(value); }

    protected ActionIcon ActionIcon => _actionIcon;

    public virtual Purchase Purchase
    {
        get => _purchase;
        set
        {
            // The purchase kept here is the one BuyAction pays, so setting it through this
            // property keeps the shown price and currency equal to what is charged.
            _purchase = value;
            _currencyImage.Source = value.Currency.GetSprite();
            _priceText.Text = value.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The one template of both confirmations: it carries the game-action kind, which serves plain purchases too.</summary>
    public static Node Build() => Build(new ActionPurchaseConfiramtionPopUp());

    /// <summary>
    /// Takes the instance from the caller, so the same nodes can be wired to a subclass.
    /// </summary>
    protected static Node Build(PurchaseConfirmationPopUp popUp)
    {
        var texts = new LocalizedTexts();
        var panel = new PopUpPanel(string.Empty, onClose: popUp.ClosePopUp);
        popUp._titleText = texts.Add(panel["Title"]!.GetComponentInChildren<TextView>()!, "PurchaseConfirmationPopUp.Title");
        var icon = ActionIcon.Build(out popUp._actionIcon, 120);
        popUp._actionIcon.SetupOnlyImage(Icons.Star);
        popUp._usesNumberText = Kit.Kit.Text("x1", TextStyles.Number.At(30).In(Palette.Gold));
        panel.Add(new Node("Item")
        {
            new Widget().Sized(0, 150),
            icon,
            new Node("Uses") { new Widget().At(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(80, 40), new System.Numerics.Vector2(84, -44)), popUp._usesNumberText },
        });
        var buy = Kit.Kit.GoButton(string.Empty, popUp.BuyAction).Sized(260, 76);
        var label = buy.GetComponentInChildren<TextView>()!;
        // Keeps 44 units of the button free for the currency picture, 36 units wide, which is
        // added to its face below.
        label.Node.Widget().Stretch(0, 0, 44, 0);
        popUp._priceText = label;
        popUp._currencyImage = new ImageView(Icons.Diamond);
        buy["Face"]!.Add(new Node("Currency") { new Widget().At(new System.Numerics.Vector2(1, 0.5f), new System.Numerics.Vector2(36, 36), new System.Numerics.Vector2(-22, 0)), popUp._currencyImage });
        panel.Add(new Row(84) { buy });
        // Goes through the property to fill the price and the picture, so both views must be
        // assigned by now. The values set here stay until an opener replaces them.
        popUp.Purchase = new Purchase { Currency = InGameCurrency.Diamond, Price = 50 };
        popUp.UsesNumber = 3;
        return PopUpFrame.Build("PurchaseConfirmationPopUp", popUp, panel, texts);
    }

    public void BuyAction()
    {
        // No payment is started once the pop-up is closing.
        if (IsClosing)
        {
            return;
        }

        _walletService.DecreaseValueOrShowShop(_purchase, PurchaseName, Node, Succeed, Fail, null);
    }

    protected override void OnClosePopUp()
    {
        // Closes before calling back, so an opener that shows another confirmation from OnFail
        // finds this one on its way out.
        CloseBase();
        OnFail?.Invoke();
    }

    private void Setup(IWalletService walletService) => _walletService = walletService;

    private void Succeed()
    {
        // The wallet's answer can come after the player has closed the pop-up. OnFail has been
        // called by then, so a late answer is dropped instead of reporting a second result.
        if (IsClosing)
        {
            return;
        }

        CloseBase();
        OnSuccess?.Invoke();
    }

    private void Fail()
    {
        // Same guard as in Succeed: the opener gets one outcome for each closing.
        if (IsClosing)
        {
            return;
        }

        CloseBase();
        OnFail?.Invoke();
    }
}
