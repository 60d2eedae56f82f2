using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Setup;

/// <summary>Switches the group's reactive systems off and empties the shared contexts for the next level.</summary>
public sealed class TearDownSystem(Contexts contexts, Systems systems) : ITearDownSystem
{
    public void TearDown()
    {
        systems.DeactivateReactiveSystems();
        systems.ClearReactiveSystems();
        contexts.Reset();
    }
}
