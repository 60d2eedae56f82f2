/*
 * Checks when a reactive system runs, on which entities, and how nested lists pass calls down to
 * it. RecordingSystem collects entities that gain a value and stores each run, while Step writes
 * its name to a shared list to show the order. Changes must come after the system is built, as its
 * collector hears nothing earlier.
 */
using Pellix.Engine.Entities;

namespace Pellix.Engine.Tests.Entities;

public sealed class ReactiveSystemTests
{
    [Fact]
    public void Runs_on_what_was_collected_that_passes_the_filter_at_run_time()
    {
        var context = new TestContext();
        var system = new RecordingSystem(context);
        var kept = context.CreateEntity();
        var gone = context.CreateEntity();
        kept.AddValue(1);
        gone.AddValue(1);
        gone.RemoveComponent(TestContext.Value);

        system.Execute();
        system.Execute();

        // gone was collected too but had lost its value by the time of the run, so the filter left
        // it out. The second Execute had nothing new and recorded no run.
        Assert.Equal([[kept]], system.Runs);
    }

    [Fact]
    public void What_a_failing_run_missed_is_not_delivered_later()
    {
        var context = new TestContext();
        var system = new RecordingSystem(context) { Fail = true };
        context.CreateEntity().AddValue(1);

        Assert.Throws<InvalidOperationException>(system.Execute);
        system.Fail = false;
        // The entity still has its value and would pass the filter, so an empty record means that
        // the failed run had already used up the collected entities.
        system.Execute();

        Assert.Empty(system.Runs);
    }

    [Fact]
    public void Nested_lists_run_in_order_and_reach_their_reactive_systems()
    {
        var context = new TestContext();
        var system = new RecordingSystem(context);
        var order = new List<string>();
        var systems = new Feature("outer")
            .Add(new Step(order, "a"))
            .Add(new Feature().Add(system).Add(new Step(order, "b")))
            .Add(new Step(order, "c"));

        // Has to come before the entity gets its value. The call on the outer list must reach the
        // system inside the inner one, or the system would record a run.
        systems.DeactivateReactiveSystems();
        context.CreateEntity().AddValue(1);
        systems.Execute();

        Assert.Equal(["a", "b", "c"], order);
        Assert.Empty(system.Runs);
    }

    private sealed class RecordingSystem(TestContext context) : ReactiveSystem<TestEntity>(context)
    {
        public List<TestEntity[]> Runs { get; } = [];

        public bool Fail { get; set; }

        protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) => context.CreateCollector(TestMatchers.Value);

        /// <summary>
        /// Tested again at run time because a collected entity can lose its value before the system
        /// executes.
        /// </summary>
        protected override bool Filter(TestEntity entity) => entity.HasComponent(TestContext.Value);

        protected override void Execute(List<TestEntity> entities)
        {
            // Throws before recording, so a failed run leaves no trace in Runs.
            if (Fail)
            {
                throw new InvalidOperationException();
            }

            // Stores a copy, so the record does not depend on what later happens to the list
            // passed in.
            Runs.Add([.. entities]);
        }
    }

    private sealed class Step(List<string> order, string name) : IExecuteSystem
    {
        public void Execute() => order.Add(name);
    }
}
