using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Pellix.App.Audio;
using Pellix.App.Localization;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Gameplay.Launchers;
using Pellix.Playground.Thrower;
using Pellix.Themes;

namespace Pellix.Playground;

public static class PlaygroundServices
{
    /// <summary>
    /// The playground's templates, the sounds, the strings and the theme. The template registry is
    /// replaced by one that holds the playground's templates, so call this after the engine is added.
    /// </summary>
    public static IServiceCollection AddPlayground(this IServiceCollection services)
    {
        services.Replace(ServiceDescriptor.Singleton(_ => PlaygroundTemplates.Register(new TemplateRegistry())));
        services.TryAddSingleton<ThrowerFactory>(sp =>
        {
            var scheduler = sp.GetRequiredService<FrameScheduler>();
            return (type, delay, width) => Throwers.Create(scheduler, type, delay, width);
        });
        services.AddAudio();
        services.AddLocalization();
        services.AddThemes();
        return services;
    }
}
