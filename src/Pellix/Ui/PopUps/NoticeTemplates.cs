/*
 * Builds the node trees for the three kinds of notice. Each method creates the notice script and
 * its views, joins them with Bind, and passes them to Pill, which supplies the shared background
 * and row. The texts set here are samples; SetupData on the notice replaces them when it is shown.
 */
using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Ui.Kit;
using Pellix.Ui.Texts;

namespace Pellix.Ui.PopUps;

/// <summary>The notices' looks: a dark rounded pill low on the screen, with a picture where the notice has one.</summary>
public static class NoticeTemplates
{
    public static Node Plain()
    {
        var notice = new AutoPopUp();
        var text = PopUpFrame.Wrapped(Kit.Kit.Text(string.Empty, TextStyles.Body.At(22)));
        // Bind precedes any SetupData call, which writes into this view.
        notice.Bind(text);
        var texts = new LocalizedTexts();
        texts.Add(text, "AutoPopUp.RestoreSuccess");
        return Pill("AutoPopUp", notice, texts, new Node("Description") { new Widget().Sized(420, 64), text });
    }

    /// <summary>A notice with a picture; its sample line is the text of the key it usually shows.</summary>
    public static Node Imaged(string name, string icon, string key, params object[] arguments)
    {
        var notice = new ImagedAutoPopUp();
        var view = PopUpFrame.Wrapped(Kit.Kit.Text(string.Empty, TextStyles.Body.At(22)));
        var image = new ImageView(icon);
        notice.Bind(view, image);
        var texts = new LocalizedTexts();
        texts.Add(view, key, arguments);
        return Pill(name, notice, texts, new Node("Image") { new Widget().Sized(52, 52), image }, new Node("Description") { new Widget().Sized(340, 64), view });
    }

    public static Node Currency()
    {
        var notice = new CurrencyAutoPopUp();
        // Right-aligned here and left-aligned below, so the words on both sides sit against the
        // picture between them.
        var before = Kit.Kit.Text("You got 50", TextStyles.Body.At(22), HAlign.Right);
        var after = Kit.Kit.Text("for the mission", TextStyles.Body.At(22), HAlign.Left);
        var image = new ImageView(Icons.Diamond);
        notice.Bind(before, image, after);
        // Both slots use the constant that CurrencyAutoPopUp takes as its upper limit when it
        // narrows them to their words, so template and script stay in step. No localized texts are
        // passed, as the sample is plain text.
        return Pill(
            "CurrencyAutoPopUp",
            notice,
            null,
            new Node("Description") { new Widget().Sized(CurrencyAutoPopUp.TextSlotWidth, 64), before },
            new Node("Image") { new Widget().Sized(44, 44), image },
            new Node("DescriptionEnd") { new Widget().Sized(CurrencyAutoPopUp.TextSlotWidth, 64), after });
    }

    private static Node Pill(string name, Component notice, LocalizedTexts? texts, params Node[] content)
    {
        // A corner radius of 44 is half the height of 88, which makes the ends round. Padding of
        // 24 a side leaves 428 for the row: Plain uses 420, Imaged 52 + 10 + 340 = 402, and
        // Currency 180 + 10 + 44 + 10 + 180 = 424. Check this sum before widening a part.
        var pill = new Node("Pill")
        {
            new Widget().At(new Vector2(0.5f, 0.22f), new Vector2(476, 88)),
            new Panel { Color = Palette.Background.WithAlpha(0.94f), CornerRadius = 44, Outline = Palette.Gold, OutlineWidth = 3 },
            new RowLayout { Spacing = 10, Padding = Padding.Symmetric(24, 8) },
        };
        // The order of the arguments is the order of the parts in the row.
        foreach (var part in content)
        {
            pill.Add(part);
        }

        // The script sits on the root, above the pill, so fading or destroying its node takes the
        // whole notice along.
        var root = new Node(name) { new Widget().Stretch(), notice, pill };
        if (texts is not null)
        {
            root.Add(texts);
        }

        return root;
    }
}
