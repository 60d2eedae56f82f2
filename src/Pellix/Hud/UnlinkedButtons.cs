using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Setup;

namespace Pellix.Hud;

/// <summary>
/// The power-up, undo, launcher, speed-up and destroy-balls buttons of the in-game interface, before they
/// are drawn: the systems link them and nothing shows.
/// </summary>
public sealed class UnlinkedButtons : IMultipleView, IObserver
{
    public IEntity? Entity { get; private set; }

    public void Link(IEntity entity, Contexts contexts) => Entity = entity;

    public void Link(IEntity[] entities, Contexts contexts) => Entity = entities.Length > 0 ? entities[0] : null;

    public void Observe(Contexts contexts)
    {
    }
}
