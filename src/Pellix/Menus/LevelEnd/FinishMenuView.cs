/*
 * Builds the node tree of the level-end screen and keeps references to the parts that change while
 * it is shown. Build calls the private section methods in turn; each creates its part, stores what
 * must be reachable later in a property and returns the node to insert. One LocalizedTexts passes
 * through the sections and collects the captions that have a fixed key, while other texts, such as
 * stage and score, are left for the view's user to set. Clicks go straight to the controller's
 * handlers. Some parts share one place, so the view's user has to choose which of them is active.
 */
using System.Numerics;
using Pellix.Coloring.Views;
using Pellix.Engine.Drawing;
using Pellix.Engine.Particles;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Hud.Buttons.Pictures;
using Pellix.Hud.Wallet;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;
using Pellix.Ui.Progress;
using Pellix.Ui.Texts;
using EnginePanel = Pellix.Engine.Widgets.Panel;
using FillImage = Pellix.Engine.Widgets.ProgressBar;
using ProgressBar = Pellix.Ui.Progress.ProgressBar;

namespace Pellix.Menus.LevelEnd;

/// <summary>
/// The level-end screen's layout, top to bottom: the wallet, the level and its result, the stars and score,
/// the daily mission, the piggy bank beside the colouring picture, the bonus offer, and the way on. The win
/// page holds what only a win shows; everything else is shared with the lose page.
/// </summary>
public sealed class FinishMenuView
{
    /// <summary>
    /// Number of step markers created on the mission bar. They are built before any mission is
    /// known, so code that fills them has to handle a mission with more or fewer than three steps.
    /// </summary>
    public const int MissionItemViews = 3;
    public const string SafeAreaContainerName = "SafeAreaContainer";

    /// <summary>
    /// Shared by the stars row, the offers, the mission card and the bottom row. The two cards
    /// below the mission add up to it: 242 + 16 + 242 = 500, where 16 is the gap left by their
    /// centres at -129 and 129.
    /// </summary>
    private const float Width = 500;
    /// <summary>
    /// The colouring card repeats this 242 as a literal, and the offsets of 129 on both cards
    /// follow from it (242 / 2 + 8), so a change here has to be carried over to them.
    /// </summary>
    private const float PiggyBankWidth = 242;

    public Node WinPage { get; private set; } = null!;

    public Node LosePage { get; private set; } = null!;

    public TextView StageText { get; private set; } = null!;

    public TextView ScoreText { get; private set; } = null!;

    public StarView[] Stars { get; private set; } = [];

    public ParticleEffect Confetti { get; private set; } = null!;

    public Node RibbonMask { get; private set; } = null!;

    /// <summary>
    /// Clipped by RibbonMask. It is 22 wide and rests with its right edge on the mask's left edge,
    /// so a full pass over the 420 wide ribbon takes a move of 442.
    /// </summary>
    public Node RibbonFlare { get; private set; } = null!;

    /// <summary>
    /// Shares the card with NoMissionText, and both are built active, so one of the two has to be
    /// hidden.
    /// </summary>
    public Node MissionContent { get; private set; } = null!;

    public Node NoMissionText { get; private set; } = null!;

    /// <summary>
    /// The kit's ProgressBar, not the engine's: it is given the engine bar as its mask and the
    /// card's caption as its percentage text, which ties the two together.
    /// </summary>
    public ProgressBar MissionBar { get; private set; } = null!;

    public DailyMissionItemView[] MissionItems { get; private set; } = [];

    public Node PiggyBankContainer { get; private set; } = null!;

    /// <summary>
    /// Its x position runs from the card's right edge to its own centre. At rest, -121 centres the
    /// 80 wide picture in the card; at 121 the picture would lie 81 to 161 past the edge, where the
    /// card's mask hides it.
    /// </summary>
    public Node PiggyBankImage { get; private set; } = null!;

    public ImageView PiggyBankPicture { get; private set; } = null!;

    /// <summary>
    /// Overlaps the smash button: the counter takes 14 to 64 above the card's bottom edge and the
    /// button 30 to 74, so there is room for one of them at a time.
    /// </summary>
    public Node PiggyBankCounter { get; private set; } = null!;

    public TextView PiggyBankCounterText { get; private set; } = null!;

    public FillImage PiggyBankBar { get; private set; } = null!;

    public Node SmashButton { get; private set; } = null!;

    public Node PiggyBankBonusContainer { get; private set; } = null!;

    public Node PiggyBankBonusDiamond { get; private set; } = null!;

    public TextView PiggyBankBonusText { get; private set; } = null!;

    public ParticleEffect PiggyBankBonusParticles { get; private set; } = null!;

    public Node ColoringButton { get; private set; } = null!;

    public Node ColoringIndicator { get; private set; } = null!;

    public TextView ColoringText { get; private set; } = null!;

    /// <summary>The level's picture with the pieces painted so far; the palette stands in until it has one.</summary>
    public ColoringView ColoringPicture { get; private set; } = null!;

    public Node ColoringPlaceholder { get; private set; } = null!;

    /// <summary>
    /// Takes the same 500 by 68 place as OfferwallButton, so the two are alternatives.
    /// </summary>
    public Node BonusButton { get; private set; } = null!;

    public ImageView BonusCurrencyImage { get; private set; } = null!;

    /// <summary>
    /// Not registered with the localized texts, unlike the offerwall's label, so its wording has to
    /// be set by the code that fills the view.
    /// </summary>
    public TextView BonusText { get; private set; } = null!;

    public Node OfferwallButton { get; private set; } = null!;

    public ImageView OfferwallCurrencyImage { get; private set; } = null!;

    /// <summary>
    /// Shares its 224 by 76 place with LevelRewardButton; showing both would stack one on the
    /// other.
    /// </summary>
    public Node NextButton { get; private set; } = null!;

    public Node LevelRewardButton { get; private set; } = null!;

    public Node HomeButton { get; private set; } = null!;

    public Node RestartButton { get; private set; } = null!;

    public Node LoseRestartButton { get; private set; } = null!;

    public Node CoinsIcon { get; private set; } = null!;

    public Node DiamondsIcon { get; private set; } = null!;

    public Node SafeArea { get; private set; } = null!;

    /// <summary>
    /// Returns the scene's root node and overwrites every property of the given view with the parts
    /// of the new tree. Before this call the node properties are null in spite of their non-null
    /// types, and the two arrays are empty.
    /// </summary>
    public static Node Build(FinishMenuController controller, FinishMenuView view)
    {
        var texts = new LocalizedTexts();
        // The initializer runs the sections from top to bottom, and that is also the order of the
        // children: the bonus badge comes after the piggy-bank card so that it lies over the
        // card's edge.
        view.SafeArea = new Node(SafeAreaContainerName)
        {
            new Widget().Stretch(),
            view.Wallet(),
            Place(new Vector2(0.5f, 1), new Vector2(400, 26), new Vector2(0, -72), "StageText", view.StageText = Kit.Text(string.Empty, TextStyles.Caption.At(20))),
            view.BuildWinPage(controller, texts),
            view.BuildLosePage(controller, texts),
            Place(new Vector2(0.5f, 1), new Vector2(400, 64), new Vector2(0, -312), "Score", view.ScoreText = Kit.Text("0", TextStyles.Title.At(52))),
            view.Mission(texts),
            view.PiggyBank(controller, texts),
            view.Coloring(controller, texts),
            view.PiggyBankBonus(),
            view.BottomRow(controller, texts),
        };
        // The safe area is complete before the root is created, so the view's properties are set
        // and the captions are registered by the time the controller and the texts join the tree.
        return new Node(FinishMenuScene.Name)
        {
            new UiCanvas(),
            controller,
            new Node("Background") { new Widget().Stretch(), new EnginePanel { Color = Palette.Background, CornerRadius = 0 } },
            view.SafeArea,
            texts,
        };
    }

    private static Node Place(Vector2 anchor, Vector2 size, Vector2 offset, string name, Component content) =>
        new(name) { new Widget().At(anchor, size, offset), content };

    // The game's own counters: they roll to each new balance as rewards land on them.
    private Node Wallet()
    {
        var wallet = WalletView.Build(out var view).Anchored(new Vector2(0, 1), new Vector2(300, 48), new Vector2(12, -14));
        CoinsIcon = view.coinsImage;
        DiamondsIcon = view.diamondsImage;
        return new Node("Wallet") { new Widget().Stretch(), wallet };
    }

    /// <summary>
    /// The ribbon mask and the title are siblings of equal size and offset, so the mask clips the
    /// flare alone and leaves the title whole. Move one and the other has to move with it.
    /// </summary>
    private Node BuildWinPage(FinishMenuController controller, LocalizedTexts texts)
    {
        // Without PlayOnEnable = false, showing the win page would start the confetti by itself;
        // the moment is left to the code that holds the view.
        Confetti = new ParticleEffect(ParticlePresets.Confetti(Palette.Gold, Palette.Go, Palette.Offer, Color.Hex("#FF6B8A")) with { PlayOnEnable = false });
        // A narrow streak of light, so the sweep reads as a shine over the title rather than a box.
        RibbonFlare = new Node("Flare") { FlareWidget(22, 64), new EnginePanel { Color = Color.White.WithAlpha(0.12f), CornerRadius = 11 } };
        RibbonMask = new Node("Ribbon") { new Widget().At(new Vector2(0.5f, 1), new Vector2(420, 64), new Vector2(0, -100)), new Mask(), RibbonFlare };
        var title = texts.Add(Kit.Text(string.Empty, TextStyles.Title.At(48)), "FinishMenu.WinTitle");
        Stars = new StarView[3];
        var starsRow = new Node("Stars") { new Widget().At(new Vector2(0.5f, 1), new Vector2(Width, 150), new Vector2(0, -166)) };
        // The radius of 65 is half the side, which turns the panel into a disc. It goes in before
        // the stars so that it lies behind them.
        starsRow.Add(new Node("Glow") { new Widget().At(new Vector2(0.5f), new Vector2(130, 130), new Vector2(0, 6)), new EnginePanel { Color = Palette.Field, CornerRadius = 65 } });
        for (var i = 0; i < Stars.Length; i++)
        {
            // The middle star is larger and raised: index 0 gives 84 at (-118, -10), index 1 gives
            // 112 at (0, 14) and index 2 gives 84 at (118, -10).
            var size = i == 1 ? 112f : 84f;
            var offset = new Vector2((i - 1) * 118, i == 1 ? 14 : -10);
            starsRow.Add(Star(i, size, offset));
        }

        BonusButton = Kit.OfferButton(string.Empty, Icons.Coin, controller.OnBonusClick).Sized(Width, 68);
        BonusButton.Name = "BonusButton";
        BonusText = BonusButton.GetComponentInChildren<TextView>()!;
        // The lookup relies on the Face and Icon nodes inside what Kit.OfferButton returns;
        // renaming them there would break the building of this screen. The same holds for the
        // offerwall button below.
        BonusCurrencyImage = BonusButton["Face"]!["Icon"]!.GetComponent<ImageView>()!;
        BonusButton.Add(ButtonFlare());
        OfferwallButton = texts.Label(Kit.OfferButton(string.Empty, Icons.Diamond, controller.OnOfferwallClick).Sized(Width, 68), "FinishMenu.Offerwall");
        OfferwallButton.Name = "OfferwallButton";
        OfferwallCurrencyImage = OfferwallButton["Face"]!["Icon"]!.GetComponent<ImageView>()!;
        OfferwallButton.Add(ButtonFlare());
        return WinPage = new Node("WinPage")
        {
            new Widget().Stretch(),
            new Node("Confetti") { new Widget().At(new Vector2(0.5f, 1), new Vector2(10, 10), new Vector2(0, -60)), Confetti },
            RibbonMask,
            new Node("Title") { new Widget().At(new Vector2(0.5f, 1), new Vector2(420, 64), new Vector2(0, -100)), title },
            starsRow,
            new Node("Bonus") { new Widget().At(new Vector2(0.5f, 0), new Vector2(Width, 68), new Vector2(0, 140)), BonusButton, OfferwallButton },
        };
    }

    private Node Star(int index, float size, Vector2 offset)
    {
        var image = new ImageView(Icons.StarEmpty);
        var particles = new ParticleEffect(ParticlePresets.Burst(Palette.Gold, 20) with { PlayOnEnable = false });
        var star = new StarView(image, particles);
        Stars[index] = star;
        var diamond = new Node("Diamond") { new Widget().At(new Vector2(0.5f, 0), new Vector2(34, 34), new Vector2(0, 4)), new ImageView(Icons.Diamond) };
        // Starts hidden. No property of this view keeps the node, so code that shows it has to
        // reach it through the star's own node.
        diamond.SetActive(false);
        return new Node($"Star{index + 1}")
        {
            new Widget().At(new Vector2(0.5f), new Vector2(size, size), offset),
            star,
            new Node("Image") { new Widget().Stretch(), image },
            new Node("Particles") { new Widget().At(new Vector2(0.5f), new Vector2(10, 10)), particles },
            diamond,
        };
    }

    // The bright band that sweeps over an offer now and then.
    private static Node ButtonFlare() => new("Mask")
    {
        new Widget().Stretch(14, Kit.Lip, 14, 0),
        new Mask(),
        new Node("Flare") { FlareWidget(48, 80), new EnginePanel { Color = Color.White.WithAlpha(0.18f), CornerRadius = 10 } },
    };

    // A flare rests just left of its mask, so at rest nothing of it shows.
    private static Widget FlareWidget(float width, float height) => new()
    {
        AnchorMin = new Vector2(0, 0.5f),
        AnchorMax = new Vector2(0, 0.5f),
        Pivot = new Vector2(1, 0.5f),
        SizeDelta = new Vector2(width, height),
    };

    private Node BuildLosePage(FinishMenuController controller, LocalizedTexts texts)
    {
        var title = texts.Add(Kit.Text(string.Empty, TextStyles.Title.At(48)), "FinishMenu.LoseTitle");
        var subtitle = texts.Add(Kit.Text(string.Empty, TextStyles.Body.At(22).In(Palette.Muted)), "FinishMenu.LoseSubtitle");
        // Runs the same handler as RestartButton. On a safe area 540 wide it spans 144 to 500 of
        // the bottom row and so overlaps RestartButton (136 to 260), NextButton and
        // LevelRewardButton (276 to 500), which have to be hidden on a loss.
        LoseRestartButton = texts.Label(Kit.GoButton(string.Empty, controller.OnRestartClick).Sized(356, 76), "FinishMenu.TryAgain");
        LoseRestartButton.Name = "LoseRestartButton";
        return LosePage = new Node("LosePage")
        {
            new Widget().Stretch(),
            new Node("Title") { new Widget().At(new Vector2(0.5f, 1), new Vector2(420, 64), new Vector2(0, -100)), title },
            new Node("Subtitle") { new Widget().At(new Vector2(0.5f, 1), new Vector2(440, 30), new Vector2(0, -168)), subtitle },
            new Node("Broken") { new Widget().At(new Vector2(0.5f, 1), new Vector2(96, 96), new Vector2(0, -212)), new ImageView(Icons.StarEmpty) },
            // Beside Home on the bottom row, where a win has Next.
            new Node("Restart") { new Widget().At(new Vector2(1, 0), new Vector2(356, 76), new Vector2(-20, 38)), LoseRestartButton },
        };
    }

    private Node Mission(LocalizedTexts texts)
    {
        var fill = new FillImage { Color = Palette.Go, TrackColor = Palette.Background };
        var caption = Kit.Text(string.Empty, TextStyles.Caption.At(16), HAlign.Right);
        MissionBar = new ProgressBar { mask = fill, percentsText = caption, isShowPercents = true };
        var track = new Node("Track") { new Widget().Stretch(0, 0, 0, 0), fill };
        var barNode = new Node("MissionBar") { new Widget().At(new Vector2(0.5f, 0), new Vector2(440, 18), new Vector2(0, 30)), MissionBar, track };
        // Allocated before the loop because MissionItem stores each view in it. The markers are
        // added after the track, so they lie over the fill.
        MissionItems = new DailyMissionItemView[MissionItemViews];
        for (var i = 0; i < MissionItems.Length; i++)
        {
            barNode.Add(MissionItem(i));
        }

        MissionContent = new Node("MissionContent")
        {
            new Widget().Stretch(),
            new Node("Caption") { new Widget().At(new Vector2(1, 1), new Vector2(200, 24), new Vector2(-20, -16)), caption },
            barNode,
        };
        NoMissionText = new Node("NoMission") { new Widget().Stretch(16, 0, 16, 30), texts.Add(Kit.Text(string.Empty, TextStyles.Body.In(Palette.Muted)), "FinishMenu.NoMission") };
        return new Node("DailyMission")
        {
            new Widget().At(new Vector2(0.5f, 1), new Vector2(Width, 104), new Vector2(0, -388)),
            new EnginePanel { Color = Palette.Panel, CornerRadius = 20 },
            new Node("Title") { new Widget().At(new Vector2(0, 1), new Vector2(220, 24), new Vector2(20, -16)), texts.Add(Kit.Text(string.Empty, TextStyles.Body.At(20), HAlign.Left), "FinishMenu.DailyMission") },
            MissionContent,
            NoMissionText,
        };
    }

    /// <summary>
    /// The marker is anchored to the right end of the bar and given no position, so all three lie
    /// on top of each other until code moves them to their steps.
    /// </summary>
    private Node MissionItem(int index)
    {
        var icon = ActionIcon.Build(out var picture, 24);
        var amount = Kit.Text(string.Empty, TextStyles.Caption.At(14).In(Palette.Text));
        var view = new DailyMissionItemView(picture, amount);
        MissionItems[index] = view;
        return new Node($"MissionItem{index + 1}")
        {
            new Widget { AnchorMin = new Vector2(1, 0.5f), AnchorMax = new Vector2(1, 0.5f), SizeDelta = new Vector2(34, 34) },
            view,
            new Node("Disc") { new Widget().Stretch(), new EnginePanel { Color = Palette.Raised, CornerRadius = 17 } },
            icon,
            new Node("Amount") { new Widget().At(new Vector2(0.5f, 0), new Vector2(40, 18), new Vector2(0, -20)), amount },
        };
    }

    private Node PiggyBank(FinishMenuController controller, LocalizedTexts texts)
    {
        PiggyBankPicture = new ImageView(Icons.PiggyBank);
        // As wide as the card and docked to its right edge, so the picture can slide in and out by half its width.
        PiggyBankImage = new Node("PiggyBankImage")
        {
            new Widget { AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(PiggyBankWidth, 70), Position = new Vector2(-PiggyBankWidth / 2, -14) },
            new Node("Picture") { new Widget().At(new Vector2(0.5f), new Vector2(80, 70)), PiggyBankPicture },
        };
        PiggyBankCounterText = Kit.Text("0", TextStyles.Caption.At(16).In(Palette.Text));
        PiggyBankBar = new FillImage { Color = Color.Hex("#4FC3F7"), TrackColor = Palette.Background };
        PiggyBankCounter = new Node("Counter")
        {
            new Widget().At(new Vector2(0.5f, 0), new Vector2(190, 50), new Vector2(0, 14)),
            // The diamond before the bar says what the bank holds.
            new Node("Diamond") { new Widget().At(new Vector2(0, 1), new Vector2(24, 24), new Vector2(0, -3)), new ImageView(Icons.Diamond) },
            new Node("Bar") { new Widget().At(new Vector2(0.5f, 1), new Vector2(160, 14), new Vector2(14, -8)), PiggyBankBar },
            new Node("Text") { new Widget().At(new Vector2(0.5f, 0), new Vector2(160, 22), new Vector2(14, 11)), PiggyBankCounterText },
        };
        SmashButton = texts.Label(Kit.RaisedButton(string.Empty, controller.OnPiggyBankClick).Sized(160, 44), "FinishMenu.Smash");
        SmashButton.Name = "SmashButton";
        SmashButton.Anchored(new Vector2(0.5f, 0), new Vector2(160, 44), new Vector2(0, 30));
        return PiggyBankContainer = new Node("PiggyBank")
        {
            new Widget().At(new Vector2(0.5f, 1), new Vector2(PiggyBankWidth, 156), new Vector2(-129, -508)),
            new EnginePanel { Color = Palette.Panel, CornerRadius = 20 },
            new Mask { CornerRadius = 20 },
            PiggyBankImage,
            PiggyBankCounter,
            SmashButton,
        };
    }

    /// <summary>
    /// Built beside the bank's card and not inside it: the badge starts 22 above the card's top
    /// (486 against 508), where the card's mask would cut it off. Its x offset of -129 is the
    /// card's and has to follow it.
    /// </summary>
    private Node PiggyBankBonus()
    {
        PiggyBankBonusParticles = new ParticleEffect(ParticlePresets.Sparks(Palette.Offer, 16) with { PlayOnEnable = false });
        PiggyBankBonusDiamond = new Node("BonusDiamond") { new Widget().At(new Vector2(0.5f), new Vector2(40, 40), new Vector2(-26, 0)), new ImageView(Icons.Diamond) };
        PiggyBankBonusText = Kit.Text("+0", TextStyles.Number.At(24).In(Palette.Gold));
        return PiggyBankBonusContainer = new Node("PiggyBankBonus")
        {
            new Widget().At(new Vector2(0.5f, 1), new Vector2(120, 48), new Vector2(-129, -486)),
            new EnginePanel { Color = Palette.Raised, CornerRadius = 24 },
            PiggyBankBonusDiamond,
            new Node("Amount") { new Widget().At(new Vector2(0.5f), new Vector2(60, 40), new Vector2(24, 0)), PiggyBankBonusText },
            new Node("Particles") { new Widget().At(new Vector2(0.5f), new Vector2(10, 10)), PiggyBankBonusParticles },
        };
    }

    private Node Coloring(FinishMenuController controller, LocalizedTexts texts)
    {
        // The outline has the card's own colour, which sets the badge off from the picture. It
        // covers the lower right corner: the badge spans 14 to 50 across and 62 to 98 down, and
        // the picture frame ends at 48 and 98.
        ColoringIndicator = new Node("ColoringIndicator")
        {
            new Widget().At(new Vector2(0.5f, 1), new Vector2(36, 36), new Vector2(32, -62)),
            new EnginePanel { Color = Palette.Gold, CornerRadius = 18, Outline = Palette.Panel, OutlineWidth = 4 },
        };
        ColoringText = texts.Add(Kit.Text(string.Empty, TextStyles.Caption.At(16)), "FinishMenu.ColoringButton");
        var painting = ColoringView.Build("Painting", paintingIsAnimated: false);
        // Added to the picture frame before the painting, so a painting shown while the palette is
        // still active lies over it.
        ColoringPlaceholder = new Node("Palette") { new Widget().At(new Vector2(0.5f), new Vector2(80, 80)), new ImageView(Icons.Palette) };
        ColoringPicture = painting.RequireComponent<ColoringView>();
        var card = new Node("Card")
        {
            new Widget().Stretch(),
            new EnginePanel { Color = Palette.Panel, CornerRadius = 20 },
            new Node("Picture")
            {
                new Widget().At(new Vector2(0.5f, 1), new Vector2(96, 84), new Vector2(0, -14)),
                ColoringPlaceholder,
                painting,
            },
            new Node("Text") { new Widget().At(new Vector2(0.5f, 0), new Vector2(220, 24), new Vector2(0, 22)), ColoringText },
            ColoringIndicator,
        };
        // The whole card is the click area. The button takes the card's widget as its face, so the
        // card has to be built first.
        ColoringButton = new Node("ColoringButton")
        {
            new Widget().At(new Vector2(0.5f, 1), new Vector2(242, 156), new Vector2(129, -508)),
            new Button(controller.OnColoringClick) { Face = card.GetComponent<Widget>() },
            card,
        };
        return ColoringButton;
    }

    /// <summary>
    /// Home and Restart take 0 to 124 and 136 to 260 of the 500 wide row and the forward buttons
    /// 276 to 500, leaving gaps of 12 and 16, so widening one button means changing the others. The
    /// row lies outside both pages and stays when they are switched.
    /// </summary>
    private Node BottomRow(FinishMenuController controller, LocalizedTexts texts)
    {
        HomeButton = texts.Label(Kit.RaisedButton(string.Empty, controller.OnHomeClick).Sized(124, 72), "FinishMenu.Home");
        HomeButton.Name = "HomeButton";
        RestartButton = texts.Label(Kit.RaisedButton(string.Empty, controller.OnRestartClick).Sized(124, 72), "FinishMenu.Restart");
        RestartButton.Name = "RestartButton";
        NextButton = texts.Label(Kit.GoButton(string.Empty, controller.OnNextClick).Sized(224, 76), "FinishMenu.Next");
        NextButton.Name = "NextButton";
        LevelRewardButton = texts.Label(Kit.GoButton(string.Empty, controller.OnLevelRewardClick).Sized(224, 76), "FinishMenu.LevelReward");
        LevelRewardButton.Name = "LevelRewardButton";
        return new Node("BottomRow")
        {
            new Widget().At(new Vector2(0.5f, 0), new Vector2(Width, 80), new Vector2(0, 36)),
            new Node("Home") { new Widget().At(new Vector2(0, 0.5f), new Vector2(124, 72)), HomeButton },
            new Node("Restart") { new Widget().At(new Vector2(0, 0.5f), new Vector2(124, 72), new Vector2(136, 0)), RestartButton },
            new Node("Next") { new Widget().At(new Vector2(1, 0.5f), new Vector2(224, 76)), NextButton, LevelRewardButton },
        };
    }
}
