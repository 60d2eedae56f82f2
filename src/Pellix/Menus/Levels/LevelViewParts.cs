/*
 * Builds the node tree of one level cell and keeps references to the pieces that change with the
 * level's state. Build creates the parts object, lets Cell assemble the arrows and the face, then
 * hides each state but the locked one. Face and its helpers fill the properties as they create the
 * nodes, so those references are usable only once Cell has returned. The same parts object is
 * handed to the cell's LevelView, and Build itself returns just the root node.
 */
using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Ui.Kit;
using EngineButton = Pellix.Engine.Widgets.Button;

namespace Pellix.Menus.Levels;

/// <summary>The pieces of a level cell and the template that makes them.</summary>
public sealed class LevelViewParts
{
    public const string TemplatePath = "Prefabs/Menus/LevelView";
    public const float CellSize = 104;
    /// <summary>
    /// Each arrow takes both its length and its offset from this value, so changing it moves and
    /// resizes the arrows together.
    /// </summary>
    public const float Spacing = 18;

    public static readonly Color OpenedFill = Palette.Offer;
    public static readonly Color NextFill = Palette.Go;
    public static readonly Color LockedFill = Palette.Raised;
    public static readonly Color BonusFill = Palette.Panel;
    public static readonly Color OpenedBorder = Palette.Gold;
    public static readonly Color LockedBorder = Palette.Panel;

    /// <summary>
    /// Null until Face runs, as are the other single references below; the two lists start empty
    /// instead. The setters are private, so only the building methods here assign them.
    /// </summary>
    public Node LevelViewContainer { get; private set; } = null!;

    public Panel Background { get; private set; } = null!;

    public Node LockImage { get; private set; } = null!;

    public TextView LockedNumberText { get; private set; } = null!;

    public TextView BonusNumberText { get; private set; } = null!;

    public Node OpenedLevelContainer { get; private set; } = null!;

    public TextView OpenedLevelNumberText { get; private set; } = null!;

    public Node StarsPanel { get; private set; } = null!;

    public IReadOnlyList<ImageView> Stars { get; private set; } = [];

    public Node StarsSeparator { get; private set; } = null!;

    public Node NextLevelContainer { get; private set; } = null!;

    public TextView NextLevelNumberText { get; private set; } = null!;

    public TextView DebugNameText { get; private set; } = null!;

    public IReadOnlyList<Node> Arrows { get; private set; } = [];

    public Node LevelBonusContainer { get; private set; } = null!;

    public Node LevelBonusImage { get; private set; } = null!;

    public Node CountdownLevelBonusContainer { get; private set; } = null!;

    public Node CountdownLevelBonusImage { get; private set; } = null!;

    public TextView LevelBonusTimerText { get; private set; } = null!;

    public static Node Build()
    {
        var parts = new LevelViewParts();
        var cell = parts.Cell();
        // Has to follow Cell, because it reads nodes that Cell and its helpers assign; before that
        // they are still null.
        parts.HideAllButTheLock();
        return cell;
    }

    // The cell: its arrows to the neighbours under the face that shows the level's state.
    private Node Cell()
    {
        // Left, right and up are the three directions, and there is no arrow down. The horizontal
        // ones are 18 by 8 and shifted 18 sideways, the upward one is 8 by 18 and shifted 18 up.
        // Anything that picks an arrow by index depends on this order.
        Arrows = [Arrow("ArrowLeft", new Vector2(0, 0.5f), new Vector2(Spacing, 8), new Vector2(-Spacing, 0)), Arrow("ArrowRight", new Vector2(1, 0.5f), new Vector2(Spacing, 8), new Vector2(Spacing, 0)), Arrow("ArrowUp", new Vector2(0.5f, 1), new Vector2(8, Spacing), new Vector2(0, Spacing))];
        // The view receives this object before Face has run, so at this moment Arrows is set but
        // Background, the texts and the containers are still null. The view must exist before the
        // button, which takes its click method.
        var view = new LevelView(this);
        var cell = new Node("LevelView") { new Widget { RaycastTarget = true }.Sized(CellSize, CellSize), view, new EngineButton(view.OnPointerClick) };
        foreach (var arrow in Arrows)
        {
            cell.Add(arrow);
        }

        cell.Add(Face());
        return cell;
    }

    /// <summary>
    /// Assembles the layers in child order, the background first so that the rest lies over it. The
    /// stars panel and its separator are siblings of OpenedLevelContainer, not children, so hiding
    /// that container leaves them showing and they have to be switched separately.
    /// </summary>
    private Node Face()
    {
        Background = new Panel { Color = LockedFill, CornerRadius = 18, LipHeight = Kit.Lip, OutlineWidth = 3 };
        DebugNameText = Kit.Text(string.Empty, TextStyles.Caption.At(11));
        OpenedLevelContainer = new Node("OpenedLevelContainer") { new Widget().Stretch(), Number(TextStyles.Number.At(34), out var openedText, new Vector2(0, 14)) };
        OpenedLevelNumberText = openedText;
        StarsSeparator = new Node("StarsSeparator") { new Widget().At(new Vector2(0.5f, 0), new Vector2(60, 3), new Vector2(0, 8)), new Panel { Color = Palette.Gold, CornerRadius = 1.5f } };
        NextLevelContainer = new Node("NextLevelContainer") { new Widget().Stretch(), Number(TextStyles.Number.At(42), out var nextText, Vector2.Zero) };
        NextLevelNumberText = nextText;
        return LevelViewContainer = new Node("LevelViewContainer")
        {
            new Widget().Stretch(),
            Background,
            Lock(),
            OpenedLevelContainer,
            StarsRow(),
            StarsSeparator,
            NextLevelContainer,
            LevelBonus(),
            new Node("DebugName") { new Widget().At(new Vector2(0.5f, 1), new Vector2(96, 16), new Vector2(0, -4)), DebugNameText },
        };
    }

    /// <summary>
    /// The number and the icon both hang under LockImage, so switching that one node shows or hides
    /// the whole locked state.
    /// </summary>
    private Node Lock()
    {
        var lockedNumber = Number(TextStyles.Number.At(30).In(Palette.Muted), out var lockedText, new Vector2(0, 14));
        LockedNumberText = lockedText;
        return LockImage = new Node("Lock")
        {
            new Widget().Stretch(),
            lockedNumber,
            new Node("LockIcon") { new Widget().At(new Vector2(0.5f, 0), new Vector2(26, 26), new Vector2(0, 16)), new ImageView(Icons.Lock) },
        };
    }

    private Node StarsRow()
    {
        var stars = new List<ImageView>();
        StarsPanel = new Node("StarsPanel") { new Widget().At(new Vector2(0.5f, 0), new Vector2(84, 28), new Vector2(0, 14)), new RowLayout { Spacing = 0, AlignX = HAlign.Center } };
        // Three stars of 26 take 78 of the panel's 84 units, and the row centres them without
        // spacing. All start with the empty icon; Stars keeps the image views from left to right,
        // so index 0 is Star0.
        for (var i = 0; i < 3; i++)
        {
            var star = new ImageView(Icons.StarEmpty);
            stars.Add(star);
            StarsPanel.Add(new Node($"Star{i}") { new Widget().Sized(26, 26), star });
        }

        Stars = stars;
        return StarsPanel;
    }

    /// <summary>
    /// The plain icon and the countdown share the bottom anchor and the lift of 12, so they overlap
    /// when both are active. Only the surrounding container is hidden at first, which means that
    /// whoever shows it must also choose between the two.
    /// </summary>
    private Node LevelBonus()
    {
        LevelBonusImage = new Node("LevelBonusImage") { new Widget().At(new Vector2(0.5f, 0), new Vector2(34, 34), new Vector2(0, 12)), new ImageView(Icons.Diamond) };
        var number = Number(TextStyles.Number.At(30).In(Palette.Muted), out var bonusNumber, new Vector2(0, 14));
        BonusNumberText = bonusNumber;
        return LevelBonusContainer = new Node("LevelBonusContainer") { new Widget().Stretch(), number, LevelBonusImage, Countdown() };
    }

    private Node Countdown()
    {
        // The icon's offset of 6 plus its width of 18 gives 24, the first inset of the timer text
        // below; change them together.
        CountdownLevelBonusImage = new Node("CountdownImage") { new Widget().At(new Vector2(0, 0.5f), new Vector2(18, 18), new Vector2(6, 0)), new ImageView(Icons.Diamond) };
        LevelBonusTimerText = Kit.Text("00:00:00", TextStyles.Caption.At(13).In(Palette.Gold));
        return CountdownLevelBonusContainer = new Node("CountdownLevelBonusContainer")
        {
            new Widget().At(new Vector2(0.5f, 0), new Vector2(92, 26), new Vector2(0, 12)),
            new Panel { Color = Palette.Background.WithAlpha(0.85f), CornerRadius = 13 },
            CountdownLevelBonusImage,
            new Node("Timer") { new Widget().Stretch(24, 0, 4, 0), LevelBonusTimerText },
        };
    }

    // Before its first level a cell is a plain locked cell, never a pile of every state at once.
    private void HideAllButTheLock()
    {
        // The background and the lock stay active. The debug name is switched through the node its
        // text sits on, so the text must already be attached.
        foreach (var node in new[] { OpenedLevelContainer, StarsPanel, StarsSeparator, NextLevelContainer, DebugNameText.Node, LevelBonusContainer })
        {
            node.SetActive(false);
        }

        foreach (var arrow in Arrows)
        {
            arrow.SetActive(false);
        }
    }

    /// <summary>
    /// Only the Y of the lift is used, and 10 is added to it for the second inset: a lift of 14
    /// gives 24, a lift of zero gives 10. The text starts as "1" until a level is shown.
    /// </summary>
    private static Node Number(TextStyle style, out TextView text, Vector2 lift)
    {
        text = Kit.Text("1", style);
        text.ShadowColor = Palette.TextShadow;
        return new Node("Number") { new Widget().Stretch(4, lift.Y + 10, 4, 4), text };
    }

    private static Node Arrow(string name, Vector2 anchor, Vector2 size, Vector2 offset) =>
        new(name) { new Widget().At(anchor, size, offset), new Panel { Color = Palette.Raised, CornerRadius = 2 } };
}
