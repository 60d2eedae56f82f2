using Microsoft.Extensions.DependencyInjection;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Input;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;

namespace Pellix.Engine.Hosting;

public static class EngineServices
{
    /// <summary>Registers the engine and its seams. A host may register its own wall clock first.</summary>
    public static IServiceCollection AddEngine(this IServiceCollection services, EngineOptions options)
    {
        services.AddSingleton(options);
        services.AddSingleton<GameClock>();
        services.AddSingleton<FrameScheduler>();
        services.AddSingleton<EngineLog>();
        services.AddSingleton<InputState>();
        services.AddSingleton<TemplateRegistry>();
        services.AddSingleton<SceneDirector>();
        services.AddSingleton(_ => new ResourceStore(options.ContentRoot));
        services.AddSingleton(_ => new Camera(options.CanvasSize, options.PixelsPerUnit));
        AddSeams(services, options);
        // The stage comes with its widgets, so every stage lays out and routes the pointer to them.
        services.AddSingleton(sp => new WidgetSystem(new Stage(sp)));
        services.AddSingleton(sp => sp.GetRequiredService<WidgetSystem>().Stage);
        return services;
    }

    private static void AddSeams(IServiceCollection services, EngineOptions options)
    {
        if (options.Headless)
        {
            services.AddSingleton(new FrameWallClock(options.HeadlessStart));
            services.AddSingleton<TimeProvider>(sp => sp.GetRequiredService<FrameWallClock>());
            services.AddSingleton<IBackgroundWork, SettledBackgroundWork>();
        }
        else
        {
            services.AddSingleton(TimeProvider.System);
            services.AddSingleton<IBackgroundWork, ThreadPoolBackgroundWork>();
        }

        // A host with a real screen registers its own after the engine.
        services.AddSingleton<IScreenOrientation>(_ => new RecordingScreenOrientation());
        services.AddSingleton<IRandomSource>(sp => options.Seed is { } seed
            ? new SeededRandom(seed)
            : SeededRandom.FromClock(sp.GetRequiredService<TimeProvider>()));
    }
}
