using Pellix.Ecs;

namespace Pellix.Gameplay.Setup;

/// <summary>A scene object that subscribes itself to the contexts it watches.</summary>
public interface IObserver
{
    void Observe(Contexts contexts);
}
