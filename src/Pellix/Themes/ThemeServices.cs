/*
 * Registers one ThemeManager singleton and maps the interface to that same instance, so both
 * registrations share its theme and subscribers.
 */
using Microsoft.Extensions.DependencyInjection;

namespace Pellix.Themes;

public static class ThemeServices
{
    public static IServiceCollection AddThemes(this IServiceCollection services)
    {
        services.AddSingleton<ThemeManager>();
        services.AddSingleton<IThemeManager>(sp => sp.GetRequiredService<ThemeManager>());
        return services;
    }
}
