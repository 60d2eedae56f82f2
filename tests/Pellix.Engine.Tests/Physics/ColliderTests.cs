/*
 * Runs colliders inside a stage, where they are components on nodes, to check that node and
 * physics body stay in step both ways. The velocity is set on the collider, frames are run, and
 * the result is read from the node's position and from a listener component on the ball's node.
 */
using System.Numerics;
using Pellix.Engine.Physics;
using Pellix.Engine.Scenes;

namespace Pellix.Engine.Tests.Physics;

public sealed class ColliderTests
{
    [Fact]
    public void Colliders_follow_their_nodes_and_report_contacts_to_the_node()
    {
        using var test = new TestStage();
        var ear = new ContactEar();
        var ball = new Node("ball", new Vector2(0, 0)) { Collider.Circle(0.25f, BodyKind.Dynamic), ear };
        var wall = new Node("wall", new Vector2(3, 0)) { Collider.Box(1, 10) };
        test.Stage.AddRoot(new Node("field") { ball, wall });
        ball.RequireComponent<Collider>().Velocity = new Vector2(10, 0);

        // The wall's face is at 2.5, so the ball's centre turns at 2.25 after 0.225 of the 0.3
        // seconds, which leaves time to see it on its way back.
        test.Frames(6, 0.05f);

        var contact = Assert.Single(ear.Contacts);
        Assert.Equal(wall.RequireComponent<Collider>().Body, contact.Other);
        Assert.True(contact.Velocity.X < 0);
        Assert.True(ball.WorldPosition.X < 2.5f);
    }

    [Fact]
    public void An_inactive_node_has_no_collider_and_moving_a_node_teleports_its_body()
    {
        using var test = new TestStage();
        var ear = new ContactEar();
        var ball = new Node("ball") { Collider.Circle(0.25f, BodyKind.Dynamic), ear };
        var wall = new Node("wall", new Vector2(3, 0)) { Collider.Box(1, 10) };
        test.Stage.AddRoot(new Node("field") { ball, wall });
        wall.SetActive(false);
        ball.RequireComponent<Collider>().Velocity = new Vector2(10, 0);
        test.Frames(6, 0.05f);
        Assert.Empty(ear.Contacts);

        // Put the ball back on the left of the wall: a teleport, so no sweep through the wall.
        wall.SetActive(true);
        ball.WorldPosition = new Vector2(-1, 0);
        // From -1 the ball has 3.25 units to go to the wall, 0.325 of these 0.5 seconds, so the
        // one contact is the later flight's.
        test.Frames(10, 0.05f);
        Assert.Single(ear.Contacts);
    }

    private sealed class ContactEar : Component, IContactListener
    {
        public List<PhysicsContact> Contacts { get; } = [];

        public void OnContact(in PhysicsContact contact) => Contacts.Add(contact);
    }
}
