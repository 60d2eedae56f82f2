/*
 * Checks the life cycle a context gives its entities and how it hands out groups. The tests cover
 * what survives a reset, when a destroyed entity may be used again, and how groups follow their
 * matchers. They work by identity as much as by count, since reuse of entities, components and
 * groups is the point.
 */
using Pellix.Engine.Entities;

namespace Pellix.Engine.Tests.Entities;

public sealed class ContextTests
{
    [Fact]
    public void A_reset_empties_the_context_but_keeps_its_groups_and_component_pools()
    {
        var context = new TestContext();
        var created = 0;
        context.OnEntityCreated += (_, _) => created++;
        var group = context.GetGroup(TestMatchers.Value);
        var old = context.CreateEntity();
        old.AddValue(1);
        old.ReplaceValue(2);
        var last = old.GetComponent(TestContext.Value);

        context.Reset();
        var fresh = context.CreateEntity();

        Assert.Equal(0, fresh.CreationIndex);
        // Two entities were created but the count stays at 1, so Reset also dropped the
        // OnEntityCreated handler.
        Assert.Equal(1, created);
        // ReplaceValue(2) found the pool empty and made a second component, sending the first to
        // the pool; Reset then put the second on top.
        Assert.Equal(2, context.ComponentPools[TestContext.Value].Count);
        Assert.Same(last, context.ComponentPools[TestContext.Value].Peek());
        Assert.False(fresh.HasComponent(TestContext.Value));
        Assert.Equal(0, group.Count);
        Assert.Same(group, context.GetGroup(TestMatchers.Value));
        fresh.AddValue(9);
        Assert.Same(last, fresh.GetComponent(TestContext.Value));
        // The group kept from before the reset still follows new entities.
        Assert.Equal(1, group.Count);
    }

    [Fact]
    public void A_destroyed_entity_is_reused_only_once_every_owner_let_go()
    {
        var context = new TestContext();
        var entity = context.CreateEntity();
        var owner = new object();
        entity.Retain(owner);
        entity.Destroy();

        // The entity is destroyed but still held by owner, so the context has to supply another
        // one.
        Assert.NotSame(entity, context.CreateEntity());
        Assert.Equal(1, context.RetainedEntitiesCount);
        entity.Release(owner);
        // Releasing the last owner returns the entity to the context, and the next creation takes
        // it.
        Assert.Same(entity, context.CreateEntity());
    }

    [Fact]
    public void A_group_gives_its_single_entity_none_when_empty_and_fails_with_more()
    {
        var context = new TestContext();
        var group = context.GetGroup(TestMatchers.Flag);
        Assert.Null(group.GetSingleEntity());
        var one = context.CreateEntity();
        one.AddComponent(TestContext.Flag, new FlagComponent());
        Assert.Same(one, group.GetSingleEntity());
        context.CreateEntity().AddComponent(TestContext.Flag, new FlagComponent());
        Assert.Throws<EntitiesException>(() => group.GetSingleEntity());
    }

    [Fact]
    public void Equal_matchers_share_one_group_and_none_of_excludes()
    {
        var context = new TestContext();
        var matcher = Matcher<TestEntity>.AllOf(TestContext.Value).NoneOf(TestContext.Flag);
        // The two matchers are separate objects, so the group must be looked up by their content.
        Assert.Same(context.GetGroup(matcher), context.GetGroup(Matcher<TestEntity>.AllOf(TestContext.Value).NoneOf(TestContext.Flag)));
        var entity = context.CreateEntity();
        entity.AddValue(1);
        Assert.True(matcher.Matches(entity));
        entity.AddComponent(TestContext.Flag, new FlagComponent());
        Assert.False(matcher.Matches(entity));
        Assert.Equal(0, context.GetGroup(matcher).Count);
    }
}
