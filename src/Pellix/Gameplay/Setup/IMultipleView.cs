using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Setup;

/// <summary>One view bound to several entities, such as a button that offers several power-ups.</summary>
public interface IMultipleView : IView
{
    void Link(IEntity[] entities, Contexts contexts);
}
