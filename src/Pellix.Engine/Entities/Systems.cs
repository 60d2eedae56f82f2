/*
 * Sorts systems into one list per phase when they are added, then runs a phase by walking its
 * list. Because this class implements all four phase interfaces, a nested instance lands in every
 * list and runs its own systems at its place in the parent's order. An exception from a system
 * ends the phase, and later systems in it do not run.
 */
namespace Pellix.Engine.Entities;

/// <summary>
/// An ordered list of systems: each phase runs its systems in the order they were added. Lists nest, and the
/// reactive-system operations reach into nested lists.
/// </summary>
public class Systems : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    private readonly List<IInitializeSystem> _initializeSystems = [];
    private readonly List<IExecuteSystem> _executeSystems = [];
    private readonly List<ICleanupSystem> _cleanupSystems = [];
    private readonly List<ITearDownSystem> _tearDownSystems = [];

    /// <summary>The systems the execute phase runs, in order.</summary>
    public IReadOnlyList<IExecuteSystem> ExecuteSystems => _executeSystems;

    /// <summary>
    /// The tests are independent, so a system joins the list of each phase it implements; one with
    /// no phase interface is accepted but never run. Adding a system twice makes it run twice.
    /// </summary>
    public virtual Systems Add(ISystem system)
    {
        if (system is IInitializeSystem initialize)
        {
            _initializeSystems.Add(initialize);
        }

        if (system is IExecuteSystem execute)
        {
            _executeSystems.Add(execute);
        }

        if (system is ICleanupSystem cleanup)
        {
            _cleanupSystems.Add(cleanup);
        }

        if (system is ITearDownSystem tearDown)
        {
            _tearDownSystems.Add(tearDown);
        }

        return this;
    }

    public virtual void Initialize()
    {
        for (var i = 0; i < _initializeSystems.Count; i++)
        {
            _initializeSystems[i].Initialize();
        }
    }

    public virtual void Execute()
    {
        // Count is read on every pass, so a system appended while the phase runs still gets its
        // turn in that same phase.
        for (var i = 0; i < _executeSystems.Count; i++)
        {
            _executeSystems[i].Execute();
        }
    }

    public virtual void Cleanup()
    {
        for (var i = 0; i < _cleanupSystems.Count; i++)
        {
            _cleanupSystems[i].Cleanup();
        }
    }

    /// <summary>
    /// Tears down in the order of adding, not in reverse.
    /// </summary>
    public virtual void TearDown()
    {
        for (var i = 0; i < _tearDownSystems.Count; i++)
        {
            _tearDownSystems[i].TearDown();
        }
    }

    public void DeactivateReactiveSystems() => ForEachReactive(static system => system.Deactivate(), static nested => nested.DeactivateReactiveSystems());

    public void ClearReactiveSystems() => ForEachReactive(static system => system.Clear(), static nested => nested.ClearReactiveSystems());

    /// <summary>
    /// The execute list is enough to search, since both IReactiveSystem and Systems are execute
    /// systems. Neither callback may add to this list, as the foreach would then throw.
    /// </summary>
    private void ForEachReactive(Action<IReactiveSystem> onReactive, Action<Systems> onNested)
    {
        foreach (var system in _executeSystems)
        {
            if (system is IReactiveSystem reactive)
            {
                onReactive(reactive);
            }

            // Not an else branch: a Systems subclass that is also reactive gets its own call and
            // then has its children visited.
            if (system is Systems nested)
            {
                onNested(nested);
            }
        }
    }
}
