/*
 * Assembles styled widgets as node trees: a sized Widget on the outer node, a panel or image to
 * draw, and child nodes for icons and text. The chunky buttons go through ChunkyPanel for their
 * look and Clickable for their behaviour, and ChunkyButton adds the label and optional icon. The
 * engine types are aliased because methods here, such as Toggle and ProgressBar, share their
 * names. Callbacks are optional, and a caller may resize the returned node.
 */
using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using EngineButton = Pellix.Engine.Widgets.Button;
using EnginePanel = Pellix.Engine.Widgets.Panel;
using EngineProgressBar = Pellix.Engine.Widgets.ProgressBar;
using EngineToggle = Pellix.Engine.Widgets.Toggle;

namespace Pellix.Ui.Kit;

/// <summary>
/// The game's styled widgets, as node trees to nest in screens. Sizes are defaults: change them with
/// <see cref="WidgetNodes.Sized"/>. The containers (<see cref="Row"/>, <see cref="Column"/>, <see cref="Card"/>,
/// <see cref="PopUpPanel"/>, <see cref="ScrollList"/>) are nodes of their own, to fill with initialisers.
/// </summary>
public static class Kit
{
    /// <summary>
    /// The lip height of chunky panels. ChunkyButton and IconButton also add it to their face
    /// insets, so changing it moves the content along with the lip. CloseButton uses its own lip of
    /// 4.
    /// </summary>
    public const float Lip = 6;
    public const float Margin = 20;

    /// <summary>
    /// The height follows from the text size, rounded up: size 22 gives 31.9, so 32. The node is
    /// named after its text.
    /// </summary>
    public static Node Label(string text, TextStyle style, HAlign align = HAlign.Center) =>
        new(text) { new Widget().Sized(320, MathF.Ceiling(style.Size * 1.45f)), Text(text, style, align) };

    public static Node Icon(string icon, float size = 40) => new(Path.GetFileNameWithoutExtension(icon)) { new Widget().Sized(size, size), new ImageView(icon) };

    /// <summary>The screen's one main action: green, chunky, capital letters.</summary>
    public static Node GoButton(string text, Action? onClick = null) =>
        ChunkyButton(text, Palette.Go, TextStyles.ButtonLabel, new Vector2(220, 76), onClick);

    /// <summary>A paid or rewarded offer, blue and wide, with an icon after the text.</summary>
    public static Node OfferButton(string text, string? icon = null, Action? onClick = null) =>
        ChunkyButton(text, Palette.Offer, TextStyles.Body.At(24), new Vector2(476, 68), onClick, icon);

    /// <summary>A secondary action.</summary>
    public static Node RaisedButton(string text, Action? onClick = null) =>
        ChunkyButton(text, Palette.Raised, TextStyles.Body.At(22), new Vector2(104, 64), onClick);

    public static Node IconButton(string icon, Action? onClick = null)
    {
        // One widget serves as both the button's Face and the icon node's rectangle, so the button
        // holds the very object that places the icon. The insets leave 36 by 38 of the 60 by 64
        // button, with the lip kept free.
        var face = new Widget().Stretch(12, Lip + 10, 12, 10);
        return new Node(Path.GetFileNameWithoutExtension(icon))
        {
            new Widget().Sized(60, 64),
            ChunkyPanel(Palette.Raised, 16),
            Clickable(face, onClick),
            new Node("Icon") { face, new ImageView(icon) },
        };
    }

    /// <summary>The round X of a pop-up, for its top-right corner.</summary>
    public static Node CloseButton(Action? onClose = null)
    {
        // Shared by the button and the icon node, as in IconButton. The extra 4 matches this
        // button's lip and leaves a square of 30 by 30 inside 48 by 52.
        var face = new Widget().Stretch(9, 4 + 9, 9, 9);
        return new Node("Close")
        {
            new Widget().At(Vector2.One, new Vector2(48, 52), new Vector2(-14, -14)),
            new EnginePanel { Color = Palette.Raised, CornerRadius = 24, LipHeight = 4 },
            Clickable(face, onClose),
            new Node("Icon") { face, new ImageView(Icons.Close) },
        };
    }

    /// <summary>Dims the screen under a pop-up and takes every tap that misses the pop-up.</summary>
    public static Node Backdrop() => new("Backdrop")
    {
        new Widget { RaycastTarget = true }.Stretch(),
        new EnginePanel { Color = Palette.Backdrop, CornerRadius = 0 },
    };

    /// <summary>A wallet counter: icon, amount and a green "+" that opens the shop.</summary>
    public static Node CurrencyPill(string icon, string amount, Action? onPlus = null) => new("Pill")
    {
        new Widget().Sized(136, 44),
        new EnginePanel { Color = Palette.Panel, CornerRadius = 22 },
        new Node("Icon") { new Widget().At(new Vector2(0, 0.5f), new Vector2(30, 30), new Vector2(8, 0)), new ImageView(icon) },
        new Node("Amount") { new Widget().Stretch(42, 0, 40, 0), Text(amount, TextStyles.Number.At(20)) },
        new Node("Plus") { new Widget().At(new Vector2(1, 0.5f), new Vector2(30, 30), new Vector2(-7, 0)), new ImageView(Icons.Plus), new EngineButton(onPlus ?? (() => { })) },
    };

    /// <summary>A small dark tag: a multiplier, a price, a timer.</summary>
    public static Node Badge(string text, float width = 64, Color? color = null, string? icon = null)
    {
        // With an icon the text starts at 28 instead of 8, which leaves room for an 18 wide icon
        // offset by 7, with 3 to spare.
        var badge = new Node("Badge")
        {
            new Widget().Sized(width, 28),
            new EnginePanel { Color = Palette.Background.WithAlpha(0.85f), CornerRadius = 14 },
            new Node("Text") { new Widget().Stretch(icon is null ? 8 : 28, 0, 8, 0), Text(text, TextStyles.Caption.At(15).In(color ?? Palette.Text)) },
        };
        if (icon is not null)
        {
            badge.Add(new Node("Icon") { new Widget().At(new Vector2(0, 0.5f), new Vector2(18, 18), new Vector2(7, 0)), new ImageView(icon) });
        }

        return badge;
    }

    /// <summary>
    /// A null fill means Palette.Go. The default is resolved in the body because an optional
    /// parameter's default must be a compile-time constant.
    /// </summary>
    public static Node ProgressBar(float value, Color? fill = null, float width = 300, float height = 18) => new("ProgressBar")
    {
        new Widget().Sized(width, height),
        new EngineProgressBar { Value = value, Color = fill ?? Palette.Go, TrackColor = Palette.Background },
    };

    /// <summary>A gold bar with a star at each marker, lit once the bar reaches it.</summary>
    public static Node StarBar(float value, IReadOnlyList<float> markers, float width = 440)
    {
        // The same marker list goes to the bar and to the star positions below, so the two can't
        // drift apart.
        var bar = new EngineProgressBar { Value = value, Color = Palette.Gold, TrackColor = Palette.Field, Markers = markers };
        var stars = new StarBarMarkers(bar);
        var node = new Node("StarBar") { new Widget().Sized(width, 32), stars };
        // The insets of 8 make the bar 16 high in a node of 32, so the 32 high stars stand out
        // above and below it.
        var track = new Node("Track") { new Widget().Stretch(0, 8, 0, 8), bar };
        node.Add(track);
        foreach (var marker in markers)
        {
            // Each star starts with the empty picture and is handed to the StarBarMarkers
            // component in marker order. A marker is used as a horizontal anchor, so it must be a
            // share of the width from 0 to 1: 0.25 of 440 puts the star at 110.
            var image = new ImageView(Icons.StarEmpty);
            stars.Add(image);
            node.Add(new Node("Star") { new Widget { AnchorMin = new Vector2(marker, 0.5f), AnchorMax = new Vector2(marker, 0.5f), SizeDelta = new Vector2(32, 32) }, image });
        }

        return node;
    }

    public static Node Toggle(bool isOn, Action<bool>? onChange = null)
    {
        // The toggle and the Knob node must hold this same widget, since the toggle reaches the
        // visible knob only through it.
        var knob = new Widget().At(new Vector2(0, 0.5f), new Vector2(32, 32));
        var toggle = new EngineToggle { IsOn = isOn, Knob = knob, OnColor = Palette.Go, OffColor = Palette.Raised };
        if (onChange is not null)
        {
            // Subscribed after IsOn has been set, so building a toggle that starts on can't call
            // onChange.
            toggle.Changed += onChange;
        }

        return new Node("Toggle")
        {
            new Widget().Sized(72, 40),
            new EnginePanel { Color = Palette.Raised, CornerRadius = 20 },
            toggle,
            new Node("Knob") { knob, new EnginePanel { Color = Palette.Text, CornerRadius = 16 } },
        };
    }

    public static Node TextField(string placeholder, int maxLength = 24, string text = "") => new("TextField")
    {
        new Widget().Sized(300, 52),
        new EnginePanel { Color = Palette.Field, CornerRadius = 14, Outline = Palette.Raised, OutlineWidth = 2 },
        new TextInput
        {
            Text = text, Placeholder = placeholder, MaxLength = maxLength, Font = TextStyles.Bold, Size = 22,
            Color = Palette.Text, PlaceholderColor = Palette.Muted, CaretColor = Palette.Gold,
        },
    };

    /// <summary>
    /// Copies the style's values into a new view, so a different style later means setting them
    /// again. No shadow is set here; ChunkyButton adds its own.
    /// </summary>
    public static TextView Text(string text, TextStyle style, HAlign align = HAlign.Center) => new(text)
    {
        Font = style.Font,
        Size = style.Size,
        MinSize = style.MinSize,
        Color = style.Color,
        AlignX = align,
    };

    /// <summary>
    /// Builds the raised button behind GoButton, OfferButton and RaisedButton. Panel and
    /// EngineButton sit on the outer node, while label and icon sit on an inner face node.
    /// </summary>
    private static Node ChunkyButton(string text, Color fill, TextStyle style, Vector2 size, Action? onClick, string? icon = null)
    {
        // The face leaves out the lip and 14 on each side, so a 220 by 76 button has a face of 192
        // by 70. The button and the face node share this widget.
        var face = new Widget().Stretch(14, Lip, 14, 0);
        var label = Text(text, style);
        label.ShadowColor = Palette.TextShadow;
        // An icon takes 44 off the label's right side: 34 for the picture, 4 for its offset and 6
        // of gap. The label is therefore centred in the space left over.
        var faceNode = new Node("Face") { face, new Node("Label") { new Widget().Stretch(0, 0, icon is null ? 0 : 44, 0), label } };
        if (icon is not null)
        {
            faceNode.Add(new Node("Icon") { new Widget().At(new Vector2(1, 0.5f), new Vector2(34, 34), new Vector2(-4, 0)), new ImageView(icon) });
        }

        return new Node(text) { new Widget().Sized(size.X, size.Y), ChunkyPanel(fill, 18), Clickable(face, onClick), faceNode };
    }

    /// <summary>
    /// The highlight is derived from the fill, so a new button colour needs only one argument.
    /// </summary>
    private static EnginePanel ChunkyPanel(Color fill, float radius) =>
        new() { Color = fill, CornerRadius = radius, LipHeight = Lip, Highlight = Palette.Band(fill), HighlightShare = 0.38f };

    /// <summary>
    /// A null callback adds no subscription, yet the component is still created, so
    /// RequireComponent finds a Button on the returned node, as KitSheet needs.
    /// </summary>
    private static EngineButton Clickable(Widget face, Action? onClick)
    {
        var button = new EngineButton { Face = face };
        if (onClick is not null)
        {
            button.Clicked += onClick;
        }

        return button;
    }
}
