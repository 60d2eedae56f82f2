using Microsoft.Extensions.DependencyInjection;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Drawing;

namespace Pellix.App.Audio;

public static class AudioServices
{
    /// <summary>The sound player, one for the whole process, with the clips the content build rendered.</summary>
    public static IServiceCollection AddAudio(this IServiceCollection services)
    {
        services.AddSingleton(sp => ActivatorUtilities.CreateInstance<AudioManager>(
            sp,
            SoundLibrary.Load(sp.GetRequiredService<ResourceStore>(), sp.GetRequiredService<Log>())));
        services.AddSingleton<IAudioManager>(sp => sp.GetRequiredService<AudioManager>());
        return services;
    }
}
