using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Pellix.App;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Playground;
using Pellix.Tests.Tools;

namespace Pellix.Tests;

/// <summary>
/// The real game with a small scene of its own: seeded sparks and clock-coloured bars that move with the
/// frames, and a few buttons. Once the first scene is up, the game goes straight to it.
/// </summary>
internal static class TestGame
{
    public const string SceneName = "Test/Sparks";

    public const string CardTemplate = "Test/Card";

    public static void Configure(IServiceCollection services)
    {
        services.AddSingleton(new EngineLog(TextWriter.Null));
        services.AddSingleton(_ => Scenes());
        services.AddSingleton(_ => Templates());
    }

    private static SceneDirector Scenes()
    {
        var scenes = new SceneDirector();
        scenes.Register(SceneName, BuildScene);
        scenes.Loaded += name =>
        {
            if (name == GameEntry.FirstScene)
            {
                scenes.Load(SceneName);
            }
        };
        return scenes;
    }

    private static TemplateRegistry Templates()
    {
        // The playground's own templates stay: the game scene the menus open plays a real level.
        var templates = PlaygroundTemplates.Register(new TemplateRegistry());
        templates.Register(CardTemplate, () => Button("Card", "A card", new Vector2(0.5f, 0.5f)));
        return templates;
    }

    private static Node BuildScene()
    {
        var hidden = Button("Hidden", "Hidden", new Vector2(0.5f, 0.5f));
        hidden.SetActive(false);
        return new Node(SceneName)
        {
            new SparkField(),
            new Node("Interface")
            {
                new UiCanvas(),
                new CanvasLayout(),
                Button("GoButton", "Go", new Vector2(0.5f, 0.25f), button => button.Text = $"Clicked {button.Clicks}"),
                Button("BreakButton", "Break", new Vector2(0.5f, 0.1f), _ => throw new InvalidOperationException("broken on purpose")),
                hidden,
            },
        };
    }

    private static Node Button(string name, string text, Vector2 anchor, Action<TestButton>? clicked = null)
    {
        var button = new TestButton { Text = text, Clicked = clicked ?? (_ => { }) };
        button.At(anchor, new Vector2(220, 80));
        return new Node(name)
        {
            button,
            new ShapeRenderer { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(220, 80), CornerRadius = 16, Color = Color.Hex("#0ACF83") },
        };
    }
}
