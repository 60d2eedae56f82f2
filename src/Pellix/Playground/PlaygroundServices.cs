using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Pellix.App.Audio;
using Pellix.App.Localization;
using Pellix.Engine.Scenes;
using Pellix.Playground.Balls;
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
        services.TryAddSingleton(_ => new BallExtras([]));
        services.Replace(ServiceDescriptor.Singleton(sp => PlaygroundTemplates.Register(new TemplateRegistry(), sp.GetRequiredService<BallExtras>())));
        services.AddAudio();
        services.AddLocalization();
        services.AddThemes();
        return services;
    }
}
