/*
 * Checks what one entity does when its components and owners change, and what the groups and its
 * context hear of it. Components come from a pool per component index, so several tests follow
 * single instances through add, replace and remove. The rest pin down the order of events and the
 * calls that must raise EntitiesException.
 */
using Pellix.Engine.Entities;

namespace Pellix.Engine.Tests.Entities;

public sealed class EntityTests
{
    [Fact]
    public void A_replace_reaches_groups_as_a_removal_then_an_addition_even_for_equal_values()
    {
        var context = new TestContext();
        var entity = context.CreateEntity();
        entity.AddValue(5);
        var group = context.GetGroup(TestMatchers.Value);
        var seen = new List<string>();
        // Subscribed after AddValue, so the list starts with the events of the replace alone.
        group.OnEntityRemoved += (_, _, _, component) => seen.Add("removed " + ((ValueComponent)component).value);
        group.OnEntityAdded += (_, _, _, component) => seen.Add("added " + ((ValueComponent)component).value);
        group.OnEntityUpdated += (_, _, _, _, _) => seen.Add("updated");

        entity.ReplaceValue(5);

        Assert.Equal(["removed 5", "added 5", "updated"], seen);
        // The removal and addition cancel out, so the entity is still in the group once.
        Assert.Equal(1, group.Count);
    }

    [Fact]
    public void The_about_to_be_destroyed_notice_still_sees_the_components_and_every_removal_is_reported()
    {
        var context = new TestContext();
        var entity = context.CreateEntity();
        entity.AddValue(7);
        // Starts at a value the component never has, so a notice that never came would show as -1.
        var valueAtNotice = -1;
        context.OnEntityWillBeDestroyed += (_, doomed) => valueAtNotice = doomed.Value;
        var removals = 0;
        context.GetGroup(TestMatchers.Value).OnEntityRemoved += (_, _, _, _) => removals++;

        entity.Destroy();

        // The handler read 7 through the component, so the notice comes before the components are
        // taken off.
        Assert.Equal(7, valueAtNotice);
        Assert.Equal(1, removals);
        Assert.False(entity.HasComponent(TestContext.Value));
        Assert.Throws<EntitiesException>(entity.Destroy);
    }

    [Fact]
    public void Removed_and_replaced_instances_are_the_next_ones_taken_from_the_pool()
    {
        var entity = new TestContext().CreateEntity();
        entity.AddValue(1);
        var first = entity.GetComponent(TestContext.Value);
        entity.ReplaceValue(2);
        var second = entity.GetComponent(TestContext.Value);

        // Takes the first instance, which the previous replace put in the pool, and sends the
        // second there in its place.
        entity.ReplaceValue(3);

        Assert.NotSame(first, second);
        Assert.Same(first, entity.GetComponent(TestContext.Value));
        // The first instance now lies on top of the second, so AddValue takes it back: the pool is
        // last in, first out.
        entity.RemoveComponent(TestContext.Value);
        entity.AddValue(4);
        Assert.Same(first, entity.GetComponent(TestContext.Value));
    }

    [Fact]
    public void Misuse_against_presence_raises_the_framework_error()
    {
        var entity = new TestContext().CreateEntity();
        Assert.Throws<EntitiesException>(() => entity.GetComponent(TestContext.Value));
        Assert.Throws<EntitiesException>(() => entity.RemoveComponent(TestContext.Value));
        entity.AddValue(1);
        Assert.Throws<EntitiesException>(() => entity.AddValue(2));
        entity.Destroy();
        // Destroy also took the value off, so this failure comes from the entity being destroyed
        // and not from a component already present.
        Assert.Throws<EntitiesException>(() => entity.AddValue(3));
    }

    [Fact]
    public void Owners_are_tracked_one_by_one()
    {
        var entity = new TestContext().CreateEntity();
        var owner = new object();
        entity.Retain(owner);
        // The same owner may hold an entity only once; the failed call leaves the first hold in
        // place for the release below.
        Assert.Throws<EntitiesException>(() => entity.Retain(owner));
        entity.Release(owner);
        Assert.Throws<EntitiesException>(() => entity.Release(owner));
    }
}
