using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Playground.Drawing;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;

namespace Pellix.Hud.Preview;

/// <summary>
/// The level preview pop-up and the miniatures of its blocks, one template per block look, each drawn in a
/// unit cell that its script scales to the block.
/// </summary>
public static class PreviewTemplates
{
    private static readonly Color Ring = Color.Hex("#7FE7FF");

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(PopUpPaths.Prefix + GamePreview.TemplatePath, GamePreview.Build);
        foreach (var (name, outline) in BoxLooks)
        {
            templates.Register(HudPaths.PreviewFolder + name, () => Box(name, outline));
        }

        templates.Register(HudPaths.PreviewFolder + "Arrow", () => Directed("Arrow", null));
        templates.Register(HudPaths.PreviewFolder + "Laser", () => Directed("Laser", Art.Laser));
        templates.Register(HudPaths.PreviewFolder + "Duplicator", Duplicator);
        templates.Register(HudPaths.PreviewFolder + "Bomb", () => Pictured("Bomb", Art.Bomb, 1f));
        templates.Register(HudPaths.PreviewFolder + "ShellGiver", () => Pictured("ShellGiver", Art.ShellGiver, 0.8f));
        templates.Register(HudPaths.PreviewFolder + "BallsIncreaser", BallsIncreaser);
    }

    public static IEnumerable<(string Name, BoxOutline Outline)> BoxLooks =>
    [
        ("BoxSquare", BoxOutline.Square),
        ("BoxTriangle", BoxOutline.Triangle),
        ("BoxTriangle2", BoxOutline.Triangle2),
        ("BoxRhomb", BoxOutline.Rhomb),
        ("BoxRound", BoxOutline.Round),
    ];

    private static Node Box(string name, BoxOutline outline)
    {
        var fill = new BoxRenderer { Outline = outline };
        return new Node(name) { fill, new BoxPreview(fill) };
    }

    private static Node Directed(string name, string? picture)
    {
        var background = Badge();
        var arrows = new Node("Arrows");
        var node = new Node(name) { new DirectionBlockPreview(background, arrows, ArrowMark), new Node("Background") { background }, arrows };
        node.Add(picture is null
            ? new Node("Core") { new ShapeRenderer { Size = new Vector2(0.22f), Color = Palette.Text } }
            : Art.Node("Picture", picture, new Vector2(0.6f)));
        return node;
    }

    private static Node Duplicator()
    {
        var background = Badge();
        var arrows = new Node("Arrows");
        var centre = Art.Node("Centre", Art.Duplicator, new Vector2(0.5f));
        return new Node("Duplicator")
        {
            new DuplicatorPreview(background, arrows, ArrowMark, Art.SpriteOf(centre)),
            new Node("Background") { background },
            arrows,
            centre,
        };
    }

    private static Node Pictured(string name, string picture, float size) =>
        new(name) { new BlockPreview(), Art.Node("Picture", picture, new Vector2(size)) };

    private static Node BallsIncreaser() => new("BallsIncreaser")
    {
        new BlockPreview(),
        new Node("Ring") { new ShapeRenderer { Size = new Vector2(0.62f), StrokeWidth = 0.08f, Color = Palette.Go } },
        new Node("Plus") { new ShapeRenderer { Size = new Vector2(0.2f), Color = Palette.Go } },
    };

    private static ShapeRenderer Badge() => new() { Size = new Vector2(0.7f), StrokeWidth = 0.09f, Color = Ring };

    private static Node ArrowMark() => Art.Node("Arrow", Art.Arrow, Vector2.One);
}
