/*
 * Lays out a sample page of the kit's widgets under one canvas: Build gives the page's order and
 * the private helpers each return one block or adjust a node. Texts and amounts are literals and
 * no callbacks are passed, so the buttons run no action. The page's column stretches its children
 * across, which is why many blocks give a width of 0 and only a real height. A new widget shows up
 * only when it is added to this tree.
 */
using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;

namespace Pellix.Ui.Kit;

/// <summary>Every kit element on one canvas, to look at the whole style at once.</summary>
public static class KitSheet
{
    public const string SceneName = "Kit";

    /// <summary>
    /// Initialiser order is the order on the page, top to bottom, so moving an entry moves its
    /// block.
    /// </summary>
    public static Node Build() => new("KitSheet")
    {
        new UiCanvas(),
        new Node("Page")
        {
            new Widget().Stretch(),
            new Panel { Color = Palette.Background, CornerRadius = 0 },
            new ColumnLayout { Padding = Padding.Symmetric(Kit.Margin, 16), Spacing = 12, StretchAcross = true, AlignY = VAlign.Top },
            TopBar(),
            Titles(),
            new Row(76) { Kit.GoButton("PLAY").Sized(150, 76), Pressed(Kit.GoButton("PLAY").Sized(150, 76)), Disabled(Kit.GoButton("PLAY").Sized(150, 76)) },
            Kit.OfferButton("Watch a video +100", Icons.Coin).Sized(0, 64),
            new Row(64)
            {
                Kit.RaisedButton("Home"), Pressed(Kit.RaisedButton("Retry")), Disabled(Kit.RaisedButton("Shop")),
                Kit.IconButton(Icons.Pause), Kit.IconButton(Icons.Back),
            },
            IconRows(),
            new Row(48)
            {
                new Panel { Color = Palette.Panel, CornerRadius = 20 },
                Kit.Badge("x2", 52), Kit.Badge("02:41:07", 112, Palette.Gold, Icons.Diamond), Kit.Badge("NEW", 64, Palette.Gold),
                Kit.Toggle(true).Sized(64, 36), Kit.Toggle(false).Sized(64, 36),
            },
            Mission(),
            new Row(276, 16)
            {
                Levels(),
                NamePopUp(),
            },
        },
    };

    /// <summary>
    /// Has no layout component, so every item is anchored by hand. The second pill's offset of 148
    /// is the first one's width of 136 plus a gap of 12, and the piggy bank's -72 clears the 56
    /// wide menu button by 16. Changing one width means changing its neighbour's offset.
    /// </summary>
    private static Node TopBar() => new Node("TopBar")
    {
        new Widget().Sized(0, 44),
        Kit.CurrencyPill(Icons.Coin, "950").Anchored(new Vector2(0, 0.5f), new Vector2(136, 44)),
        Kit.CurrencyPill(Icons.Diamond, "185").Anchored(new Vector2(0, 0.5f), new Vector2(136, 44), new Vector2(148, 0)),
        Kit.Icon(Icons.PiggyBank, 48).Anchored(new Vector2(1, 0.5f), new Vector2(52, 48), new Vector2(-72, 0)),
        Kit.IconButton(Icons.Menu).Anchored(new Vector2(1, 0.5f), new Vector2(56, 52)),
    };

    /// <summary>
    /// Places each label by a corner anchor in a block 116 high. Offsets from a top anchor are
    /// negative to move down, those from a bottom anchor positive to move up.
    /// </summary>
    private static Node Titles() => new Node("Titles")
    {
        new Widget().Sized(0, 116),
        Kit.Label("LEVEL 24", TextStyles.Caption, HAlign.Left).Anchored(new Vector2(0, 1), new Vector2(240, 22)),
        Kit.Label("Well done!", TextStyles.Title, HAlign.Left).Anchored(new Vector2(0, 1), new Vector2(300, 60), new Vector2(0, -20)),
        Kit.Label("Daily bonus", TextStyles.Heading, HAlign.Left).Anchored(new Vector2(0, 0), new Vector2(200, 36)),
        Kit.Label("Body text", TextStyles.Body, HAlign.Left).Anchored(new Vector2(0, 0), new Vector2(120, 30), new Vector2(190, 0)),
        Kit.Label("2,480", TextStyles.Number.At(40), HAlign.Right).Anchored(new Vector2(1, 1), new Vector2(150, 56), new Vector2(0, -14)),
        Kit.Label("6,200 / 10,000", TextStyles.Caption, HAlign.Right).Anchored(new Vector2(1, 0), new Vector2(150, 24), new Vector2(0, 4)),
    };

    // Two rows, so every icon fits across the portrait canvas.
    private static Node IconRows()
    {
        // Adding one before halving gives the first row the spare icon: 26 icons split into 13 and
        // 13, 27 would split into 14 and 13. The block's height of 56 is two rows of 26 and the
        // spacing of 4.
        var half = (Icons.All.Count + 1) / 2;
        return new Node("Icons")
        {
            new Widget().Sized(0, 56),
            new ColumnLayout { Spacing = 4, StretchAcross = true },
            IconRow(Icons.All.Take(half)),
            IconRow(Icons.All.Skip(half)),
        };
    }

    private static Node IconRow(IEnumerable<string> icons)
    {
        var row = new Row(26, 8);
        foreach (var icon in icons)
        {
            row.Add(Kit.Icon(icon, 26).Sized(26, 26));
        }

        return row;
    }

    /// <summary>
    /// The bar's value of 0.55 lies past the first marker and short of the other two, so one card
    /// shows both lit and empty stars.
    /// </summary>
    private static Node Mission()
    {
        var card = new Card(0, 96, spacing: 10);
        // Both labels stretch over the same rectangle and stay apart only by their left and right
        // alignment.
        card.Add(new Node("Heading")
        {
            new Widget().Sized(0, 24),
            Kit.Label("Daily mission", TextStyles.Body.At(18), HAlign.Left).Stretched(),
            Kit.Label("Piggy 420 / 600", TextStyles.Caption, HAlign.Right).Stretched(),
        });
        card.Add(Kit.StarBar(0.55f, [0.25f, 0.6f, 0.97f]).Sized(0, 32));
        return card;
    }

    private static ScrollList Levels()
    {
        // Nine rows of 48 need 432, more than the list's height of 276, so there is something to
        // scroll.
        var list = new ScrollList(180, 276);
        foreach (var index in Enumerable.Range(1, 9))
        {
            list.Add(ListRow(index));
        }

        return list;
    }

    /// <summary>
    /// Even rows take the panel colour and odd ones the raised colour. Rows 1 to 3 show a star and
    /// 4 to 9 a lock. The label's right inset of 50 clears the 26 wide icon and its offset of 12.
    /// </summary>
    private static Node ListRow(int index) => new($"Row {index}")
    {
        new Widget().Sized(0, 48),
        new Panel { Color = index % 2 == 0 ? Palette.Panel : Palette.Raised, CornerRadius = 12 },
        Kit.Label($"Level {index}", TextStyles.Body.At(18), HAlign.Left).Stretched(14, 0, 50, 0),
        Kit.Icon(index < 4 ? Icons.Star : Icons.Lock, 26).Anchored(new Vector2(1, 0.5f), new Vector2(26, 26), new Vector2(-12, 0)),
    };

    /// <summary>
    /// The Actions node is a wrapper that lets the button keep its own width of 180, centred, while
    /// the text field gives no width.
    /// </summary>
    private static Node NamePopUp() => new PopUpPanel("Your name", "Shown on the leaderboards", width: 280)
    {
        Kit.TextField("Type a name").Sized(0, 52),
        new Node("Actions") { new Widget().Sized(0, 72), Kit.GoButton("SAVE").Anchored(new Vector2(0.5f, 0.5f), new Vector2(180, 72)) },
    };

    /// <summary>
    /// Sets the state directly, so the pressed look shows without input. The Button must be on the
    /// node itself, as it is on what Kit's button methods return. The same node comes back, so the
    /// call fits inside an initialiser.
    /// </summary>
    private static Node Pressed(Node button)
    {
        button.RequireComponent<Button>().IsPressed = true;
        return button;
    }

    /// <summary>
    /// Works like Pressed, changing the given node in place, so pass a fresh button and not one
    /// shown elsewhere.
    /// </summary>
    private static Node Disabled(Node button)
    {
        button.RequireComponent<Button>().Interactable = false;
        return button;
    }
}
