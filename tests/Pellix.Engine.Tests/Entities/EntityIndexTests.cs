/*
 * Checks that an entity index built on a group keeps its key lookup in step as keys change and
 * entities are destroyed.
 */
using Pellix.Engine.Entities;

namespace Pellix.Engine.Tests.Entities;

public sealed class EntityIndexTests
{
    [Fact]
    public void A_replace_that_changes_the_key_moves_the_entity_and_destruction_drops_it()
    {
        var context = new TestContext();
        // The key comes from the component passed in and not from the entity, so it does not
        // depend on what the entity holds at that moment.
        var index = new EntityIndex<TestEntity, string>("Key", context.GetGroup(TestMatchers.Key), static (_, component) => ((KeyComponent)component).key);
        context.AddEntityIndex(index);
        var a = context.CreateEntity();
        var b = context.CreateEntity();
        a.ReplaceKey("x");
        b.ReplaceKey("x");

        a.ReplaceKey("y");

        Assert.Equal([b], index.GetEntities("x"));
        Assert.Equal([a], index.GetEntities("y"));
        Assert.Empty(index.GetEntities("none"));
        a.Destroy();
        Assert.Empty(index.GetEntities("y"));
        Assert.Same(index, context.GetEntityIndex("Key"));
        Assert.Throws<EntitiesException>(() => context.GetEntityIndex("Other"));
    }
}
