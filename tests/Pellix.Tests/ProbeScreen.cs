using Microsoft.Extensions.DependencyInjection;
using Pellix.App;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;

namespace Pellix.Tests;

/// <summary>
/// A bare test screen that the game opens in place of its first scene: a column of lines and buttons
/// under one script, so a test can reach a flow the way a real screen would.
/// </summary>
internal static class ProbeScreen
{
    public static void Configure(IServiceCollection services, string sceneName, Func<Node> build)
    {
        services.AddSingleton(new EngineLog(TextWriter.Null));
        services.AddSingleton(_ =>
        {
            var scenes = new SceneDirector();
            scenes.Register(sceneName, build);
            scenes.Loaded += name =>
            {
                if (name == GameEntry.FirstScene)
                {
                    scenes.Load(sceneName);
                }
            };
            return scenes;
        });
    }

    public static Node Build(string sceneName, Script probe, params Node[] lines)
    {
        var column = new Node("Lines")
        {
            new Widget().Stretch(20, 20, 20, 100),
            new ColumnLayout { Spacing = 12, AlignY = VAlign.Top },
        };
        foreach (var line in lines)
        {
            column.Add(line);
        }

        return new Node(sceneName) { new Node("Interface") { new UiCanvas(), probe, column } };
    }
}
