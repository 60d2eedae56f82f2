using Microsoft.Extensions.DependencyInjection;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Input;
using Pellix.Engine.Physics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using SkiaSharp;

namespace Pellix.Engine;

/// <summary>
/// The running engine: the scene tree and everything a frame touches. One frame runs its phases in a
/// fixed order: input; physics and contacts; pending starts; posted work and due waits; updates; tweens
/// and particles; layout; end-of-frame work; deferred destroys; deferred scene load. Drawing is the host's
/// call, after the frame.
/// </summary>
public sealed class Stage
{
    private readonly List<Node> _roots = [];
    private readonly List<Action> _endOfFrame = [];
    private readonly ScenePainter _painter;

    public Stage(IServiceProvider services)
    {
        Services = services;
        Clock = services.GetRequiredService<GameClock>();
        Scheduler = services.GetRequiredService<FrameScheduler>();
        Log = services.GetRequiredService<EngineLog>();
        Random = services.GetRequiredService<IRandomSource>();
        VisualRandom = Random.Stream("visual");
        Background = services.GetRequiredService<IBackgroundWork>();
        WallClock = services.GetRequiredService<TimeProvider>();
        Input = services.GetRequiredService<InputState>();
        Camera = services.GetRequiredService<Camera>();
        Resources = services.GetRequiredService<ResourceStore>();
        Templates = services.GetRequiredService<TemplateRegistry>();
        Scenes = services.GetRequiredService<SceneDirector>();
        Tweens = new TweenRunner(VisualRandom.NextInt(0, int.MaxValue));
        Phases.AddSimulation(clock => Physics.Simulate(clock.DeltaTime));
        Phases.AddAnimation(clock => Tweens.Advance(clock.DeltaTime, clock.RealDeltaTime));
        Lifecycle = new Lifecycle(new SetupInjector(services), Log);
        SynchronizationContext = new FrameSynchronizationContext(Scheduler);
        _painter = new ScenePainter(Camera);
        Scenes.Bind(this);
        FaultHook.Use(e => Log.Error(e, "A task nobody awaited failed"));
        TaskScheduler.UnobservedTaskException += (_, e) => Log.Error(e.Exception, "A task nobody awaited failed");
    }

    public IServiceProvider Services { get; }

    public GameClock Clock { get; }

    public FrameScheduler Scheduler { get; }

    public EngineLog Log { get; }

    /// <summary>The game's own draws: rules and anything else that changes how a run plays.</summary>
    public IRandomSource Random { get; }

    /// <summary>
    /// Draws for looks only (particles, shakes, scrambles), from the same seed: a new effect leaves the game's
    /// draws, and so the run, as they were.
    /// </summary>
    public IRandomSource VisualRandom { get; }

    public IBackgroundWork Background { get; }

    public TimeProvider WallClock { get; }

    public InputState Input { get; }

    public Camera Camera { get; }

    public ResourceStore Resources { get; }

    public TemplateRegistry Templates { get; }

    public SceneDirector Scenes { get; }

    public TweenRunner Tweens { get; }

    public PhysicsStage Physics { get; } = new();

    public Lifecycle Lifecycle { get; }

    public FrameSynchronizationContext SynchronizationContext { get; }

    public IReadOnlyList<Node> Roots => _roots;

    /// <summary>Engine parts that take a turn in the frame (physics, tweens, particles, layout), in phase order.</summary>
    public FramePhases Phases { get; } = new();

    /// <summary>Adds a tree at the top level; it comes alive at once.</summary>
    public Node AddRoot(Node root)
    {
        if (root.Parent is not null)
        {
            root.SetParent(null);
        }

        _roots.Add(root);
        Lifecycle.AttachRoot(root, this);
        return root;
    }

    /// <summary>Runs once at the end of this frame, after the layout.</summary>
    public void AtEndOfFrame(Action work) => _endOfFrame.Add(work);

    /// <summary>
    /// Runs work outside a frame as if inside one: what it awaits comes back to the main thread in a later
    /// frame instead of going on in the thread pool (a game's start-up, before its first frame).
    /// </summary>
    public void OnMainContext(Action work)
    {
        var previous = System.Threading.SynchronizationContext.Current;
        System.Threading.SynchronizationContext.SetSynchronizationContext(SynchronizationContext);
        try
        {
            work();
        }
        finally
        {
            System.Threading.SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void RunFrame(TimeSpan realElapsed)
    {
        var previous = System.Threading.SynchronizationContext.Current;
        System.Threading.SynchronizationContext.SetSynchronizationContext(SynchronizationContext);
        try
        {
            Clock.Advance(realElapsed);
            Input.BeginFrame();
            Phases.RunSimulation(Clock);
            Lifecycle.RunPendingStarts();
            Scheduler.RunPostedAndDue();
            Lifecycle.RunUpdates(Clock);
            Scheduler.MarkUpdatesRun();
            Phases.RunAnimation(Clock);
            Phases.RunLayout();
            RunEndOfFrame();
            Lifecycle.RunDestroys();
            Scenes.RunPendingLoad();
        }
        finally
        {
            System.Threading.SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Draws the tree; <paramref name="surface"/> maps canvas pixels to the target's pixels.</summary>
    public void Draw(SKCanvas canvas, SKMatrix surface) => _painter.Paint(canvas, _roots, surface);

    public bool HasFocus { get; private set; } = true;

    public bool QuitRequested { get; private set; }

    /// <summary>Raised when the window gains (true) or loses (false) focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised once when the game ends in good order, for pending writes.</summary>
    public event Action? ShuttingDown;

    public void RequestQuit() => QuitRequested = true;

    public void SetFocus(bool focused)
    {
        if (focused == HasFocus)
        {
            return;
        }

        HasFocus = focused;
        FocusChanged?.Invoke(focused);
    }

    /// <summary>Drains posted work and background work, then lets the game finish its writes.</summary>
    public void Shutdown()
    {
        var previous = System.Threading.SynchronizationContext.Current;
        System.Threading.SynchronizationContext.SetSynchronizationContext(SynchronizationContext);
        try
        {
            Scheduler.DrainPosted();
            Background.Settle();
            Scheduler.DrainPosted();
            ShuttingDown?.Invoke();
            Background.Settle();
            Scheduler.DrainPosted();
            Scenes.UnloadCurrent();
            Background.Settle();
            Scheduler.DrainPosted();
        }
        finally
        {
            System.Threading.SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>All live components of a type in the tree, in tree order; inactive ones on request.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in _roots)
        {
            found.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        }

        return found;
    }

    public T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in _roots)
        {
            if (root.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public Node? FindNode(string name, bool includeInactive = false) =>
        _roots.SelectMany(r => r.Descendants(includeInactive, includeSelf: true)).FirstOrDefault(n => n.Name == name);

    internal void ForgetRoot(Node root) => _roots.Remove(root);

    private void RunEndOfFrame()
    {
        for (var i = 0; i < _endOfFrame.Count; i++)
        {
            _endOfFrame[i]();
        }

        _endOfFrame.Clear();
    }
}
