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
            var stage = PersistentStage.Current;
            if (IsLiveOn(stage))
            {
                return _instance!;
            }

            return stage.Find<T>() ?? Create(stage);
        }
    }

    /// <summary>False for a later copy, which is on its way out.</summary>
    protected bool IsTheInstance => ReferenceEquals(_instance, this);

    protected override void Awake()
    {
        if (IsLiveOn(Stage) && _instance != this)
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

    // An instance left by an earlier game on this thread is not this game's.
    private static bool IsLiveOn(Stage stage) => _instance is { IsAlive: true } instance && instance.Node.Stage == stage;

    private static T Create(Stage stage)
    {
        var component = new T();
        stage.AddRoot(new Node(typeof(T).Name) { component });
        return component;
    }
}
