/*
 * Maps template names to node builders and enters them in a registry. Register walks the Blocks
 * table, prefixes each key with the shared template folder, and then adds the two pooled
 * templates, Ball and ScorePoint. The node builder asks for those two by the same folder and name,
 * so a rename has to happen on both sides.
 */
using Pellix.Ecs;
using Pellix.Engine.Scenes;
using Pellix.Playground.Balls;
using Pellix.Playground.Blocks;
using Pellix.Playground.Borders;
using Pellix.Playground.Drawing;
using Pellix.Playground.Specials;
using Pellix.Playground.Views;

namespace Pellix.Playground;

/// <summary>The entity views' templates under "Prefabs/Game/", by the asset names the game mapper gives.</summary>
public static class PlaygroundTemplates
{
    public static readonly IReadOnlyDictionary<string, Func<Node>> Blocks = new Dictionary<string, Func<Node>>
    {
        ["BoxSquare"] = () => BlockTemplates.Box("BoxSquare", BoxOutline.Square),
        ["BoxTriangle"] = () => BlockTemplates.Box("BoxTriangle", BoxOutline.Triangle),
        ["BoxTriangle2"] = () => BlockTemplates.Box("BoxTriangle2", BoxOutline.Triangle2),
        ["BoxRhomb"] = () => BlockTemplates.Box("BoxRhomb", BoxOutline.Rhomb),
        ["BoxRound"] = () => BlockTemplates.Box("BoxRound", BoxOutline.Round),
        ["Arrow"] = SpecialTemplates.Arrow,
        ["Duplicator"] = SpecialTemplates.Duplicator,
        ["Laser"] = SpecialTemplates.Laser,
        ["Bomb"] = SpecialTemplates.Bomb,
        ["BallsIncreaser"] = SpecialTemplates.BallsIncreaser,
        ["ShellGiver"] = SpecialTemplates.ShellGiver,
        ["Border"] = BorderTemplates.Border,
    };

    /// <summary>
    /// Fills the registry it is given and returns that same instance, which lets a caller create
    /// and fill one in a single expression.
    /// </summary>
    public static TemplateRegistry Register(TemplateRegistry registry)
    {
        foreach (var (name, build) in Blocks)
        {
            registry.Register(EngineViewService.TemplateFolder + name, build);
        }

        // Kept out of Blocks, so code that enumerates that table sees neither of these.
        registry.Register(EngineViewService.TemplateFolder + "Ball", BallTemplates.Ball);
        registry.Register(EngineViewService.TemplateFolder + "ScorePoint", BallTemplates.ScorePoint);
        return registry;
    }
}
