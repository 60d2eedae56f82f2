using Pellix.Engine.Entities;

namespace Pellix.Ecs;

/// <summary>The view object linked to an entity.</summary>
public interface IView
{
    /// <summary>The bound entity, of any context; none between uses.</summary>
    IEntity? Entity { get; }

    void Link(IEntity entity, Contexts contexts);
}
