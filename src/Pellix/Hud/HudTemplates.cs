using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Playground.Balls;
using Pellix.Ui.Kit;

namespace Pellix.Hud;

/// <summary>The interface over the playground, in the kit's look.</summary>
public static class HudTemplates
{
    public static Node Build()
    {
        var level = Kit.Text("LEVEL", TextStyles.Caption);
        var score = Kit.Text("0", TextStyles.Title);
        var endCard = EndCard(out var card);
        return new Node("Hud")
        {
            new UiCanvas(),
            new LevelHud(level, score, card),
            new Node("TopBar")
            {
                // Below the banner's strip at the top of the screen.
                new Widget().At(new Vector2(0.5f, 1f), new Vector2(300, 86), new Vector2(0, -96)),
                new Node("LevelText") { new Widget().At(new Vector2(0.5f, 1f), new Vector2(300, 24)), level },
                new Node(ScorePointView.ScoreTextName) { new Widget().At(new Vector2(0.5f, 0f), new Vector2(300, 58)), score },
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
