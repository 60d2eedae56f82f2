/*
 * Checks the parameters that SceneNavigator passes between scenes and the loads it starts. The
 * navigator is static, so each test first ties it to a director of its own: one calls Attach, the
 * other creates a headless host, whose director then carries out the loads.
 */
using Pellix.App;
using Pellix.App.Navigation;
using Pellix.Engine.Scenes;

namespace Pellix.Tests.App;

public sealed class SceneNavigatorTests
{
    [Fact]
    public void Parameters_are_empty_until_written_and_keep_the_last_value()
    {
        SceneNavigator.Attach(new SceneDirector());
        Assert.Null(SceneNavigator.GetParam(SceneParameter.Score));
        Assert.False(SceneNavigator.HasParam(SceneParameter.Score));

        // Writing null still counts as writing: HasParam turns true although GetParam would return
        // null as before.
        SceneNavigator.SetParam(SceneParameter.Score, null);
        Assert.True(SceneNavigator.HasParam(SceneParameter.Score));

        SceneNavigator.SetParam(SceneParameter.Score, 10);
        SceneNavigator.SetParam(SceneParameter.Score, 120);
        Assert.Equal(120, SceneNavigator.GetParam(SceneParameter.Score));
        // Asking for a type that the stored value does not have gives null and does not throw.
        Assert.Null(SceneNavigator.GetParam<string>(SceneParameter.Score));
    }

    [Fact]
    public void Loading_stores_the_parameters_first_and_a_value_outside_the_scenes_loads_nothing()
    {
        using var host = new TestHost();
        var director = host.Stage.Scenes;
        director.Register("FinishMenu", () => new Node());
        host.Frame();

        // 7 stands for no scene, so no load begins, yet the parameter is stored all the same.
        SceneNavigator.Load((Scene)7, SceneParameter.ShowsPreview, false);
        Assert.False(director.IsLoading);
        Assert.Equal(false, SceneNavigator.GetParam(SceneParameter.ShowsPreview));

        SceneNavigator.Load(Scene.FinishMenu, new Dictionary<SceneParameter, object?> { [SceneParameter.Score] = 120, [SceneParameter.EndGameType] = "Lose" });
        Assert.Equal(120, SceneNavigator.GetParam(SceneParameter.Score));
        // The new values can be read straight after Load, but the scene becomes current only once
        // a frame has run.
        host.Frame();
        Assert.Equal("FinishMenu", director.Current);
    }

    private sealed class TestHost : IDisposable
    {
        private readonly Platform.TempFolder _data = new();
        private readonly Engine.Hosting.StageHost _host;

        public TestHost() => _host = GameEntry.CreateHeadless(new LaunchOptions(_data.Path), seed: 1);

        public Engine.Stage Stage => _host.Stage;

        public void Frame() => _host.RunFrame(TimeSpan.FromSeconds(1 / 60.0));

        public void Dispose()
        {
            // The host shuts down before its folder is deleted, because the game can still write
            // files while it quits.
            _host.Shutdown();
            _data.Dispose();
        }
    }
}
