/*
 * Builds the whole power-up bar in code and wires its buttons together. Build creates the row, the
 * dialogs and the two volley buttons in a fixed order, since that order decides both the places in
 * the row and what is drawn on top. Every launcher, numbered, undo and dialog button made here is
 * given the same ActionAnimator. Connect is a separate later step that hands over the HUD
 * controller, and the animator's node has to be placed in the scene by the caller through
 * AnimatorNode.
 */
using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Hud.Buttons.Effects;
using Pellix.Ui.Kit;
using EngineButton = Pellix.Engine.Widgets.Button;

namespace Pellix.Hud.Buttons;

/// <summary>
/// The power-up bar under the playground: the launcher switcher, the four numbered buttons and undo, with
/// the recall and speed-up buttons riding just above it over the field's lower corners.
/// </summary>
public sealed class PowerUpBar
{
    public const float Width = 540;
    public const float Height = 120;
    private const float Spacing = 8;
    private const float RowTop = 10;
    private const float ScopeMarkSize = 28;

    // Six buttons and the gaps between them, centred in the bar.
    private const float RowWidth = (6 * ActionButtonParts.Size) + (5 * Spacing);

    /// <summary>The bar's children that belong to the volley rather than to aiming: recall and speed-up.</summary>
    public static readonly string[] PlayingButtonNodes = ["DestroyBalls", "DestroyBallsScript", "SpeedUp"];

    /// <summary>The undo button's node: it serves both the aiming and the volley, so it stands apart from the row.</summary>
    public const string UndoNode = "UndoButton";

    /// <summary>
    /// Only Build calls this; the button properties are still null or empty until it has filled
    /// them.
    /// </summary>
    private PowerUpBar(Node node, ActionAnimator animator)
    {
        Node = node;
        Animator = animator;
    }

    /// <summary>Fills the HUD's bottom panel.</summary>
    public Node Node { get; }

    /// <summary>The effect player; its node belongs at the scene root, where world units hold.</summary>
    public ActionAnimator Animator { get; }

    public ThrowerActionButtonView ThrowerButton { get; private set; } = null!;

    /// <summary>Button numbers 1 to 4, in order.</summary>
    public GameMultipleActionButtonView[] ActionButtons { get; private set; } = [];

    public GameActionButtonView UndoButton { get; private set; } = null!;

    public DestroyBallsButtonView DestroyBallsButton { get; private set; } = null!;

    public SpeedUpButtonView SpeedUpButton { get; private set; } = null!;

    /// <summary>
    /// A new sequence is made on each read, launcher first. Undo, recall and speed-up are not in it
    /// because they have no dialog.
    /// </summary>
    public IEnumerable<AbstractMultipleActionButtonView> Groups => [ThrowerButton, .. ActionButtons];

    public static PowerUpBar Build()
    {
        var animator = new ActionAnimator();
        var node = new Node("PowerUpBar") { new Widget().Stretch() };
        var bar = new PowerUpBar(node, animator);
        var row = new Node("Buttons")
        {
            new Widget().At(new Vector2(0.5f, 1), new Vector2(Width, ActionButtonParts.Size), new Vector2(0, -RowTop)),
            new RowLayout { Spacing = Spacing },
        };
        var dialogs = new Node("Dialogs") { new Widget().Stretch() };
        node.Add(row);
        bar.ThrowerButton = Thrower(row, dialogs, animator);
        // The spread runs the query at once, so buttons 1 to 4 join the row in that order, right
        // after the launcher.
        bar.ActionButtons = [.. Enumerable.Range(1, 4).Select(number => Numbered(row, dialogs, number, animator))];
        // This has to come after the numbered buttons, because it adds the empty slot that must be
        // last in the row.
        bar.UndoButton = Undo(node, row, animator);
        // Later siblings are drawn over earlier ones, so adding the dialogs after the row and undo
        // lets an open dialog cover them.
        node.Add(dialogs);
        bar.DestroyBallsButton = DestroyBalls(node);
        bar.SpeedUpButton = SpeedUp(node);
        // Each of the two views refers to the other, so both must exist before either link can be
        // set.
        bar.DestroyBallsButton.speedUpButtonView = bar.SpeedUpButton;
        bar.SpeedUpButton.destroyBallsButtonView = bar.DestroyBallsButton;
        return bar;
    }

    /// <summary>Hands the HUD controller to every button, and its dialogs to the HUD.</summary>
    public void Connect(IHudController hud)
    {
        foreach (var group in Groups)
        {
            group.MenuController = hud;
            hud.RegisterDialog(group.DialogNode);
            // This reaches the children a group has at the time of the call; one created later
            // does not get the controller from here.
            foreach (var child in group.Children)
            {
                child.MenuController = hud;
            }
        }

        // Undo stands outside Groups and so needs its own assignment.
        UndoButton.MenuController = hud;
    }

    /// <summary>The effect player's own node, at the world origin.</summary>
    public Node AnimatorNode() => new("ActionAnimator") { Animator };

    private static ThrowerActionButtonView Thrower(Node row, Node dialogs, ActionAnimator animator)
    {
        var node = ActionButtonParts.Build("ThrowerButton", out var parts);
        // The dialog is built around the button's own Widget, so the button's node must exist
        // first.
        var group = GroupFor(node, dialogs);
        var status = new ThrowerStatusParts(
            StatusIcon(node, "FrozenBall", "art/game/snowflake.svg", new Vector2(0, 1)),
            StatusIcon(node, "Power", Icons.Star, new Vector2(1, 1)),
            ScopeMark(node));
        // The view gets a function instead of ready buttons, so it can make a dialog button for
        // each member as it needs one.
        var view = new ThrowerActionButtonView(parts, group, status, name => Child(name, animator)) { animator = animator };
        parts.Attach(node, view);
        row.Add(node);
        return view;
    }

    private static GameMultipleActionButtonView Numbered(Node row, Node dialogs, int number, ActionAnimator animator)
    {
        var node = ActionButtonParts.Build($"ActionButton{number}", out var parts);
        var view = new GameMultipleActionButtonView(parts, GroupFor(node, dialogs), name => Child(name, animator)) { animator = animator };
        parts.Attach(node, view);
        row.Add(node);
        return view;
    }

    // The row keeps an empty slot at its end, where the undo button stands over it.
    private static GameActionButtonView Undo(Node bar, Node row, ActionAnimator animator)
    {
        var node = ActionButtonParts.Build(UndoNode, out var parts);
        // The inset is half of what Width leaves beside the row, which lines the button up with
        // the row's last slot. If Size were 80, RowWidth would be 6 * 80 + 5 * 8 = 520 and the
        // inset (540 - 520) / 2 = 10.
        node.RequireComponent<Widget>().At(new Vector2(1, 1), new Vector2(ActionButtonParts.Size, ActionButtonParts.Size), new Vector2(-(Width - RowWidth) / 2, -RowTop));
        var view = new GameActionButtonView(parts) { animator = animator };
        parts.Attach(node, view);
        // The layout places the row's own children, so this empty node holds the sixth place while
        // the real button hangs on the bar, where it can be shown or hidden apart from the row.
        row.Add(new Node("UndoSlot") { new Widget().Sized(ActionButtonParts.Size, ActionButtonParts.Size) });
        bar.Add(node);
        return view;
    }

    /// <summary>A button of a dialog; the dialog's owner links it.</summary>
    public static GameActionButtonView Child(string name, ActionAnimator? animator)
    {
        // The node gets no parent here; whoever asked for the button reaches it through the view
        // and must place it.
        var node = ActionButtonParts.Build(name, out var parts, 72);
        var view = new GameActionButtonView(parts) { animator = animator };
        parts.Attach(node, view);
        return view;
    }

    private static GroupParts GroupFor(Node button, Node dialogs)
    {
        // Only the width follows the content; the height stays at 104 however many buttons are
        // added.
        var container = new Node("ButtonsContainer")
        {
            new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(100, 104)),
            new RowLayout { Spacing = 6, Padding = Padding.Symmetric(10, 8) },
            new ContentSizeFitter { FitWidth = true, FitHeight = false },
        };
        var transition = new Widget().At(new Vector2(0.5f, 0), new Vector2(22, 22), new Vector2(0, -4));
        var dialogWidget = new Widget().At(new Vector2(0.5f, 1), new Vector2(100, 104));
        // The order of the children is the drawing order: the card covers part of the small
        // transition square, and the buttons lie on top of the card.
        var dialog = new Node($"{button.Name}Dialog")
        {
            dialogWidget,
            new Node("DialogTransition") { transition, new Panel { Color = Palette.Panel, CornerRadius = 6 } },
            new Node("Card")
            {
                new Widget().Stretch(),
                new Panel { Color = Palette.Panel, CornerRadius = 18, LipHeight = 6, LipColor = Palette.Panel.Shade(0.7f) },
            },
            container,
        };
        // Added last because it takes the Widgets of the button, the transition and the container,
        // all of which must exist by now.
        dialog.Add(new ActionDialog(button.RequireComponent<Widget>(), transition, container.RequireComponent<Widget>()));
        // The dialog, the marker and the hand start switched off, and it is left to the group's
        // view to show them.
        dialog.SetActive(false);
        var marker = new Node("Multiple") { new Widget().At(new Vector2(1, 1), new Vector2(18, 18), new Vector2(-8, -8)), new ImageView(Icons.Plus) };
        marker.SetActive(false);
        var glow = new Node("Glow") { new Widget().Stretch(-6, -6, -6, -6), new Panel { Color = Palette.Gold.WithAlpha(0.55f), CornerRadius = 20 } };
        // The glow is hidden by its alpha and stays active, since alpha is what a blinking
        // animation such as HudTweens.AnimateBlinkingImage changes.
        glow.Alpha = 0;
        var hand = new Node("Hand") { new Widget().At(new Vector2(0.7f, 0), new Vector2(44, 44), new Vector2(0, -18)), new ImageView("art/game/hand.svg") };
        hand.SetActive(false);
        button.Add(glow);

        // Behind the face, so the glow lights the button without hiding its icon.
        glow.SiblingIndex = 0;
        button.Add(marker);
        button.Add(hand);
        // The dialog hangs under the shared dialogs node instead of its button, so buttons further
        // along the row are not drawn over it.
        dialogs.Add(dialog);
        // Separator is passed as a method, so each call gives a new node to put between two
        // buttons.
        return new GroupParts(dialog, container, marker, hand, glow, Separator);
    }

    private static Node Separator() => new("Separator") { new Widget().Sized(2, 60), new Panel { Color = Palette.Muted.WithAlpha(0.4f), CornerRadius = 1 } };

    /// <summary>
    /// The anchor picks the corner: (0, 1) is the top left of the button and (1, 1) the top right.
    /// The icon starts hidden.
    /// </summary>
    private static Node StatusIcon(Node button, string name, string art, Vector2 anchor)
    {
        var icon = new Node(name) { new Widget().At(anchor, new Vector2(22, 22)), new ImageView(art) };
        icon.SetActive(false);
        button.Add(icon);
        return icon;
    }

    // The scope's crosshair on a dark disc ringed in gold, big enough to read as "scope on", where the scope
    // notice's crosshair flies to.
    private static Node ScopeMark(Node button)
    {
        // A corner radius of half the side, 28 / 2 = 14, turns the square panel into a disc, and
        // the inset of 3 on each side leaves a crosshair 22 across.
        var mark = new Node("SniperScope")
        {
            new Widget().At(new Vector2(0, 0.5f), new Vector2(ScopeMarkSize, ScopeMarkSize), new Vector2(2, 0)),
            new Panel { Color = Palette.Background.WithAlpha(0.9f), CornerRadius = ScopeMarkSize / 2, Outline = Palette.Gold, OutlineWidth = 2 },
            new Node("Crosshair") { new Widget().Stretch(3, 3, 3, 3), new ImageView(Icons.Crosshair) },
        };
        mark.SetActive(false);
        button.Add(mark);
        return mark;
    }

    private static DestroyBallsButtonView DestroyBalls(Node bar)
    {
        var glow = new Node("Glow") { new Widget().Stretch(-6, -6, -6, -6), new Panel { Color = Palette.Gold.WithAlpha(0.6f), CornerRadius = 32 } };
        glow.Alpha = 0;
        var button = new EngineButton();
        // Anchored to the bar's top left corner, with an upward offset of 52 that lifts it over
        // the field.
        var node = new Node("DestroyBalls")
        {
            new Widget().At(new Vector2(0, 1), new Vector2(56, 56), new Vector2(44, 52)),
            glow,
            new Panel { Color = Palette.Raised, CornerRadius = 28, LipHeight = 4 },
            new Node("Icon") { new Widget().Stretch(12, 14, 12, 10), new ImageView("art/game/warning.svg") },
        };
        // The view takes the button's node as an argument and is itself put on DestroyBallsScript,
        // so switching the visible node off does not switch off the view. PlayingButtonNodes
        // therefore lists both names.
        var view = new DestroyBallsButtonView(node, button, glow);
        button.Clicked += view.DestroyBalls;
        node.Add(button);
        bar.Add(node);
        bar.Add(new Node("DestroyBallsScript") { view });
        return view;
    }

    private static SpeedUpButtonView SpeedUp(Node bar)
    {
        var indicator = new Node("Indicator") { new Widget().Stretch(-8, -8, -8, -8), new Panel { Color = Palette.Go.WithAlpha(0.55f), CornerRadius = 34 } };
        var button = new EngineButton();
        var node = new Node("SpeedUp")
        {
            new Widget().At(new Vector2(1, 1), new Vector2(56, 56), new Vector2(-44, 52)),
            indicator,
            new Panel { Color = Palette.Raised, CornerRadius = 28, LipHeight = 4 },
            new Node("Icon") { new Widget().Stretch(14, 16, 14, 12), new ImageView(Icons.Play) },
        };
        // The indicator is not hidden here, unlike the recall button's glow; its state is left to
        // the view.
        var view = new SpeedUpButtonView(indicator, button);
        button.Clicked += view.SpeedUp;
        node.Add(button);
        // This view shares the node of its button, so the two are switched on and off together.
        node.Add(view);
        bar.Add(node);
        return view;
    }
}
