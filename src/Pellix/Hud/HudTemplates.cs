using System.Numerics;
using Pellix.App.Ads;
using Pellix.App.Wallet;
using Pellix.Engine.Drawing;
using Pellix.Engine.Particles;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Gameplay.Framing;
using Pellix.Hud.Buttons;
using Pellix.Hud.Buttons.Pictures;
using Pellix.Hud.Currencies;
using Pellix.Hud.NewActions;
using Pellix.Hud.Preview;
using Pellix.Hud.Rescue;
using Pellix.Hud.ScoreBar;
using Pellix.Hud.Settings;
using Pellix.Playground.Balls;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;

namespace Pellix.Hud;

/// <summary>The interface over the playground, in the kit's look: the score bar on top, the button panels below.</summary>
public static class HudTemplates
{
    public const int StarsNumber = 3;
    public const string ExtraBallsButtonName = "AdditionalPellix";
    private const float TopPanelHeight = 104;

    // Room for the power-up buttons under the playground.
    private const float BottomPanelHeight = 120;
    private const float BarWidth = 300;
    private const float TrackInset = 4;
    private const float PlayingButtonsHeight = 90;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(PopUpPaths.Prefix + HudPaths.RescuePopUp, RescueGamePopUp.Build);
        templates.Register(PopUpPaths.Prefix + HudPaths.GameSettingsPopUpNew, GameSettingsPopUpNew.Build);
        templates.Register(PopUpPaths.Prefix + HudPaths.GameSettingsPopUp, GameSettingsPopUp.Build);
        templates.Register(PopUpPaths.Prefix + HudPaths.GameExitPopUp, GameExitPopUp.Build);
        templates.Register(NewGameActionAnimation.TemplatePath, NewGameActionAnimation.Build);
        templates.Register(NewGameActionAnimation.TemplatePath + "Sample", () => NewGameActionAnimation.Sample(Core.GameActionType.Earthquake));
        PreviewTemplates.Register(templates);
    }

    /// <param name="powerUps">The power-up bar: its buttons go in the panel shown while aiming, the recall and speed-up buttons in the one shown while balls fly.</param>
    /// <param name="cameraScaler">The camera fit of the field: the hint and the notices keep to the field it frames, and the earthquake holds it off.</param>
    public static Node Build(PowerUpBar powerUps, PlaygroundCameraScaler cameraScaler)
    {
        var top = TopParts.Create();
        MenuController? menu = null;
        var bottom = BottomParts.Create(powerUps, ExtraBallsButton(() => menu?.BuyDiamondPellix(true)));
        var overlay = CurrenciesOverlayTemplate.Build(out var container);
        var settings = Hidden(GameSettingsPopUpNew.Build());
        // The running level opens the preview before the first turn.
        var preview = Hidden(GamePreview.Build());
        var safeArea = new Node(PopUp.SafeAreaContainerName) { new Widget().Stretch() };
        var layout = new HudLayout(top.Level, top.Description, top.Score, top.Bar, top.Stars, bottom.Ready, bottom.Playing, container, safeArea, preview.RequireComponent<GamePreview>(), powerUps)
        {
            UndoPanel = bottom.Undo,
        };
        menu = new MenuController(layout) { GameSettingsPopUp = settings.RequireComponent<GameSettingsPopUpNew>() };
        powerUps.Connect(menu);
        powerUps.Animator.cameraScaler = cameraScaler;
        safeArea.Add(TopPanel(top, menu, cameraScaler));
        safeArea.Add(BottomPanel(bottom));
        // Power-up pictures show over the panels and under the pop-ups.
        powerUps.Animator.animationContainer = safeArea;
        return new Node("Hud")
        {
            new UiCanvas(),
            menu,
            new NoticeFit(cameraScaler),
            new HudPanels(top.Area, bottom.Area, top.Ads),
            safeArea,
            overlay,
            settings,
            preview,
        };
    }

    private static Node Hidden(Node node)
    {
        node.SetActive(false);
        return node;
    }

    private static Node TopPanel(TopParts top, MenuController menu, PlaygroundCameraScaler cameraScaler) => new("TopPanel")
    {
        top.Area,
        new Panel { Color = Palette.Panel.WithAlpha(0.6f), CornerRadius = 0 },
        new Node("AdsContainer") { top.Ads, new AdsContainer() },
        new Node(ScorePointView.ScoreTextName) { new Widget().At(new Vector2(0.5f, 1f), new Vector2(200, 44), new Vector2(0, -6)), top.Score },
        top.BarNode,
        new Node("LevelText") { new Widget().At(new Vector2(1, 1), new Vector2(120, 28), new Vector2(-20, -16)), top.Level },
        Kit.IconButton(Icons.Pause, menu.ShowGameSettingsPopUp).Anchored(new Vector2(0, 0.5f), new Vector2(60, 64), new Vector2(46, 0)),
        DescriptionNode(top.Description, cameraScaler),
    };

    private static Node BottomPanel(BottomParts bottom) => new("BottomPanel") { bottom.Area, bottom.Ready, bottom.Playing, bottom.Undo };

    private static void PlaceBar(PowerUpBar bar, Node ready, Node playing, Node undo, Node extraBalls)
    {
        // The extra-balls button goes first, so the power-up bar's pickers open over it.
        ready.Add(extraBalls);
        ready.Add(bar.Node);
        foreach (var name in PowerUpBar.PlayingButtonNodes)
        {
            playing.Add(bar.Node.FindChild(name) ?? throw new InvalidOperationException($"The power-up bar has no {name}."));
        }

        undo.Add(bar.Node.FindChild(PowerUpBar.UndoNode) ?? throw new InvalidOperationException("The power-up bar has no undo button."));
        ready.Add(PressGuard(new Widget { RaycastTarget = true }.Stretch()));
        undo.Add(PressGuard(new Widget { RaycastTarget = true }.Stretch()));
        // The recall and speed-up buttons stand in a strip above the panel, over the field's lower corners.
        playing.Add(PressGuard(new Widget { RaycastTarget = true }.Stretch(0, BottomPanelHeight, 0, -PlayingButtonsHeight)));
    }

    // Laid over a panel's buttons while it slides away, last so it is on top: a press then lands on nothing. Each
    // covers only its own panel's buttons, as the other panel slides in beneath.
    private static Node PressGuard(Widget area)
    {
        var guard = new Node(MenuController.PressGuardName) { area };
        guard.SetActive(false);
        return guard;
    }

    private static (ScoreProgressBar Bar, Node Node, ProgressItem[] Stars) ScoreBarNode()
    {
        var border = new Panel { Color = Palette.Background, CornerRadius = 12, Outline = Color.Clear, OutlineWidth = 3 };
        var colorLine = new ColorLine();
        var lineNode = new Node("ColorLine")
        {
            // No size of its own: its right edge is exactly the score's share of the track.
            new Widget { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0, 1), SizeDelta = Vector2.Zero },
            new RowLayout { StretchAcross = true },
            colorLine,
        };
        var bar = new ScoreProgressBar(border, colorLine);
        var track = new Node("Track") { new Widget().Stretch(TrackInset, TrackInset, TrackInset, TrackInset), new Mask(), lineNode };
        // The stars share the track's span, unclipped, so the fill meets a star exactly at its score.
        var starStrip = new Node("Stars") { new Widget().Stretch(TrackInset, TrackInset, TrackInset, TrackInset) };
        var node = new Node("ScoreProgressBar")
        {
            new Widget().At(new Vector2(0.5f, 0), new Vector2(BarWidth, 24), new Vector2(0, 14)),
            border,
            bar,
            track,
            starStrip,
        };
        var stars = new ProgressItem[StarsNumber];
        for (var i = 0; i < StarsNumber; i++)
        {
            var image = new ImageView(Icons.StarEmpty);
            stars[i] = new ProgressItem(image, Icons.StarEmpty, Icons.Star) { Bar = bar };
            starStrip.Add(new Node($"Star{i + 1}")
            {
                new Widget { AnchorMin = new Vector2((i + 1f) / StarsNumber, 0.5f), AnchorMax = new Vector2((i + 1f) / StarsNumber, 0.5f), SizeDelta = new Vector2(34, 34) },
                stars[i],
                new Node("Image") { new Widget().Stretch(), image },
            });
        }

        return (bar, node, stars);
    }

    /// <summary>
    /// Ten more balls for diamonds, asked for while aiming: it stands over the field's lower left corner, where the
    /// recall button stands while the balls fly.
    /// </summary>
    private static Node ExtraBallsButton(Action onClick)
    {
        var button = Kit.IconButton(ActionIconArt.For(HudPurchases.AdditionalPellixIcon)!, onClick);
        button.Name = ExtraBallsButtonName;
        button.RequireComponent<Widget>().At(new Vector2(0, 1), new Vector2(60, 64), new Vector2(14, 84));
        var badge = Kit.Badge($"+{HudPurchases.AdditionalPurchasePellixNumber}", width: 44);
        badge.RequireComponent<Widget>().At(new Vector2(1, 1), new Vector2(44, 24), new Vector2(18, 8));
        button.Add(badge);
        return button;
    }

    /// <summary>Hangs from the panel's lower edge into the field's free top row, narrower than the field; its script keeps it to the row's height.</summary>
    private static Node DescriptionNode(TextView description, PlaygroundCameraScaler cameraScaler)
    {
        var box = new Widget
        {
            AnchorMin = new Vector2(0.5f, 0),
            AnchorMax = new Vector2(0.5f, 0),
            Pivot = new Vector2(0.5f, 1),
            SizeDelta = new Vector2(400, 40),
            Position = new Vector2(0, -FreeRowFit.Margin),
        };
        return new Node("Description") { box, description, new FreeRowFit(box, cameraScaler) };
    }

    /// <summary>The top panel's parts the controller drives: the score, its bar and stars, the level's number and instruction, and the banner's strip.</summary>
    private sealed record TopParts(Widget Area, Widget Ads, TextView Level, TextView Description, TextView Score, ScoreProgressBar Bar, Node BarNode, ProgressItem[] Stars)
    {
        public static TopParts Create()
        {
            var description = Kit.Text(string.Empty, TextStyles.Body.At(20).In(Palette.Muted));
            description.Wrap = true;
            // Two lines must fit in the free row, which is small on a tall field.
            description.MinSize = 11;
            description.AlignY = VAlign.Middle;
            var (bar, barNode, stars) = ScoreBarNode();
            var area = new Widget { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(540, TopPanelHeight) };
            // The banner's strip sits on top of the top panel; its script sizes it while a banner is due.
            var ads = new Widget { AnchorMin = new Vector2(0.5f, 1), AnchorMax = new Vector2(0.5f, 1), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(540, 0) };
            return new TopParts(area, ads, Kit.Text(string.Empty, TextStyles.Caption.At(18)), description, Kit.Text("0", TextStyles.Number.At(34)), bar, barNode, stars);
        }
    }

    /// <summary>The bottom panel and the three panels in it that follow the turn, holding the power-up bar's buttons.</summary>
    private sealed record BottomParts(Widget Area, Node Ready, Node Playing, Node Undo)
    {
        public static BottomParts Create(PowerUpBar powerUps, Node extraBalls)
        {
            var ready = new Node("ReadyPanel") { new Widget().Stretch() };
            var playing = new Node("PlayingPanel") { new Widget().Stretch() };
            // Until the first volley: the preview and the first turn show no recall or speed-up button.
            playing.SetActive(false);
            // Undo takes back a turn while aiming and while the balls fly, so it stays through both panels.
            var undo = new Node("UndoPanel") { new Widget().Stretch() };
            PlaceBar(powerUps, ready, playing, undo, extraBalls);
            return new BottomParts(new Widget().At(new Vector2(0.5f, 0), new Vector2(540, BottomPanelHeight)), ready, playing, undo);
        }
    }
}
