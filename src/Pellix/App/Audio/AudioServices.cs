using Microsoft.Extensions.DependencyInjection;

namespace Pellix.App.Audio;

public static class AudioServices
{
    /// <summary>The sound player: the persistent one, made on the game's stage the first time it is asked for.</summary>
    public static IServiceCollection AddAudio(this IServiceCollection services) =>
        services.AddSingleton<IAudioManager>(_ => AudioManager.Instance);
}
