using Pellix.Engine;
using Pellix.Engine.Scenes;

namespace Pellix.App.Singletons;

/// <summary>
/// A component with one instance for the whole game, on a root node that survives scene loads. A copy
/// that a later scene brings along removes itself as it comes to life.
/// </summary>
/// <remarks>The instance is per main thread: the tests run several headless games side by side.</remarks>
public abstract class DontDestroyedSingleton<T> : Script
    where T : DontDestroyedSingleton<T>, new()
{
    [ThreadStatic]
    private static T? _instance;

    /// <summary>The registered instance, else one found in the loaded scenes, else a new one.</summary>
    public static T Instance
    {
        get
        {
            if (_instance is { IsAlive: true })
            {
                return _instance;
            }

            var stage = PersistentStage.Current;
            return stage.Find<T>() ?? Create(stage);
        }
    }

    protected override void Awake()
    {
        if (_instance is { IsAlive: true } && _instance != this)
        {
            Node.Destroy();
            return;
        }

        _instance = (T)this;
        if (Node.Parent is not null)
        {
            Stage.AddRoot(Node);
        }
    }

    private static T Create(Stage stage)
    {
        var component = new T();
        stage.AddRoot(new Node(typeof(T).Name) { component });
        return component;
    }
}
