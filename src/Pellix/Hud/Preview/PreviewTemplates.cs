/*
 * Supplies the template registry with node factories for the level preview pop-up, a sample of it,
 * and one miniature per block look. Register is the way in: it passes on delegates, and the
 * private builders behind them do the work when invoked. A builder puts a preview script and the
 * parts it steers into one node, handing the script the same instances the node holds. The sample
 * joins the real pop-up to a hand-made level and a running level that ignores its commands.
 */
using System.Numerics;
using Pellix.Core;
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
    /// <summary>
    /// Shared by the miniatures that carry a Badge; a change here recolours them together.
    /// </summary>
    private static readonly Color Ring = Color.Hex("#7FE7FF");

    /// <summary>
    /// A miniature's key is the preview folder plus its name, so a name changed here must change
    /// wherever the template is looked up.
    /// </summary>
    public static void Register(TemplateRegistry templates)
    {
        templates.Register(PopUpPaths.Prefix + GamePreview.TemplatePath, GamePreview.Build);
        templates.Register(PopUpPaths.Prefix + GamePreview.TemplatePath + "Sample", Sample);
        // The loop variables are new on each pass, so each lambda keeps its own name and outline
        // even though it runs after the loop.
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

    /// <summary>
    /// The name serves twice, as the end of the template's key and as the node's name. The list is
    /// built anew on each read.
    /// </summary>
    public static IEnumerable<(string Name, BoxOutline Outline)> BoxLooks =>
    [
        ("BoxSquare", BoxOutline.Square),
        ("BoxTriangle", BoxOutline.Triangle),
        ("BoxTriangle2", BoxOutline.Triangle2),
        ("BoxRhomb", BoxOutline.Rhomb),
        ("BoxRound", BoxOutline.Round),
    ];

    /// <summary>The preview of a level with every kind of block, bonus balls, a priced scope and a skip.</summary>
    private static Node Sample()
    {
        var node = GamePreview.Build();
        var preview = node.RequireComponent<GamePreview>();
        // Both properties are filled in before the node is handed out, so the preview has its
        // level and a target for its buttons from the start.
        preview.gameController = new SampleRunningLevel();
        preview.level = SampleLevel();
        return node;
    }

    /// <summary>
    /// The blocks fill x 0 to 5 and y 7 to 10, so their box is 3 high with its centre at (2.5,
    /// 8.5). MiniatureLayout scales by the playground's height of 10, the larger one: a 300 by 300
    /// container gives min(60, 30) = 30 per unit, and the first box lands at 30 * (-2, 1) = (-60,
    /// 30).
    /// </summary>
    private static Level SampleLevel()
    {
        var red = Color.Hex("#FF7373");
        var blue = Color.Hex("#3E93B7");
        var white = Color.Hex("#F2F2F2");
        Block[] blocks =
        [
            new Box(new Vector2(0.5f, 9.5f), Vector2.One, 5, BoxType.Square, red, white),
            new Box(new Vector2(1.5f, 9.5f), Vector2.One, 5, BoxType.TriangleTopRight, blue, white),
            new Box(new Vector2(2.5f, 9.5f), Vector2.One, 5, BoxType.Rhomb, red, white),
            new Box(new Vector2(3.5f, 9.5f), Vector2.One, 5, BoxType.Round, blue, white),
            new Box(new Vector2(4.5f, 9.5f), Vector2.One, 5, BoxType.TriangleBottomLeft, red, white),
            new Box(new Vector2(0.5f, 8.5f), Vector2.One, 5, BoxType.TriangleTopLeft, blue, white),
            new Arrow(new Vector2(1.5f, 8.5f), Vector2.One, 1, [0, 90], blue, white),
            new Bomb(new Vector2(2.5f, 8.5f), Vector2.One, 1, 1, 1),
            new Duplicator(new Vector2(3.5f, 8.5f), Vector2.One, 1, [180], red, white),
            new Laser(new Vector2(4.5f, 8.5f), Vector2.One, 1, [90, 270], 1, 3, blue, white),
            new BallsIncreaser(new Vector2(1.5f, 7.5f), Vector2.One, 1, 2),
            new ShellGiver(new Vector2(3.5f, 7.5f), Vector2.One, 1),
        ];
        return new Level { Uuid = "sample", Number = 12, Size = new Vector2(5, 10), Blocks = blocks, BallsNumber = 10, BonusBallsNumber = 5, SkipPrice = 200, SniperScopePrice = 20, UseSniperScope = true };
    }

    /// <summary>
    /// The script receives the very renderer the node draws; a second BoxRenderer would leave it
    /// steering something that is not on screen.
    /// </summary>
    private static Node Box(string name, BoxOutline outline)
    {
        var fill = new BoxRenderer { Outline = outline };
        return new Node(name) { fill, new BoxPreview(fill) };
    }

    /// <summary>
    /// The arrows node starts empty and the script gets ArrowMark as a factory, because the number
    /// of directions belongs to the block: the sample's arrow has two, its duplicator one.
    /// </summary>
    private static Node Directed(string name, string? picture)
    {
        var background = Badge();
        var arrows = new Node("Arrows");
        var node = new Node(name) { new DirectionBlockPreview(background, arrows, ArrowMark), new Node("Background") { background }, arrows };
        // Without a picture the middle is a plain shape of 0.22 of the cell; with one, the picture
        // takes 0.6.
        node.Add(picture is null
            ? new Node("Core") { new ShapeRenderer { Size = new Vector2(0.22f), Color = Palette.Text } }
            : Art.Node("Picture", picture, new Vector2(0.6f)));
        return node;
    }

    /// <summary>
    /// The centre is made first because the script needs its sprite as well as the node tree needs
    /// the node.
    /// </summary>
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

    /// <summary>
    /// The size is a share of the cell: 0.8 on a block drawn 30 wide gives a picture of 24.
    /// </summary>
    private static Node Pictured(string name, string picture, float size) =>
        new(name) { new BlockPreview(), Art.Node("Picture", picture, new Vector2(size)) };

    private static Node BallsIncreaser() => new("BallsIncreaser")
    {
        new BlockPreview(),
        new Node("Ring") { new ShapeRenderer { Size = new Vector2(0.62f), StrokeWidth = 0.08f, Color = Palette.Go } },
        new Node("Plus") { new ShapeRenderer { Size = new Vector2(0.2f), Color = Palette.Go } },
    };

    /// <summary>
    /// A new renderer per call, since each miniature places it in a node of its own.
    /// </summary>
    private static ShapeRenderer Badge() => new() { Size = new Vector2(0.7f), StrokeWidth = 0.09f, Color = Ring };

    private static Node ArrowMark() => Art.Node("Arrow", Art.Arrow, Vector2.One);
}
