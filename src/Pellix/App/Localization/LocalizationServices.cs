/*
 * Binds ILocalization to one shared EngineLocalization, so its consumers share one loaded string
 * table.
 */
using Microsoft.Extensions.DependencyInjection;

namespace Pellix.App.Localization;

public static class LocalizationServices
{
    public static IServiceCollection AddLocalization(this IServiceCollection services) =>
        services.AddSingleton<ILocalization, EngineLocalization>();
}
