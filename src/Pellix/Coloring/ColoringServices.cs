using Microsoft.Extensions.DependencyInjection;
using Pellix.Coloring.Data;

namespace Pellix.Coloring;

/// <summary>The colouring model in the container: new for every consumer, as it keeps nothing between calls.</summary>
public static class ColoringServices
{
    public static IServiceCollection AddColoring(this IServiceCollection services)
    {
        services.AddSingleton<ColoringTexts>();
        services.AddTransient<IColoringManager, ColoringManager>();
        return services;
    }
}
