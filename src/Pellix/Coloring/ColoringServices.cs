using Microsoft.Extensions.DependencyInjection;
using Pellix.Coloring.Data;
using Pellix.Coloring.Sharing;

namespace Pellix.Coloring;

/// <summary>The colouring model and sharing in the container: new for every consumer, as they keep nothing between calls.</summary>
public static class ColoringServices
{
    public static IServiceCollection AddColoring(this IServiceCollection services)
    {
        services.AddSingleton<ColoringTexts>();
        services.AddTransient<IColoringManager, ColoringManager>();
        services.AddSingleton<IShareSheet, ShareSheetPresenter>();
        services.AddSingleton<SharingPlatform>();
        services.AddTransient<ISocialFeaturesManager, SocialFeaturesManager>();
        return services;
    }
}
