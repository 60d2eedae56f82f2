/*
 * Builds the purchase sheet and passes the player's choice to one callback. The two buttons, the
 * back key and the node's destruction all end in Answer, which empties the callback field on first
 * use, so later calls do nothing. ProductCard lays out the item, with extra lines for a replaced
 * product and for a subscription.
 */
using System.Numerics;
using Pellix.App.Purchases;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Platform.Store;
using Pellix.Ui.Kit;

namespace Pellix.Ui.Sheets;

/// <summary>
/// The simulated store's purchase sheet, plainly marked as a simulation with no real money. Buy or cancel,
/// and the back key cancels: it always answers exactly once.
/// </summary>
public sealed class StoreSheet : ServiceSheet
{
    public const string TemplatePath = "Sheets/Store";

    private Action<bool>? _answer;

    public static Node Build(StoreProduct product, StoreProduct? replacing, Action<bool>? answer)
    {
        var sheet = new StoreSheet { _answer = answer };
        var card = new Node("Card")
        {
            new Widget().At(new Vector2(0.5f, 0), new Vector2(540, 0), new Vector2(0, 0)),
            new Panel { Color = Palette.Panel, CornerRadius = 28, Outline = Palette.Raised, OutlineWidth = 3 },
            new ColumnLayout { Padding = new Padding(24, 40, 24, 24), Spacing = 12, StretchAcross = true, AlignY = VAlign.Top },
            new ContentSizeFitter { FitHeight = true },
        };
        // With the pivot on the bottom edge, the height that the size fitter works out grows
        // upwards from the bottom of the screen.
        card.Widget().Pivot = new Vector2(0.5f, 0);
        card.Add(new Node("Header")
        {
            new Widget().Sized(0, 40),
            new RowLayout { Spacing = 10 },
            Kit.Kit.Icon(Icons.Cart, 34),
            Kit.Kit.Label("Simulated store", TextStyles.Heading).Sized(260, 40),
        });
        card.Add(Kit.Kit.Label("Practice purchase: no real money is charged.", TextStyles.Caption.In(Palette.Gold)).Sized(0, 24));
        card.Add(ProductCard(product, replacing));
        card.Add(new Row(84, 20)
        {
            Kit.Kit.RaisedButton("CANCEL", () => sheet.Answer(false)).Sized(200, 72),
            Kit.Kit.GoButton("BUY", () => sheet.Answer(true)),
        });
        return new Node("StoreSheet")
        {
            new Widget().Stretch(),
            sheet,
            Kit.Kit.Backdrop(),
            card,
        };
    }

    public override void OnBackKey() => Answer(false);

    public void Answer(bool bought)
    {
        var answer = _answer;
        // Emptied before Destroy, because OnDestroy calls Answer(false); with the callback still
        // held, a purchase would also be reported as cancelled.
        _answer = null;
        if (answer is null)
        {
            return;
        }

        Node.Destroy();
        answer(bought);
    }

    /// <summary>
    /// A sheet removed from outside counts as a cancel, so the caller is not left waiting.
    /// </summary>
    protected override void OnDestroy() => Answer(false);

    private static Node ProductCard(StoreProduct product, StoreProduct? replacing)
    {
        var title = InAppPurchaseTitle(product.Title);
        var card = new Node("Product")
        {
            new Widget().Sized(0, replacing is null ? 96 : 124),
            new Panel { Color = Palette.Field, CornerRadius = 18 },
            new ColumnLayout { Padding = Padding.Symmetric(20, 12), Spacing = 4, StretchAcross = true },
            Kit.Kit.Label(title, TextStyles.Body.At(24), HAlign.Left).Sized(0, 34),
            Kit.Kit.Label(product.PriceText, TextStyles.Number.At(22).In(Palette.Gold), HAlign.Left).Sized(0, 30),
        };
        if (replacing is not null)
        {
            card.Add(Kit.Kit.Label($"Replaces {InAppPurchaseTitle(replacing.Title)}", TextStyles.Caption, HAlign.Left).Sized(0, 24));
        }

        if (product.Kind == StoreProductKind.Subscription)
        {
            card.Widget().SizeDelta += new Vector2(0, 28);
            card.Add(Kit.Kit.Label($"Renews every {product.TermDays} days until cancelled", TextStyles.Caption, HAlign.Left).Sized(0, 24));
        }

        return card;
    }

    /// <summary>
    /// Cuts the title at its last opening bracket, so "Gems (Game)" becomes "Gems" and "Pack (big)
    /// (Game)" becomes "Pack (big)". A title without a bracket is only trimmed.
    /// </summary>
    private static string InAppPurchaseTitle(string storeTitle)
    {
        var bracket = storeTitle.LastIndexOf('(');
        return (bracket >= 0 ? storeTitle[..bracket] : storeTitle).Trim();
    }
}
