using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Setup;

/// <summary>Creates the view of every game, ball, block and border entity that gains an asset and has no view yet.</summary>
public sealed class AddViewSystem : IInitializeSystem, IReactiveSystem
{
    private readonly Contexts _contexts;
    private readonly ICollector<GameEntity> _game;
    private readonly ICollector<BallEntity> _balls;
    private readonly ICollector<BlockEntity> _blocks;
    private readonly ICollector<BorderEntity> _borders;
    private readonly List<IViewableEntity> _buffer = [];
    private IViewService? _viewService;

    public AddViewSystem(Contexts contexts)
    {
        _contexts = contexts;
        _game = contexts.game.CreateCollector(GameMatcher.Asset.Added());
        _balls = contexts.ball.CreateCollector(BallMatcher.Asset.Added());
        _blocks = contexts.block.CreateCollector(BlockMatcher.Asset.Added());
        _borders = contexts.border.CreateCollector(BorderMatcher.Asset.Added());
    }

    public void Initialize() => _viewService = _contexts.service.viewService.instance;

    public void Execute()
    {
        Take(_game);
        Take(_balls);
        Take(_blocks);
        Take(_borders);
        foreach (var entity in _buffer)
        {
            LoadView(entity);
        }

        foreach (var entity in _buffer)
        {
            entity.Release(this);
        }

        _buffer.Clear();
    }

    public void Activate()
    {
        _game.Activate();
        _balls.Activate();
        _blocks.Activate();
        _borders.Activate();
    }

    public void Deactivate()
    {
        _game.Deactivate();
        _balls.Deactivate();
        _blocks.Deactivate();
        _borders.Deactivate();
    }

    public void Clear()
    {
        _game.ClearCollectedEntities();
        _balls.ClearCollectedEntities();
        _blocks.ClearCollectedEntities();
        _borders.ClearCollectedEntities();
    }

    private void Take<TEntity>(ICollector<TEntity> collector)
        where TEntity : class, IViewableEntity
    {
        foreach (var entity in collector.CollectedEntities)
        {
            if (entity.hasAsset && !entity.hasView)
            {
                entity.Retain(this);
                _buffer.Add(entity);
            }
        }

        collector.ClearCollectedEntities();
    }

    private void LoadView(IViewableEntity entity)
    {
        if (!entity.hasAsset || entity.hasView || !entity.IsEnabled)
        {
            return;
        }

        var view = _viewService!.LoadAsset(_contexts, entity, entity.asset.name ?? string.Empty);
        if (entity.IsEnabled)
        {
            entity.AddView(view);
        }
    }
}
