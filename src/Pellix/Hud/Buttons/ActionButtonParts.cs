/*
 * Builds the node tree of a power-up button and hands back the pieces that its script changes
 * later. Build creates the shared widgets first, then places the same instances both in the tree
 * and in the record, so changing a part changes what is on screen. The engine button is only
 * created there; Attach must follow to put the script and then the button on the node.
 */
using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Hud.Buttons.Pictures;
using Pellix.Ui.Kit;
using EngineButton = Pellix.Engine.Widgets.Button;

namespace Pellix.Hud.Buttons;

/// <summary>The pieces of a power-up button that its script drives: a raised square with the icon, and tags under it.</summary>
public sealed record ActionButtonParts(
    EngineButton Button,
    Panel Background,
    ActionIcon Icon,
    Node Badge,
    TextView BadgeText,
    Node Price,
    ImageView PriceIcon,
    TextView PriceText,
    Node Timer,
    TextView TimerText,
    ExpiryCountdown Countdown)
{
    public const float Size = 80;

    public static readonly Engine.Drawing.Color DefaultBackground = Palette.Raised;
    /// <summary>
    /// Lies 45% of the way from the raised colour to the offer colour.
    /// </summary>
    public static readonly Engine.Drawing.Color ActiveBackground = Engine.Drawing.Color.Lerp(Palette.Raised, Palette.Offer, 0.45f);

    /// <summary>
    /// The button's node; the script goes on it before the engine button, so it hears every tap, even
    /// those on a button that refuses presses.
    /// </summary>
    public static Node Build(string name, out ActionButtonParts parts, float size = Size)
    {
        // The second inset adds the lip height to the common 6, keeping the face clear of the lip
        // the background draws. The engine button gets this widget as its Face.
        var face = new Widget().Stretch(6, Kit.Lip + 6, 6, 6);
        // The icon scales with the button: at the default size of 80 it gets 49.6.
        var iconNode = ActionIcon.Build(out var icon, size * 0.62f);
        var badgeText = Kit.Text("", TextStyles.Caption.At(15).In(Palette.Text));
        var priceText = Kit.Text("", TextStyles.Caption.At(15).In(Palette.Text));
        var priceIcon = new ImageView();
        var timerText = Kit.Text("", TextStyles.Caption.At(13).In(Palette.Gold));
        var background = new Panel { Color = DefaultBackground, CornerRadius = 16, LipHeight = Kit.Lip, Highlight = Palette.Band(DefaultBackground), HighlightShare = 0.38f };
        var button = new EngineButton { Face = face };
        var badge = Tag("Badge", new Node("Text") { new Widget().Stretch(6, 0, 6, 0), badgeText });
        // The text's first inset of 24 leaves room for the 16-wide icon set in by 7. Badge and
        // price both come from Tag with the same position, so they overlap if shown together.
        var price = Tag("Price", new Node("Icon") { new Widget().At(new Vector2(0, 0.5f), new Vector2(16, 16), new Vector2(7, 0)), priceIcon }, new Node("Text") { new Widget().Stretch(24, 0, 6, 0), priceText });
        var countdown = new ExpiryCountdown(timerText);
        // The countdown sits on the timer node itself and writes to the same text view that is
        // placed below and exposed as TimerText.
        var timer = new Node("Timer")
        {
            countdown,
            new Widget().At(new Vector2(0.5f, 1), new Vector2(size, 20), new Vector2(0, 8)),
            new Panel { Color = Palette.Background.WithAlpha(0.85f), CornerRadius = 10 },
            new Node("Text") { new Widget().Stretch(4, 0, 4, 0), timerText },
        };
        // The timer starts hidden, whereas the badge and price start active with empty texts, so
        // the script has to set their visibility.
        timer.SetActive(false);
        parts = new ActionButtonParts(button, background, icon, badge, badgeText, price, priceIcon, priceText, timer, timerText, countdown);
        return new Node(name)
        {
            new Widget().Sized(size, size),
            background,
            new Node("Face") { face, iconNode },
            badge,
            price,
            timer,
        };
    }

    /// <summary>Puts the engine button on after the script, so the script is the node's tap handler.</summary>
    public void Attach(Node node, Component script)
    {
        node.Add(script);
        node.Add(Button);
    }

    /// <summary>
    /// Makes a 64 by 24 pill anchored at the button's bottom centre and shifted by -14, so it hangs
    /// over the edge. The content is added after the panel.
    /// </summary>
    private static Node Tag(string name, params Node[] content)
    {
        var tag = new Node(name)
        {
            new Widget().At(new Vector2(0.5f, 0), new Vector2(64, 24), new Vector2(0, -14)),
            new Panel { Color = Palette.Background.WithAlpha(0.9f), CornerRadius = 12 },
        };
        foreach (var node in content)
        {
            tag.Add(node);
        }

        return tag;
    }
}
