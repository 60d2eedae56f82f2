using Pellix.Ecs;
using Pellix.Gameplay.Setup;

namespace Pellix.Gameplay.Running;

/// <summary>Several scene objects that watch the game from one observer's place.</summary>
public sealed class ObserverGroup(params IObserver[] observers) : IObserver
{
    public void Observe(Contexts contexts)
    {
        foreach (var observer in observers)
        {
            observer.Observe(contexts);
        }
    }
}
