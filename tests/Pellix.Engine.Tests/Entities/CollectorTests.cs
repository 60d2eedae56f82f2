/*
 * Checks what a collector gathers from a context as components are added, replaced and removed.
 * Each test creates the collector first, changes entities through the helpers on TestEntity, then
 * compares what was gathered. The collector has to exist and be active before a change, because it
 * hears changes only as they happen.
 */
using Pellix.Engine.Entities;

namespace Pellix.Engine.Tests.Entities;

public sealed class CollectorTests
{
    [Fact]
    public void Collects_each_entity_once_in_the_order_it_first_came()
    {
        var context = new TestContext();
        var collector = context.CreateCollector(TestMatchers.Value.Added());
        var a = context.CreateEntity();
        var b = context.CreateEntity();

        b.AddValue(1);
        a.AddValue(1);
        b.ReplaceValue(2);
        a.ReplaceValue(2);
        b.ReplaceValue(3);

        // b got its value first and so leads; the later replaces neither repeat an entity nor move
        // it.
        Assert.Equal([b, a], collector.CollectedEntities);
    }

    [Fact]
    public void An_added_trigger_sees_replaces_and_a_removed_trigger_sees_removals_replaces_and_destruction()
    {
        var context = new TestContext();
        var added = context.CreateCollector(TestMatchers.Value.Added());
        var removed = context.CreateCollector(TestMatchers.Value.Removed());
        var replaced = context.CreateEntity();
        replaced.AddValue(1);
        // Drops what AddValue gathered, so the entity can only come back through the replace
        // below, which sets an equal value.
        added.ClearCollectedEntities();

        replaced.ReplaceValue(1);
        var destroyed = context.CreateEntity();
        destroyed.AddValue(1);
        destroyed.Destroy();

        Assert.Equal([replaced, destroyed], added.CollectedEntities);
        Assert.Equal([replaced, destroyed], removed.CollectedEntities);
    }

    [Fact]
    public void A_deactivated_collector_forgets_and_collects_nothing()
    {
        var context = new TestContext();
        var collector = context.CreateCollector(TestMatchers.Value);
        context.CreateEntity().AddValue(1);
        collector.Deactivate();
        context.CreateEntity().AddValue(1);
        Assert.Equal(0, collector.Count);
        collector.Activate();
        context.CreateEntity().AddValue(1);
        // Only the third entity counts: Deactivate dropped the first, and the second came while
        // the collector was off.
        Assert.Equal(1, collector.Count);
    }
}
