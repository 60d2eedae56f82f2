using Pellix.Engine.Scenes;

namespace Pellix.Playground.Views;

/// <summary>Marks an object with the pool that made it, so only that pool takes it back.</summary>
public sealed class PooledObject : Component
{
    public SimpleObjectPool? Pool { get; set; }
}
