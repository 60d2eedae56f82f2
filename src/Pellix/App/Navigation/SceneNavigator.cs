using Pellix.Engine.Scenes;

namespace Pellix.App.Navigation;

/// <summary>
/// Loads the game's scenes by value and keeps the dictionary through which one screen hands values to the
/// next. The dictionary lives as long as the game and is never cleared: one-shot values are removed by
/// their reader, cached ones overwritten by their next writer.
/// </summary>
/// <remarks>
/// State is per main thread: a game runs on one, and the tests run several headless games side by side.
/// </remarks>
public static class SceneNavigator
{
    [ThreadStatic]
    private static SceneDirector? _director;

    [ThreadStatic]
    private static Dictionary<SceneParameter, object?>? _parameters;

    /// <summary>Binds the navigator to a newly composed game's scenes, with no values handed on yet.</summary>
    public static void Attach(SceneDirector director)
    {
        _director = director;
        _parameters = null;
    }

    public static string GetSceneName(Scene scene) => scene switch
    {
        Scene.Game => "Game",
        Scene.MainMenu => "MainMenu",
        Scene.FinishMenu => "FinishMenu",
        Scene.Coloring => "Coloring",
        _ => "",
    };

    /// <summary>Replaces the current scene (at the end of the frame); a value outside the four does nothing.</summary>
    public static void Load(Scene scene)
    {
        var name = GetSceneName(scene);
        if (name.Length > 0)
        {
            Director.Load(name);
        }
    }

    public static void Load(Scene scene, SceneParameter key, object? value)
    {
        SetParam(key, value);
        Load(scene);
    }

    public static void Load(Scene scene, IReadOnlyDictionary<SceneParameter, object?> parameters)
    {
        foreach (var (key, value) in parameters)
        {
            SetParam(key, value);
        }

        Load(scene);
    }

    public static void SetParam(SceneParameter key, object? value) => (_parameters ??= [])[key] = value;

    /// <summary>The stored value; empty when the key is absent.</summary>
    public static object? GetParam(SceneParameter key) =>
        _parameters is not null && _parameters.TryGetValue(key, out var value) ? value : null;

    /// <summary>The stored value when it has the asked type; another type counts as absent.</summary>
    public static T? GetParam<T>(SceneParameter key)
        where T : class => GetParam(key) as T;

    public static void RemoveParam(SceneParameter key) => _parameters?.Remove(key);

    public static bool HasParam(SceneParameter key) => _parameters?.ContainsKey(key) ?? false;

    public static IReadOnlyDictionary<SceneParameter, object?>? GetSceneParameters() => _parameters;

    /// <summary>Scenes are loaded one at a time here, so there is nothing loaded beside the current one to unload.</summary>
    public static void Unload(Scene scene)
    {
    }

    /// <summary>Sets the parameter, then makes the game scene current unless it already is.</summary>
    public static void LoadGame(SceneParameter key, object? value)
    {
        SetParam(key, value);
        if (Director.Current != GetSceneName(Scene.Game))
        {
            Load(Scene.Game);
        }
    }

    private static SceneDirector Director =>
        _director ?? throw new InvalidOperationException("Scene navigation is used before the game was composed.");
}
