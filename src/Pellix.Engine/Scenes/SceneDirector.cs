namespace Pellix.Engine.Scenes;

/// <summary>
/// The game's scenes by name. Loading is deferred to the end of the frame; then the old scene is torn
/// down completely before the new one is built. Persistent roots are not part of any scene and survive.
/// </summary>
public sealed class SceneDirector
{
    private readonly Dictionary<string, Func<Node>> _builders = new(StringComparer.Ordinal);
    private Stage? _stage;
    private string? _pending;

    public string? Current { get; private set; }

    public Node? CurrentRoot { get; private set; }

    public bool IsLoading => _pending is not null;

    /// <summary>Raised after a scene has been built and attached, with its name.</summary>
    public event Action<string>? Loaded;

    /// <summary>Every registered scene, for the developer tool's gallery.</summary>
    public IEnumerable<string> Names => _builders.Keys;

    public void Register(string name, Func<Node> build) => _builders[name] = build;

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Switches to the named scene at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            throw new KeyNotFoundException($"No scene is called {name}.");
        }

        _pending = name;
    }

    internal void Bind(Stage stage) => _stage = stage;

    /// <summary>Tears the current scene down at quit, so its objects end as they do on a scene change.</summary>
    internal void UnloadCurrent()
    {
        _pending = null;
        if (CurrentRoot is { } root && _stage is not null)
        {
            _stage.Lifecycle.TearDown(root);
        }

        CurrentRoot = null;
        Current = null;
    }

    /// <summary>The frame's last phase.</summary>
    internal void RunPendingLoad()
    {
        if (_pending is not { } name || _stage is null)
        {
            return;
        }

        _pending = null;
        if (CurrentRoot is not null)
        {
            _stage.Lifecycle.TearDown(CurrentRoot);
        }

        CurrentRoot = _builders[name]();
        CurrentRoot.Name = name;
        Current = name;
        _stage.AddRoot(CurrentRoot);
        Loaded?.Invoke(name);
    }
}
