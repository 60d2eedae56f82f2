using System.Globalization;
using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;
using Pellix.Ui.Screens;
using Pellix.Ui.Texts;

namespace Pellix.Hud.Settings;

/// <summary>A pause-menu row bought with diamonds: its label, and at the right its price, a lock or a tick.</summary>
public sealed record PricedRow(Node Node, Button Button, Node Price, Node Lock, Node Checkmark, TextView PriceText)
{
    public static PricedRow Build(LocalizedTexts texts, string key, Action onClick)
    {
        var priceText = Kit.Text("0", TextStyles.Number.At(22).In(Palette.Gold));
        var price = new Node("Price")
        {
            new Widget().At(new Vector2(1, 0.5f), new Vector2(96, 36), new Vector2(-60, 3)),
            new Node("Amount") { new Widget().Stretch(0, 0, 36, 0), priceText },
            new Node("Diamond") { new Widget().At(new Vector2(1, 0.5f), new Vector2(28, 28), new Vector2(-14, 0)), new ImageView(Icons.Diamond) },
        };
        var locked = Mark("Lock", Icons.Lock);
        var checkmark = Mark("Checkmark", Icons.Check);
        var label = Kit.Text(string.Empty, TextStyles.Body.At(22), HAlign.Left);
        texts.Add(label, key);
        var button = new Button(onClick);
        var node = new Node(key)
        {
            new Widget().Sized(0, 64),
            new Panel { Color = Palette.Raised, CornerRadius = 16, LipHeight = Kit.Lip },
            button,
            new Node("Label") { new Widget().Stretch(24, 0, 120, 0), label },
            price,
            locked,
            checkmark,
        };
        return new PricedRow(node, button, price, locked, checkmark, priceText);
    }

    /// <summary>Shows the row as offered (the price) or not (dimmed, with the lock or the tick); only an offered row takes presses.</summary>
    public void Show(int price, bool offered, bool locked, bool ticked)
    {
        Button.Interactable = offered;
        Node.Alpha = offered ? 1 : EngineClassesExtensions.DisabledAlpha;
        Price.SetActive(offered);
        Lock.SetActive(locked);
        Checkmark.SetActive(ticked);
        PriceText.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Shows the row the plainer way: a row not offered is left out, its price shows only while it asks one, and a
    /// disabled row is dimmed and takes no presses.
    /// </summary>
    public void ShowOrHide(int price, bool shown, bool priced, bool enabled, bool ticked)
    {
        Node.SetActive(shown);
        if (enabled)
        {
            Node.EnableButton();
        }
        else
        {
            Node.DisableButton();
        }

        Price.SetActive(priced);
        Lock.SetActive(false);
        Checkmark.SetActive(ticked);
        PriceText.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    private static Node Mark(string name, string icon) =>
        new(name) { new Widget().At(new Vector2(1, 0.5f), new Vector2(32, 32), new Vector2(-40, 3)), new ImageView(icon) };
}
