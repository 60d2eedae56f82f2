using Microsoft.Extensions.DependencyInjection;
using Pellix.Engine;
using Pellix.Engine.Drawing;
using Pellix.Engine.Input;
using Pellix.Gameplay.Input;

namespace Pellix.Gameplay.Setup;

public static class GameplayServiceCollectionExtensions
{
    /// <summary>The touch and cast services a running level hands to its systems, one new pair per level.</summary>
    public static IServiceCollection AddGameplay(this IServiceCollection services)
    {
        services.AddTransient(static provider => new EngineInputService(provider.GetRequiredService<InputState>(), provider.GetRequiredService<Camera>()));
        services.AddTransient(static provider => new EngineRayCastService(provider.GetRequiredService<Stage>().Physics.World));
        return services;
    }
}
