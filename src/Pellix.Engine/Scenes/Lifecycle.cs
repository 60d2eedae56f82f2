using Pellix.Engine.Diagnostics;

namespace Pellix.Engine.Scenes;

/// <summary>
/// Drives components through their lifecycle as nodes join, show, hide and leave the stage's tree, and
/// runs the frame's start, update and teardown phases. A fault in one component's hook is logged and the
/// frame goes on; a service missing for a <c>Setup</c> is not: the node is destroyed before anything of it
/// wakes, and the <see cref="SetupFailedException"/> reaches whoever attached it.
/// </summary>
public sealed class Lifecycle(SetupInjector injector, EngineLog log)
{
    private readonly List<Component> _pendingStarts = [];
    private readonly List<Script?> _updating = [];
    private readonly List<Node> _doomed = [];
    private bool _updatesRunning;

    internal void Attach(Node node)
    {
        var stage = node.Parent?.Stage ?? node.Stage;
        node.AttachTo(stage);
        StopIfSetupFails(node, () =>
        {
            foreach (var each in node.Descendants(includeInactive: true, includeSelf: true))
            {
                foreach (var component in each.Components)
                {
                    Inject(component);
                }
            }
        });

        if (node.ActiveInHierarchy)
        {
            Activate(node);
        }
    }

    internal void AttachRoot(Node root, Stage stage)
    {
        root.AttachTo(stage);
        Attach(root);
    }

    internal void Detaching(Node node, bool wasActive)
    {
        if (wasActive)
        {
            Deactivate(node);
        }
    }

    internal void ActiveChanged(Node node, bool nowActive)
    {
        if (nowActive)
        {
            Activate(node);
        }
        else
        {
            Deactivate(node);
        }
    }

    internal void ComponentAdded(Component component)
    {
        StopIfSetupFails(component.Node, () => Inject(component));
        if (component.Node.ActiveInHierarchy)
        {
            Wake(component);
            Enable(component);
        }
    }

    internal void EnabledChanged(Component component, bool enabled)
    {
        if (enabled)
        {
            Wake(component);
            Enable(component);
        }
        else
        {
            Disable(component);
        }
    }

    internal void QueueDestroy(Node node) => _doomed.Add(node);

    /// <summary>The frame's phase for starts: each component starts once, before its first update.</summary>
    public void RunPendingStarts()
    {
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var component = _pendingStarts[i];
            if (component.IsLive && !component.Started)
            {
                component.Started = true;
                Guard(component, component.Start);
                if (component is Script script && script.IsLive)
                {
                    _updating.Add(script);
                }
            }
        }

        _pendingStarts.Clear();
    }

    /// <summary>The frame's update phase: scripts in the order they started, then their routines.</summary>
    public void RunUpdates(Timing.GameClock clock)
    {
        _updatesRunning = true;
        var count = _updating.Count;
        for (var i = 0; i < count; i++)
        {
            if (_updating[i] is { IsLive: true } script)
            {
                // Inline rather than through Guard: a method group would allocate a delegate per script per frame.
                try
                {
                    script.Update();
                }
                catch (Exception e)
                {
                    log.Error(e, $"{script.GetType().Name} on {script.Node.Name}");
                }
            }
        }

        for (var i = 0; i < count; i++)
        {
            if (_updating[i] is { IsLive: true } script)
            {
                try
                {
                    script.StepRoutines(clock);
                }
                catch (Exception e)
                {
                    log.Error(e, $"A routine of {script.GetType().Name} on {script.Node.Name}");
                }
            }
        }

        _updatesRunning = false;
        _updating.RemoveAll(s => s is null);
    }

    /// <summary>The frame's teardown phase for nodes destroyed during it.</summary>
    public void RunDestroys()
    {
        while (_doomed.Count > 0)
        {
            var batch = _doomed.ToArray();
            _doomed.Clear();
            foreach (var node in batch)
            {
                TearDown(node);
            }
        }
    }

    /// <summary>Tears a subtree down at once (scene changes: the old scene is gone before the new one starts).</summary>
    internal void TearDown(Node node)
    {
        if (node.Stage is null)
        {
            return;
        }

        // A torn-down scene is as dead as a destroyed node: what outlives it (a pop-up, a callback) sees so.
        node.MarkDestroyed();
        if (node.ActiveInHierarchy)
        {
            Deactivate(node);
        }

        foreach (var each in node.WholeSubtree().Reverse())
        {
            foreach (var component in each.Components)
            {
                Guard(component, component.EndLifetime);
                if (component.Awoken)
                {
                    Guard(component, component.OnDestroy);
                }
            }
        }

        // A destroy hook may switch a script of the subtree back on (a tween's kill callback does); it must not
        // outlive the teardown and run its updates off the stage.
        Deactivate(node);

        // Removing the node forgets its stage, so the stage is read first: a torn-down root must leave the roots.
        var stage = node.Stage;
        node.RemoveFromParent();
        stage?.ForgetRoot(node);
        node.AttachTo(null);
    }

    private void Activate(Node node)
    {
        foreach (var component in node.Components.ToArray())
        {
            Wake(component);
            Enable(component);
        }

        foreach (var child in node.Children.ToArray())
        {
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                Activate(child);
            }
        }
    }

    private void Deactivate(Node node)
    {
        foreach (var component in node.Components.ToArray())
        {
            Disable(component);
        }

        foreach (var child in node.Children.ToArray())
        {
            if (child.ActiveSelf)
            {
                Deactivate(child);
            }
        }
    }

    private void Inject(Component component)
    {
        if (component.Injected)
        {
            return;
        }

        component.Injected = true;
        try
        {
            injector.Inject(component);
        }
        catch (Exception e) when (e is not SetupFailedException)
        {
            // A Setup that throws leaves the script as empty as a missing service would.
            throw new SetupFailedException($"{component.GetType().Name}.Setup on {component.Node.Name} threw ({e.Message}).", e);
        }
    }

    private static void StopIfSetupFails(Node node, Action inject)
    {
        try
        {
            inject();
        }
        catch (SetupFailedException e)
        {
            node.Destroy();
            throw new SetupFailedException($"{e.Message} {node.Name} is stopped.", e);
        }
    }

    private void Wake(Component component)
    {
        if (component.Awoken || !component.Node.ActiveInHierarchy)
        {
            return;
        }

        component.Awoken = true;
        Guard(component, component.Awake);
    }

    private void Enable(Component component)
    {
        if (component.IsLive || !component.Enabled || !component.Node.ActiveInHierarchy)
        {
            return;
        }

        component.IsLive = true;
        Guard(component, component.OnEnable);
        if (!component.Started)
        {
            _pendingStarts.Add(component);
        }
        else if (component is Script script)
        {
            _updating.Add(script);
        }
    }

    private void Disable(Component component)
    {
        if (!component.IsLive)
        {
            return;
        }

        component.IsLive = false;
        if (component is Script script)
        {
            script.EndRoutines();
            RemoveFromUpdates(script);
        }

        Guard(component, component.OnDisable);
    }

    private void RemoveFromUpdates(Script script)
    {
        var index = _updating.IndexOf(script);
        if (index < 0)
        {
            return;
        }

        // During the update loop the list keeps its length; holes are swept afterwards.
        if (_updatesRunning)
        {
            _updating[index] = null;
        }
        else
        {
            _updating.RemoveAt(index);
        }
    }

    private void Guard(Component component, Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception e)
        {
            log.Error(e, $"{component.GetType().Name} on {component.Node.Name}");
        }
    }
}
