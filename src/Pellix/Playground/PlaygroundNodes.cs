/*
 * Builds the playground's node tree in one pass and gives typed access to its main components
 * afterwards. Build creates the parent nodes first, because the pools and the view service are
 * constructed around them, and then assembles the tree. The lookup methods find a child by its
 * name string and require a component on it, so those names must match the ones given when the
 * nodes are made.
 */
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Playground.Attention;
using Pellix.Playground.Thrower;
using Pellix.Playground.Views;

namespace Pellix.Playground;

/// <summary>
/// The playground part of the game scene: the parents views hang under, the ball and score-point pools,
/// the view service, the launcher and the attention row. Balls draw over blocks, score points over all.
/// </summary>
public static class PlaygroundNodes
{
    public const string Name = "Playground";

    public static Node Build(TemplateRegistry templates)
    {
        var balls = new Node("Balls");
        var blocks = new Node("Blocks");
        var borders = new Node("Borders");
        var game = new Node("GameViews");
        // The lambda defers the template lookup until the pool asks for an instance, so "Ball"
        // must be registered in the registry by then.
        var ballPool = new SimpleObjectPool(() => templates.Instantiate(EngineViewService.TemplateFolder + "Ball"), balls);
        var scorePool = new SimpleObjectPool(() => templates.Instantiate(EngineViewService.TemplateFolder + "ScorePoint"), game);
        var service = new EngineViewService(new PlaygroundParents(balls, blocks, borders, game)) { BallPool = ballPool, ScorePointPool = scorePool };
        // Sibling order carries the layering: the field comes first, blocks precede balls, and the
        // score points' parent follows both.
        return new Node(Name)
        {
            Field(),
            AttentionTemplates.Row(),
            borders,
            blocks,
            ThrowerTemplates.Thrower(),
            balls,
            game,
            new Node("Pools") { ballPool, scorePool },
            new Node("ViewService") { service },
        };
    }

    public static FieldView FieldOf(Node playground) => playground.FindChild("Field")!.RequireComponent<FieldView>();

    public static EngineViewService ViewService(Node playground) => playground.FindChild("ViewService")!.RequireComponent<EngineViewService>();

    public static ThrowerView Thrower(Node playground) => playground.FindChild(ThrowerTemplates.ThrowerName)!.RequireComponent<ThrowerView>();

    public static AttentionRawView AttentionRow(Node playground) => playground.FindChild("AttentionRow")!.RequireComponent<AttentionRawView>();

    private static Node Field()
    {
        // FieldView gets these same two renderer instances, so resizing them there changes what
        // this node draws.
        var panel = new ShapeRenderer { Kind = ShapeKind.RoundedRectangle, CornerRadius = FieldView.CornerRadius, Color = FieldView.FieldColor };
        var rim = new ShapeRenderer { Kind = ShapeKind.RoundedRectangle, CornerRadius = FieldView.CornerRadius, StrokeWidth = 0.06f, Color = FieldView.RimColor };
        return new Node("Field") { new FieldView(panel, rim), panel, rim };
    }
}
