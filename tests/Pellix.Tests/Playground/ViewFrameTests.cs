/*
 * Checks how view nodes live beside their entities: taken from pools and given back, built from
 * templates found by name, and ended together with the entity. ViewNode leads from an entity to
 * its node. The tests fetch the node before the entity is destroyed, because they go on examining
 * it afterwards.
 */
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Pellix.Ecs;
using Pellix.Ecs.Colors;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Scenes;
using Pellix.Playground.Views;

namespace Pellix.Tests.Playground;

public sealed class ViewFrameTests
{
    [Fact]
    public void A_ball_object_comes_from_its_pool_and_goes_back_to_it_to_be_reused()
    {
        using var fixture = new PlaygroundFixture();
        fixture.StartLevel(new Vector2(9, 12));
        var first = fixture.Ball(new Vector2(2, 2), Vector2.UnitY);
        var node = ViewNode(first);
        Assert.Equal(fixture.ViewService.BallPool, node.GetComponent<PooledObject>()!.Pool);
        Assert.Equal(fixture.ViewService.BallPool!.Container, node.Parent);

        // Ending the entity only switches the pooled node off; the node stays alive for the next
        // ball.
        first.Destroy();
        Assert.False(node.ActiveSelf);
        Assert.True(node.IsAlive);
        var second = fixture.Ball(new Vector2(3, 2), Vector2.UnitY);
        Assert.Same(node, ViewNode(second));
        // One child after two balls shows that no second node was built.
        Assert.Single(fixture.ViewService.BallPool.Container.Children);
    }

    [Fact]
    public void Objects_returned_one_after_the_other_come_back_in_the_reverse_order()
    {
        using var fixture = new PlaygroundFixture();
        var pool = fixture.ViewService.BallPool!;
        var a = pool.GetObject();
        var b = pool.GetObject();
        pool.ReturnObject(a);
        pool.ReturnObject(b);

        // The pool works as a stack: a went in before b, so b comes out first.
        Assert.Same(b, pool.GetObject());
        Assert.Same(a, pool.GetObject());
    }

    [Fact]
    public void An_object_returned_to_a_pool_that_did_not_make_it_is_destroyed_with_a_warning()
    {
        var log = new StringWriter();
        using var fixture = new PlaygroundFixture(services => services.AddSingleton(new EngineLog(log)));
        var stranger = fixture.ViewService.ScorePointPool!.GetObject();
        // This object belongs to the score point pool. The ball pool doesn't keep it, so its
        // inactive count stays 0.
        fixture.ViewService.BallPool!.ReturnObject(stranger);

        Assert.True(stranger.IsDestroyed);
        Assert.Equal(0, fixture.ViewService.BallPool.InactiveCount);
        Assert.Contains("ScorePoint was returned to a pool it wasn't spawned from! Destroying.", log.ToString());
    }

    [Fact]
    public void A_template_is_looked_up_once_per_name_and_a_missing_one_stays_missing()
    {
        using var fixture = new PlaygroundFixture();
        Assert.Null(fixture.ViewService.GetTemplate("Later"));
        fixture.Stage.Templates.Register(EngineViewService.TemplateFolder + "Later", () => new Node("Later"));

        // The first lookup's null was remembered, so a template registered after it isn't seen by
        // this service.
        Assert.Null(fixture.ViewService.GetTemplate("Later"));
        Assert.Same(fixture.ViewService.GetTemplate("BoxSquare"), fixture.ViewService.GetTemplate("BoxSquare"));
    }

    [Fact]
    public void Whichever_ends_first_ends_the_other()
    {
        using var fixture = new PlaygroundFixture();
        fixture.StartLevel(new Vector2(9, 12));
        var byEntity = fixture.Box(new Vector2(1.5f, 5.5f), 3, GameColor.Red.Color);
        var byObject = fixture.Box(new Vector2(2.5f, 5.5f), 3, GameColor.Red.Color);
        var hidden = fixture.Box(new Vector2(3.5f, 5.5f), 3, GameColor.Red.Color);
        var nodeOfEntity = ViewNode(byEntity);
        var nodeOfObject = ViewNode(byObject);
        var hiddenNode = ViewNode(hidden);
        // Switched off before its entity ends, this node survives, while the active node of
        // byEntity is destroyed. An inactive node is left alone because it may be waiting for
        // reuse.
        hiddenNode.SetActive(false);

        byEntity.Destroy();
        hidden.Destroy();
        // The link is tested from the other side here: the node goes first and its entity must
        // become disabled. The frames that follow would bring up errors from anything still using
        // either of them.
        nodeOfObject.Destroy();
        fixture.Frames();

        Assert.True(nodeOfEntity.IsDestroyed);
        Assert.False(hiddenNode.IsDestroyed);
        Assert.False(byObject.IsEnabled);
        Assert.Empty(fixture.Errors);
    }

    /// <summary>
    /// Needs an entity whose view is a Component; the cast throws for another kind of view.
    /// </summary>
    private static Node ViewNode(IViewableEntity entity) => ((Component)entity.view.value).Node;
}
