using System.Numerics;
using Pellix.Ecs;

namespace Pellix.Gameplay.Setup;

/// <summary>The launcher's view as the set-up sees it: where it stands, and the link to the launcher entity.</summary>
public interface IThrowerView : IView
{
    /// <summary>The world position of the launcher's object.</summary>
    Vector2 WorldPosition { get; }
}
