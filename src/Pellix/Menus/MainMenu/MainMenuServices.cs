using Microsoft.Extensions.DependencyInjection;

namespace Pellix.Menus.MainMenu;

/// <summary>Registers what the main menu keeps for the whole run.</summary>
public static class MainMenuServices
{
    public static IServiceCollection AddMainMenu(this IServiceCollection services) => services.AddSingleton<LaunchState>();
}
