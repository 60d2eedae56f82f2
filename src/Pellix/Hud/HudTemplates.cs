using System.Numerics;
using Pellix.App.Ads;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Playground.Balls;
using Pellix.Ui.Kit;

namespace Pellix.Hud;

/// <summary>The interface over the playground, in the kit's look.</summary>
public static class HudTemplates
{
    private const float TopPanelHeight = 104;

    // Room for the power-up buttons under the playground.
    private const float BottomPanelHeight = 120;

    public static Node Build()
    {
        var level = Kit.Text("LEVEL", TextStyles.Caption);
        var score = Kit.Text("0", TextStyles.Title);
        var endCard = EndCard(out var card);
        var topPanel = new Widget { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(540, TopPanelHeight) };
        var bottomPanel = new Widget().At(new Vector2(0.5f, 0), new Vector2(540, BottomPanelHeight));
        // The banner's strip sits on top of the top panel; its script sizes it while a banner is due.
        var ads = new Widget { AnchorMin = new Vector2(0.5f, 1), AnchorMax = new Vector2(0.5f, 1), Pivot = new Vector2(0.5f, 0), SizeDelta = new Vector2(540, 0) };
        return new Node("Hud")
        {
            new UiCanvas(),
            new LevelHud(level, score, card),
            new HudPanels(topPanel, bottomPanel, ads),
            new Node("SafeAreaContainer")
            {
                new Widget().Stretch(),
                new Node("TopPanel")
                {
                    topPanel,
                    new Node("AdsContainer") { ads, new AdsContainer() },
                    new Node("LevelText") { new Widget().At(new Vector2(0.5f, 1f), new Vector2(300, 24), new Vector2(0, -12)), level },
                    new Node(ScorePointView.ScoreTextName) { new Widget().At(new Vector2(0.5f, 0f), new Vector2(300, 58), new Vector2(0, 8)), score },
                },
                new Node("BottomPanel") { bottomPanel },
            },
            endCard,
        };
    }

    private static Node EndCard(out LevelEndCard card)
    {
        var title = Kit.Text("Well done!", TextStyles.Title);
        var points = Kit.Text("0", TextStyles.Title);
        card = new LevelEndCard(title, points);
        var node = new Node("LevelEnd")
        {
            new Widget().Stretch(),
            card,
            Kit.Backdrop(),
            new Node("Card")
            {
                new Widget().At(new Vector2(0.5f), new Vector2(440, 300)),
                new Panel { Color = Palette.Panel, CornerRadius = 28, LipHeight = 8, LipColor = Palette.Panel.Shade(0.7f) },
                new ColumnLayout { Padding = Padding.Symmetric(24, 28), Spacing = 12, StretchAcross = true },
                new Node("Title") { new Widget().Sized(0, 64), title },
                new Node("Score") { new Widget().Sized(0, 64), points },
                Kit.GoButton("PLAY AGAIN", LevelHud.Replay).Sized(0, 76),
            },
        };
        node.SetActive(false);
        return node;
    }
}
