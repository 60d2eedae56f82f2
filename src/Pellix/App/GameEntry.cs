using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Composition;
using Pellix.App.Navigation;
using Pellix.App.Singletons;
using Pellix.Coloring;
using Pellix.Data;
using Pellix.Engine;
using Pellix.Engine.Audio;
using Pellix.Engine.Drawing;
using Pellix.Engine.Hosting;
using Pellix.Gameplay.Setup;
using Pellix.Menus.MainMenu;
using Pellix.Playground;
using Pellix.Progression;
using Pellix.Ui.Kit;

namespace Pellix.App;

/// <summary>Builds the game for a host: its container, its stage and its first scene.</summary>
public static class GameEntry
{
    /// <summary>The scene the game opens on: the main menu, which runs the launch flow.</summary>
    public const string FirstScene = MainMenuScene.Name;

    /// <summary>For the window: real clocks, background work on the thread pool; the host adds its own services.</summary>
    public static IHostedGame Create(LaunchOptions options, TimeProvider wallClock, Action<IServiceCollection>? configure = null) =>
        Build(options, new EngineOptions(ContentRoot) { Headless = false }, services =>
        {
            services.AddSingleton(wallClock);
            configure?.Invoke(services);
        });

    /// <summary>For the developer tool and tests: frame-driven clocks, settled background work, one seed.</summary>
    public static StageHost CreateHeadless(LaunchOptions options, ulong seed, Action<IServiceCollection>? configure = null) =>
        Build(options, new EngineOptions(ContentRoot) { Headless = true, Seed = seed }, configure);

    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    private static StageHost Build(LaunchOptions options, EngineOptions engine, Action<IServiceCollection>? configure)
    {
        var services = new ServiceCollection();
        services.AddSingleton(options);
        services.AddEngine(engine);
        services.AddPlayground();
        services.AddSingleton<AudioMixer>();
        services.AddSingleton<IAudioSource>(sp => sp.GetRequiredService<AudioMixer>());
        services.AddGameplay();
        services.AddData(options, engine.ContentRoot);
        services.AddAppShell();
        services.AddProgression();
        services.AddColoring();
        services.AddMainMenu();
        configure?.Invoke(services);
        var provider = services.BuildServiceProvider();
        var stage = provider.GetRequiredService<Stage>();
        stage.Camera.Background = Color.Hex("#14162B");
        SceneNavigator.Attach(stage.Scenes);
        PersistentStage.Attach(stage);
        Logging.Log.Attach(stage.Log);
        stage.OnMainContext(provider.StartAppShell);
        Menus.MenuTemplates.Register(stage.Templates);
        Hud.HudTemplates.Register(stage.Templates);
        stage.Scenes.Register(KitSheet.SceneName, KitSheet.Build);
        Hud.Buttons.PowerUpBarTemplates.Register(stage.Templates);
        stage.Scenes.Register(GameScene.Name, () => GameScene.Build(stage.Templates));
        ColoringTemplates.Register(stage);
        MainMenuScene.Register(stage.Scenes, stage.Templates);
        Menus.LevelEnd.FinishMenuScene.Register(stage);
        stage.Scenes.Load(FirstScene);
        return new StageHost(stage);
    }
}
