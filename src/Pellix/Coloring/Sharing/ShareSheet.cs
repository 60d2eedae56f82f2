/*
 * Builds a bottom card that shows the share text and the path of the written picture, with a DONE
 * button. Build makes the whole node tree and leaves it to the caller to put it on screen; the
 * back key and DONE both end in Close.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Ui.Kit;
using Pellix.Ui.Sheets;

namespace Pellix.Coloring.Sharing;

/// <summary>The desktop's share sheet: it tells where the picture was written and what text goes with it.</summary>
public sealed class ShareSheet : ServiceSheet
{
    public const string TemplatePath = "Sheets/Share";

    public static Node Build(string filePath, string text)
    {
        // Made before the tree, because the button needs its Close and the root node holds it.
        var sheet = new ShareSheet();
        var message = Kit.Text(Printable(text), TextStyles.Body.At(20), HAlign.Left);
        message.Wrap = true;
        var where = Kit.Text(filePath, TextStyles.Caption.At(15).In(Palette.Muted), HAlign.Left);
        where.Wrap = true;
        var card = new Node("Card")
        {
            new Widget().At(new Vector2(0.5f, 0), new Vector2(540, 0)),
            new Panel { Color = Palette.Panel, CornerRadius = 28, Outline = Palette.Raised, OutlineWidth = 3 },
            new ColumnLayout { Padding = new Padding(24, 40, 24, 24), Spacing = 12, StretchAcross = true, AlignY = VAlign.Top },
            new ContentSizeFitter { FitHeight = true },
            new Node("Header") { new Widget().Sized(0, 40), new RowLayout { Spacing = 10 }, Kit.Icon(Icons.Palette, 34), Kit.Label("Share picture", TextStyles.Heading).Sized(260, 40) },
            new Node("Text") { new Widget().Sized(0, 96), message },
            new Node("File") { new Widget().Sized(0, 44), where },
            new Row(84) { Kit.GoButton("DONE", sheet.Close) },
        };
        // The card stands on the middle of the bottom edge by its own bottom, so the height the
        // fitter gives it extends upwards from there.
        card.Widget().Pivot = new Vector2(0.5f, 0);
        return new Node("ShareSheet") { new Widget().Stretch(), sheet, Kit.Backdrop(), card };
    }

    public override void OnBackKey() => Close();

    /// <summary>
    /// The component sits on the root node, so the backdrop and the card go with it.
    /// </summary>
    public void Close() => Node.Destroy();

    // The interface font has no emoji; the file's text keeps them.
    private static string Printable(string text) => string.Concat(text.EnumerateRunes()
        .Where(rune => rune.IsBmp && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Format or UnicodeCategory.OtherSymbol))
        .Select(rune => rune.ToString())).Replace("  ", " ", StringComparison.Ordinal).Trim();
}
