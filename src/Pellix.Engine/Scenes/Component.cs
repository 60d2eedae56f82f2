namespace Pellix.Engine.Scenes;

/// <summary>
/// Behaviour or data hung on a node. The stage calls the lifecycle hooks: <see cref="Awake"/> once, when
/// the node is first active; <see cref="OnEnable"/> and <see cref="OnDisable"/> as it is shown and hidden;
/// <see cref="Start"/> once, before the first update; <see cref="OnDestroy"/> when it is torn down.
/// </summary>
public abstract class Component : ILifetime
{
    private bool _enabled = true;
    private CancellationTokenSource? _lifetime;
    private bool _lifetimeEnded;

    public Node Node { get; internal set; } = null!;

    public Stage Stage => Node.Stage ?? throw new InvalidOperationException($"{GetType().Name} on {Node.Name} is not on the stage.");

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (Node?.Stage is { } stage && Node.ActiveInHierarchy)
            {
                stage.Lifecycle.EnabledChanged(this, value);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && IsLive;

    public bool IsAlive => Node is { IsDestroyed: false };

    /// <summary>
    /// Cancelled when the component is torn down: at the end of the frame its node was destroyed in, or with
    /// its scene. Work started for the component takes it, so it ends with its owner.
    /// </summary>
    public CancellationToken UntilDestroyed => _lifetimeEnded ? new CancellationToken(canceled: true) : (_lifetime ??= new CancellationTokenSource()).Token;

    internal bool Injected { get; set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>Between OnEnable and OnDisable.</summary>
    internal bool IsLive { get; set; }

    internal void InjectInto(SetupInjector injector) => InjectSetup(injector);

    /// <summary>Ends <see cref="UntilDestroyed"/>; a token asked for afterwards comes cancelled.</summary>
    internal void EndLifetime()
    {
        _lifetimeEnded = true;
        _lifetime?.Cancel();
    }

    /// <summary>Calls <c>Setup</c>, the base type's first; the build writes it for classes marked <see cref="InjectAttribute"/>.</summary>
    protected virtual void InjectSetup(SetupInjector injector)
    {
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }
}
