/*
 * Builds the colouring screen's node tree and hands its changing parts to a controller. Build
 * makes the widgets first, gathers them in a ColoringSceneLayout, creates the
 * ColoringSceneController on that layout and only then connects the clicks, as the handlers belong
 * to the controller. The helpers return a node together with the texts and images inside it that
 * change later, so the layout can hold them. Placeholder texts such as "+0" and "00:00" stand
 * until the controller, ShareButtons and ShareRewardFlight write the real values at run time.
 */
using System.Numerics;
using Pellix.App.Wallet;
using Pellix.Coloring.Views;
using Pellix.Core;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;
using Pellix.Ui.Texts;
using EngineButton = Pellix.Engine.Widgets.Button;

namespace Pellix.Coloring.Screens;

/// <summary>The colouring scene's screen: top bar, the picture in its frame with paging arrows, and the actions below.</summary>
public static class ColoringScene
{
    public const string Name = "Coloring";
    public const string ThemeButtonName = "Theme";
    public const float FrameWidth = 500;
    public const float FrameHeight = 560;
    /// <summary>
    /// Lifts the frame above the centre. The arrows and the unfinished text use it too, so they
    /// move along when it changes.
    /// </summary>
    private const float FrameOffset = 20;

    public static Node Build()
    {
        var texts = new LocalizedTexts();
        var picture = PictureFrame(texts);
        var share = ShareButton(texts);
        var refresh = Kit.IconButton(Icons.Refresh);
        var unfinished = UnfinishedText();
        var dimmer = Dimmer();
        var (wallet, flight) = Wallet(dimmer);
        var popUpRoot = SharePopUp.Build();
        // Hidden until the controller's Back offers it. Share reads this active state to choose
        // between closing the pop-up first and capturing at once.
        popUpRoot.SetActive(false);
        var popUp = popUpRoot.RequireComponent<SharePopUp>();
        var completed = picture.Completed;
        var previous = Arrow("Previous", Icons.Chevron, -1);
        var next = Arrow("Next", Icons.Chevron, 1);
        // The arguments are positional and several neighbours share a type, such as the locked,
        // loading and refresh nodes, so two swapped ones would still compile and the controller
        // would drive the wrong part.
        var layout = new ColoringSceneLayout(
            picture.View, unfinished, picture.Locked, picture.Loading, refresh, popUp, share.Button.RequireComponent<EngineButton>(),
            share.Panel, share.Text, share.Image, share.Countdown, completed.Button, completed.Text, completed.Image, flight,
            previous.RequireComponent<EngineButton>(), next.RequireComponent<EngineButton>());
        var controller = new ColoringSceneController { Layout = layout };
        // These buttons had to exist before the layout, and the layout before the controller, so
        // their handlers are attached last. Back, theme and play are built after the controller
        // and take their handlers at construction. The three share buttons lead to the same Share
        // method.
        Wire((refresh, controller.Refresh), (share.Button, controller.Share), (completed.Button, controller.Share), (popUp.ShareButton, controller.Share), (previous, controller.Previous), (next, controller.Next));
        // Child order decides what the dimmer covers: it comes after the frame, arrows and
        // actions, while the top bar follows it and stays bright. Placing the dimmer after TopBar
        // would darken the wallet during its own animation.
        return new Node(Name)
        {
            new UiCanvas(),
            texts,
            new Node("Page")
            {
                new Widget().Stretch(),
                new Panel { Color = Palette.Background, CornerRadius = 0 },
                controller,
                picture.Node,
                previous,
                next,
                new Node("Unfinished") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(FrameWidth, 56), new Vector2(0, FrameOffset - (FrameHeight / 2) - 40)), unfinished },
                Actions(texts, controller, refresh, share.Button),
                dimmer,
                TopBar(texts, controller, wallet),
            },
            popUpRoot,
        };
    }

    /// <summary>The picture in its frame, with what shows in its place while it loads or is locked, and the finished picture's share offer.</summary>
    private static (Node Node, ColoringView View, Node Locked, Node Loading, RewardButton Completed) PictureFrame(LocalizedTexts texts)
    {
        var view = ColoringView.Build("ColoringView", paintingIsAnimated: true);
        // The inset of 20 on each side leaves the picture 460 by 520 of the 500 by 560 frame.
        view.Widget().Stretch(20, 20, 20, 20);
        var locked = Locked(texts);
        var loading = ActivityIndicator.Build();
        var completed = CompletedShareButton(texts);
        // The view and the lock lie in the same frame and are not switched here: the controller's
        // SetupImage activates the view for a painted picture and the lock for one with no
        // coloured pieces.
        var frame = new Node("Frame")
        {
            new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(FrameWidth, FrameHeight), new Vector2(0, FrameOffset)),
            new Panel { Color = Palette.Field, CornerRadius = 28, Outline = Palette.Raised, OutlineWidth = 3 },
            view,
            locked,
            completed.Button,
            loading,
        };
        return (frame, view.RequireComponent<ColoringView>(), locked, loading, completed);
    }

    /// <summary>
    /// The share button sits 47 left of the centre because its neighbours differ in width. Refresh
    /// takes 76 on the left and play 170 on the right of 500, so the free space runs from 76 to 330
    /// and its middle is 203, not 250.
    /// </summary>
    private static Node Actions(LocalizedTexts texts, ColoringSceneController controller, Node refresh, Node share) => new("Actions")
    {
        new Widget().At(new Vector2(0.5f, 0), new Vector2(FrameWidth, 84), new Vector2(0, 40)),
        refresh.Anchored(new Vector2(0, 0.5f), new Vector2(76, 76)),
        share.Anchored(new Vector2(0.5f, 0.5f), new Vector2(200, 76), new Vector2(-47, 0)),
        texts.Label(Kit.GoButton(string.Empty, controller.Play), "Coloring.Play").Anchored(new Vector2(1, 0.5f), new Vector2(170, 76)),
    };

    // Dims everything but the wallet counter while a share's reward flies into it; it lets clicks through.
    private static Node Dimmer() => new("Dimmer")
    {
        new Widget().Stretch(),
        new Panel { Color = Color.Black, CornerRadius = 0 },
    };

    /// <summary>
    /// Adds to Clicked without replacing what is there, so a button listed twice would call its
    /// handler twice for each click.
    /// </summary>
    private static void Wire(params (Node Button, Action OnClick)[] buttons)
    {
        foreach (var (button, onClick) in buttons)
        {
            button.RequireComponent<EngineButton>().Clicked += onClick;
        }
    }

    /// <summary>
    /// Kept out of LocalizedTexts, unlike the fixed captions: the controller writes this sentence
    /// itself, as it contains a level number that changes with the picture.
    /// </summary>
    private static TextView UnfinishedText()
    {
        var text = Kit.Text(string.Empty, TextStyles.Body.At(20).In(Palette.Muted));
        text.Wrap = true;
        return text;
    }

    private static Node TopBar(LocalizedTexts texts, ColoringSceneController controller, Node wallet) => new("TopBar")
    {
        new Widget().At(new Vector2(0.5f, 1), new Vector2(FrameWidth, 64), new Vector2(0, -110)),
        Kit.IconButton(Icons.Back, controller.Back).Anchored(new Vector2(0, 0.5f), new Vector2(60, 64)),
        ThemeButton(controller).Anchored(new Vector2(0, 0.5f), new Vector2(56, 64), new Vector2(64, 0)),
        texts.Label(Kit.Label(string.Empty, TextStyles.Heading), "Coloring.Title").Anchored(new Vector2(0.5f, 0.5f), new Vector2(240, 44)),
        wallet,
    };

    private static Node ThemeButton(ColoringSceneController controller)
    {
        var button = Kit.IconButton(Icons.Palette, controller.ChangeTheme);
        button.Name = ThemeButtonName;
        return button;
    }

    /// <summary>
    /// The flight script sits on the pill's own node, so its pulse scales the whole counter, and
    /// the icon doubles as the target the reward flies to. The "0" and the diamond give way to the
    /// balance and the share's currency once the script runs.
    /// </summary>
    private static (Node Pill, ShareRewardFlight Flight) Wallet(Node dimmer)
    {
        var amount = Kit.Text("0", TextStyles.Number.At(20));
        var image = new ImageView(Icons.Diamond);
        var icon = new Node("Icon") { new Widget().At(new Vector2(0, 0.5f), new Vector2(30, 30), new Vector2(10, 0)), image };
        var flight = new ShareRewardFlight { Icon = image, Amount = amount, Target = icon, Dimmer = dimmer };
        var pill = new Node("Wallet")
        {
            new Widget().At(new Vector2(1, 0.5f), new Vector2(120, 44)),
            new Panel { Color = Palette.Panel, CornerRadius = 22 },
            flight,
            icon,
            new Node("Amount") { new Widget().Stretch(44, 0, 12, 0), amount },
        };
        return (pill, flight);
    }

    private static Node Arrow(string name, string icon, float side)
    {
        var button = Kit.IconButton(icon);
        button.Name = name;
        // The chevron serves both directions; the next arrow mirrors it on the x axis.
        if (side > 0)
        {
            button["Icon"].LocalScale = new Vector2(-1, 1);
        }

        // With side -1 the anchor is 0 and the offset +30, with side 1 they are 1 and -30, so both
        // arrows are moved inwards from their edge. FrameOffset keeps them level with the frame's
        // middle.
        return button.Anchored(new Vector2(0.5f + (side * 0.5f), 0.5f), new Vector2(52, 64), new Vector2(-side * 30, FrameOffset));
    }

    /// <summary>
    /// The lock, 120 high and centred at 60, spans 0 to 120; the text, 90 high and centred at -60,
    /// spans -105 to -15. That leaves 15 between them.
    /// </summary>
    private static Node Locked(LocalizedTexts texts)
    {
        var message = Kit.Text(string.Empty, TextStyles.Body.At(22).In(Palette.Muted));
        message.Wrap = true;
        texts.Add(message, "Coloring.Locked");
        return new Node("Locked")
        {
            new Widget().Stretch(40, 40, 40, 40),
            new Node("Lock") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(120, 120), new Vector2(0, 60)), new ImageView(Icons.Lock) },
            new Node("Text") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(360, 90), new Vector2(0, -60)), message },
        };
    }

    private static ShareParts ShareButton(LocalizedTexts texts)
    {
        var button = Kit.OfferButton(string.Empty);
        button.Name = "Share";
        // Looked up before the reward and countdown are added, so neither of their texts can be
        // taken for the caption.
        var label = button.GetComponentInChildren<TextView>()!;
        label.Node.Widget().Stretch(0, 0, 80, 0);
        texts.Add(label, "Coloring.Share");
        var (panel, text, image) = Reward("CurrencyPanel", 20);
        var countdown = Kit.Text("00:00", TextStyles.Number.At(20).In(Palette.Text));
        var face = button["Face"];
        // The reward panel and the countdown take the same 80 by 40 place, which the caption's
        // right inset of 80 keeps free. ShareButtons.Refresh shows one and hides the other.
        face.Add(panel.Anchored(new Vector2(1, 0.5f), new Vector2(80, 40)));
        face.Add(new Node("Countdown") { new Widget().At(new Vector2(1, 0.5f), new Vector2(80, 40)), countdown });
        return new ShareParts(button, panel, text, image, countdown);
    }

    private static RewardButton CompletedShareButton(LocalizedTexts texts)
    {
        var button = Kit.GoButton(string.Empty);
        button.Name = "CompletedShare";
        var label = button.GetComponentInChildren<TextView>()!;
        label.Node.Widget().Stretch(0, 0, 90, 0);
        texts.Add(label, "Coloring.Share");
        var (panel, text, image) = Reward("CompletedCurrencyPanel", 24);
        button["Face"].Add(panel.Anchored(new Vector2(1, 0.5f), new Vector2(90, 44)));
        // Under the frame, where the unfinished text stood: the finished picture stays whole.
        return new RewardButton(button.Anchored(new Vector2(0.5f, 0), new Vector2(260, 76), new Vector2(0, -88)), text, image);
    }

    private static (Node Panel, TextView Text, ImageView Image) Reward(string name, float size)
    {
        var text = Kit.Text("+0", TextStyles.Number.At(size).In(Palette.Gold));
        var image = new ImageView(Icons.Diamond);
        // The widget is left without a position, as each caller anchors the panel in its own
        // button's face.
        var panel = new Node(name)
        {
            new Widget(),
            new Node("Amount") { new Widget().Stretch(0, 0, 34, 0), text },
            new Node("Currency") { new Widget().At(new Vector2(1, 0.5f), new Vector2(30, 30)), image },
        };
        return (panel, text, image);
    }

    private sealed record ShareParts(Node Button, Node Panel, TextView Text, ImageView Image, TextView Countdown);

    /// <summary>
    /// Holds no panel, unlike ShareParts: this reward shows and hides with its whole button, not
    /// with the cooldown.
    /// </summary>
    private sealed record RewardButton(Node Button, TextView Text, ImageView Image);
}
