namespace Pellix.Engine.Entities;

/// <summary>
/// Runs on the entities its trigger collected since its last run that still pass its filter. The collector is
/// emptied before Execute is called, so what a throwing Execute missed is not delivered later.
/// </summary>
public abstract class ReactiveSystem<TEntity> : IReactiveSystem
    where TEntity : class, IEntity
{
    private readonly ICollector<TEntity> _collector;
    private readonly List<TEntity> _buffer = [];
    private string? _toStringCache;

    protected ReactiveSystem(IContext<TEntity> context) => _collector = GetTrigger(context);

    protected ReactiveSystem(ICollector<TEntity> collector) => _collector = collector;

    protected abstract ICollector<TEntity> GetTrigger(IContext<TEntity> context);

    protected abstract bool Filter(TEntity entity);

    protected abstract void Execute(List<TEntity> entities);

    public void Activate() => _collector.Activate();

    public void Deactivate() => _collector.Deactivate();

    public void Clear() => _collector.ClearCollectedEntities();

    public void Execute()
    {
        if (_collector.Count == 0)
        {
            return;
        }

        var collected = _collector.CollectedEntities;
        for (var i = 0; i < collected.Count; i++)
        {
            var entity = collected[i];
            if (Filter(entity))
            {
                entity.Retain(this);
                _buffer.Add(entity);
            }
        }

        _collector.ClearCollectedEntities();
        if (_buffer.Count == 0)
        {
            return;
        }

        try
        {
            Execute(_buffer);
        }
        finally
        {
            for (var i = 0; i < _buffer.Count; i++)
            {
                _buffer[i].Release(this);
            }

            _buffer.Clear();
        }
    }

    public override string ToString() => _toStringCache ??= $"ReactiveSystem({GetType().Name})";
}
