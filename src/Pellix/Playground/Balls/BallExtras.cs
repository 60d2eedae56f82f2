using Pellix.Engine.Scenes;

namespace Pellix.Playground.Balls;

/// <summary>Components the simulation hangs on every ball object, such as the collision emitter; registered in the container.</summary>
public sealed class BallExtras(IEnumerable<Func<Component>> components)
{
    public IEnumerable<Func<Component>> Components { get; } = components;
}
