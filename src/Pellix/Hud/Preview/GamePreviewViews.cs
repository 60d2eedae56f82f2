using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;
using Pellix.Ui.Texts;

namespace Pellix.Hud.Preview;

/// <summary>The level preview's parts that its script fills and shows: the miniature, the balls, the offers and the ways on.</summary>
public sealed record GamePreviewViews(
    PopUpPanel Panel,
    Node PreviewContainer,
    TextView LevelNumberText,
    Node SkipLevelButton,
    Node SkipPricePanel,
    TextView SkipPriceText,
    TextView CurrentBallsNumberText,
    Node AdditionalPellixButton,
    Node AdditionalBallsNumber,
    TextView AdditionalBallsNumberText,
    Node SniperScopeContainer,
    ImageView SniperScopeCheckmark,
    Node SniperScopePricePanel,
    TextView SniperScopePriceText)
{
    public const string BlinkImageName = "BlinkImage";
    public static readonly Vector2 MiniatureSize = new(428, 340);

    public static GamePreviewViews Build(GamePreview popUp, LocalizedTexts texts)
    {
        var panel = new PopUpPanel(string.Empty, onClose: popUp.ClosePopUp);
        var title = panel["Title"]!.GetComponentInChildren<TextView>()!;
        var (field, container) = Miniature();
        var (balls, ballsText) = BallsRow(texts);
        var (bonus, bonusNumber, bonusText) = BonusBallsButton(popUp, texts);
        var (scope, checkmark, scopePrice, scopePriceText) = ScopeRow(popUp, texts);
        var (skip, skipPrice, skipPriceText) = SkipButton(popUp, texts);
        panel.Add(field);
        panel.Add(balls);
        panel.Add(bonus);
        panel.Add(scope);
        panel.Add(new Row(80, spacing: 16)
        {
            skip,
            texts.Label(Kit.GoButton(string.Empty, popUp.Play).Sized(220, 76), "GamePreviewPopUp.Play"),
        });
        return new GamePreviewViews(panel, container, title, skip, skipPrice, skipPriceText, ballsText, bonus, bonusNumber, bonusText,
            scope, checkmark, scopePrice, scopePriceText);
    }

    private static (Node Field, Node Container) Miniature()
    {
        var container = new Node("PreviewContainer") { new Widget().Stretch(12, 12, 12, 12) };
        var field = new Node("Miniature")
        {
            new Widget().Sized(0, MiniatureSize.Y),
            new Panel { Color = Palette.Field, CornerRadius = 18, Outline = Palette.Raised, OutlineWidth = 2 },
            new Node("Clip") { new Widget().Stretch(), new Mask(), container },
        };
        return (field, container);
    }

    private static (Node Row, TextView Text) BallsRow(LocalizedTexts texts)
    {
        var label = Kit.Text(string.Empty, TextStyles.Body.At(22).In(Palette.Muted), HAlign.Right);
        texts.Add(label, "GamePreviewPopUp.Balls");
        var count = Kit.Text("0", TextStyles.Number.At(28), HAlign.Left);
        var row = new Row(40, spacing: 10)
        {
            new Node("Label") { new Widget().Sized(120, 40), label },
            new Node("Ball") { new Widget().Sized(22, 22), new ShapeRenderer { Size = new Vector2(22), Color = Palette.Text } },
            new Node("Count") { new Widget().Sized(120, 40), count },
        };
        return (row, count);
    }

    private static (Node Button, Node Number, TextView Text) BonusBallsButton(GamePreview popUp, LocalizedTexts texts)
    {
        var button = texts.Label(Kit.OfferButton(string.Empty, Icons.Play, popUp.RequestAdditionalPellix).Sized(0, 64), "GamePreviewPopUp.BonusBalls");
        var number = Kit.Badge("+0", 64, Palette.Gold).Anchored(new Vector2(1, 0.5f), new Vector2(64, 28), new Vector2(-84, 3));
        // The label keeps clear of the number and the icon.
        button.GetComponentInChildren<TextView>()!.Node.RequireComponent<Widget>().Stretch(0, 0, 130, 0);
        number.Name = "AdditionalBallsNumber";
        button.Add(number);
        var glow = new Node(BlinkImageName) { new Widget().Stretch(), new Panel { Color = Palette.Gold.WithAlpha(0.45f), CornerRadius = 18 } };
        glow.Alpha = 0;
        button.Add(glow);
        return (button, number, number.GetComponentInChildren<TextView>()!);
    }

    private static (Node Row, ImageView Checkmark, Node Price, TextView PriceText) ScopeRow(GamePreview popUp, LocalizedTexts texts)
    {
        var checkmark = new ImageView(Icons.Check) { Fill = ImageFill.Radial, FillAmount = 0 };
        var label = Kit.Text(string.Empty, TextStyles.Body.At(22), HAlign.Left);
        texts.Add(label, "Action.SniperScope");
        var (price, priceText) = PricePanel(new Vector2(1, 0.5f), new Vector2(-24, 3));
        var row = new Node("SniperScope")
        {
            new Widget().Sized(0, 64),
            new Panel { Color = Palette.Raised, CornerRadius = 16, LipHeight = Kit.Lip },
            new Button(popUp.HandleSniperScopeSelectionChange),
            new Node("Box")
            {
                new Widget().At(new Vector2(0, 0.5f), new Vector2(40, 40), new Vector2(36, 3)),
                new Panel { Color = Palette.Field, CornerRadius = 10 },
                new Node("Checkmark") { new Widget().Stretch(5, 5, 5, 5), checkmark },
            },
            new Node("Crosshair") { new Widget().At(new Vector2(0, 0.5f), new Vector2(30, 30), new Vector2(84, 3)), new ImageView(Icons.Crosshair) },
            new Node("Label") { new Widget().Stretch(116, 0, 130, 0), label },
            price,
        };
        return (row, checkmark, price, priceText);
    }

    private static (Node Button, Node Price, TextView PriceText) SkipButton(GamePreview popUp, LocalizedTexts texts)
    {
        var button = Kit.RaisedButton(string.Empty, popUp.SkipLevel).Sized(192, 72);
        button.Name = "SkipLevel";
        var label = button.GetComponentInChildren<TextView>()!;
        texts.Add(label, "GamePreviewPopUp.Skip");
        // The label keeps to the left of the price while one shows.
        label.AlignX = HAlign.Left;
        label.Node.RequireComponent<Widget>().Stretch(8, 0, 84, 0);
        var (price, priceText) = PricePanel(new Vector2(1, 0.5f), new Vector2(-14, 3));
        button.Add(price);
        return (button, price, priceText);
    }

    private static (Node Panel, TextView Text) PricePanel(Vector2 anchor, Vector2 offset)
    {
        var text = Kit.Text("0", TextStyles.Number.At(22).In(Palette.Gold), HAlign.Right);
        var price = new Node("Price")
        {
            new Widget().At(anchor, new Vector2(96, 36), offset),
            new Node("Amount") { new Widget().Stretch(0, 0, 42, 0), text },
            new Node("Diamond") { new Widget().At(new Vector2(1, 0.5f), new Vector2(28, 28), new Vector2(-14, 0)), new ImageView(Icons.Diamond) },
        };
        return (price, text);
    }
}
