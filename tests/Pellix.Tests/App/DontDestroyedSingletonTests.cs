/*
 * Checks that a singleton made by the first read of Instance lives through a scene load, and that
 * the copy the new scene brings gives way to it.
 */
using Pellix.App;
using Pellix.App.Singletons;
using Pellix.Engine.Scenes;

namespace Pellix.Tests.App;

public sealed class DontDestroyedSingletonTests
{
    [Fact]
    public void An_instance_made_on_demand_survives_scene_loads_and_a_later_copy_removes_itself()
    {
        using var data = new Platform.TempFolder();
        var host = GameEntry.CreateHeadless(new LaunchOptions(data.Path), seed: 1, TestGame.Configure);
        var stage = host.Stage;
        // The scene carries its own Jukebox, so loading it makes a second one while the first is
        // alive.
        stage.Scenes.Register("One", () => new Node { new Node("copy") { new Jukebox() } });

        var first = Jukebox.Instance;
        Assert.Equal("Jukebox", first.Node.Name);

        stage.Scenes.Load("One");
        host.RunFrame(TimeSpan.FromSeconds(1 / 60.0));
        host.RunFrame(TimeSpan.FromSeconds(1 / 60.0));

        Assert.Same(first, Jukebox.Instance);
        Assert.True(first.IsAlive);
        Assert.Single(stage.FindAll<Jukebox>());
        host.Shutdown();
    }

    private sealed class Jukebox : DontDestroyedSingleton<Jukebox>;
}
