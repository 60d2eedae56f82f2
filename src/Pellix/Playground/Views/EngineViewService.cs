using Pellix.Ecs;
using Pellix.Engine.Scenes;

namespace Pellix.Playground.Views;

/// <summary>
/// Makes the view of an entity from its asset name: balls and score points from their pools, everything
/// else from the template registered under "Prefabs/Game/" plus the name, under the parent for its context.
/// </summary>
[Inject]
public sealed partial class EngineViewService(PlaygroundParents parents) : Component, IViewService
{
    public const string TemplateFolder = "Prefabs/Game/";

    private readonly Dictionary<string, Func<Node>?> _templates = new(StringComparer.Ordinal);
    private TemplateRegistry _registry = null!;

    public SimpleObjectPool? BallPool { get; set; }

    public SimpleObjectPool? ScorePointPool { get; set; }

    public IView LoadAsset(Contexts contexts, IViewableEntity entity, string assetName)
    {
        var view = GetView(entity, assetName);
        view.Link(entity, contexts);
        return view;
    }

    public IView GetView(IViewableEntity entity, string assetName)
    {
        if (PoolFor(assetName) is { } pool)
        {
            var pooled = pool.GetObject().RequireComponent<PooledView>();
            pooled.Pool = pool;
            return pooled;
        }

        var parent = ParentFor(entity);
        var template = GetTemplate(assetName) ?? throw new KeyNotFoundException($"No template is registered at {TemplateFolder}{assetName}.");
        var node = template();
        parent.Add(node);
        return node.RequireComponent<IView>();
    }

    /// <summary>The template by asset name, looked up once per name and scene; a missing one is remembered as missing.</summary>
    public Func<Node>? GetTemplate(string assetName)
    {
        if (!_templates.TryGetValue(assetName, out var template))
        {
            var path = TemplateFolder + assetName;
            template = _registry.Has(path) ? () => _registry.Instantiate(path) : null;
            _templates[assetName] = template;
        }

        return template;
    }

    private void Setup(TemplateRegistry registry) => _registry = registry;

    private SimpleObjectPool? PoolFor(string assetName) => assetName switch
    {
        "Ball" => BallPool,
        "ScorePoint" => ScorePointPool,
        _ => null,
    };

    private Node ParentFor(IViewableEntity entity) => entity switch
    {
        BallEntity => parents.Balls,
        BlockEntity => parents.Blocks,
        BorderEntity => parents.Borders,
        GameEntity => parents.Game,
        _ => throw new InvalidOperationException($"Entity of type {entity.GetType().Name} not supported by view service"),
    };
}
