/*
 * Builds scene nodes with physics bodies for game entities and keeps the two in step until the
 * entity is gone. LoadAsset picks the colliders by entity type, places the node under the field
 * and links a TestView to it. The view then listens for destruction and movement: a destroyed ball
 * or block is hidden, waits FlightSeconds and has its entity destroyed, which in turn removes the
 * node. Scoring boxes are reported back to the owning TestViews, which keeps the points in
 * ScorePoints.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Gameplay.Balls;
using Pellix.Gameplay.Physics;

namespace Pellix.Tests.Gameplay;

/// <summary>
/// The physics side of the playground's views, without drawing: balls, blocks and borders get the bodies the real
/// views give them, destroyed entities leave at once, and a destroyed box is counted as the box view counts it.
/// </summary>
internal sealed class TestViews(Node field) : IViewService
{
    public const float FlightSeconds = 0.05f;

    public List<int> ScorePoints { get; } = [];

    public IView LoadAsset(Contexts contexts, IViewableEntity entity, string assetName)
    {
        var view = new TestView(this);
        // Only balls and blocks get the view inside their initializer; walls and other entities
        // are completed by the check below.
        var node = entity switch
        {
            BallEntity ball => new Node("Ball") { PlaygroundPhysics.BallCollider(ball.size.size.X), new BallBody(), new BallCollisionEmitter(), view },
            BlockEntity block => new Node(assetName) { PlaygroundPhysics.BlockCollider(block.size.size, block.isBox || block.isBomb), view },
            BorderEntity border => PlaygroundPhysics.Wall(assetName, border.position.position, border.size.size),
            _ => new Node(assetName),
        };
        // Each node needs exactly one TestView, because Link works through the view's own node and
        // the entity's end must remove that node.
        if (node.GetComponent<TestView>() is null)
        {
            node.Add(view);
        }

        // The position is set before the node joins the field, so it enters the scene in its
        // place; entities without a position start at the origin.
        node.LocalPosition = entity.hasPosition ? entity.position.position : Vector2.Zero;
        field.Add(node);
        view.Link(entity, contexts);
        return view;
    }

    public void CountDestroyedBox(Contexts contexts)
    {
        // Each box is worth ten more than the one before: with the count at 0 the first adds 10,
        // the second 20 and the third 30. The count lives in the game context, so resetting it
        // there restarts the series.
        var destroyed = contexts.game.destroyedBoxes.number + 1;
        contexts.game.ReplaceDestroyedBoxes(destroyed);
        ScorePoints.Add(10 * destroyed);
    }

    private sealed class TestView(TestViews views) : Component, IView, IBallDestroyedListener, IBlockDestroyedListener, IBlockPositionListener
    {
        private Contexts? _contexts;

        public IEntity? Entity { get; private set; }

        public void Link(IEntity entity, Contexts contexts)
        {
            Entity = entity;
            _contexts = contexts;
            // The entity can be destroyed by other code than this view, so the node's removal
            // hangs on the entity's own event.
            entity.OnDestroyEntity += OnEntityGone;
            switch (entity)
            {
                case BallEntity ball:
                    Node.RequireComponent<BallBody>().Link(ball, contexts);
                    ball.AddBallDestroyedListener(this);
                    // The listener was added only just now, so a ball that was flagged before
                    // linking is handled directly; otherwise its node and entity could stay
                    // behind.
                    if (ball.isDestroyed)
                    {
                        OnDestroyed(ball);
                    }

                    break;
                case BlockEntity block:
                    block.AddBlockDestroyedListener(this);
                    block.AddBlockPositionListener(this);
                    break;
            }
        }

        public void OnDestroyed(BallEntity entity)
        {
            // The body is unlinked before the wait, so it no longer acts for a ball that is
            // already on its way out.
            Node.RequireComponent<BallBody>().Unlink();
            EndNextFrame(entity).Forget();
        }

        public void OnDestroyed(BlockEntity entity)
        {
            // A box destroyed without isBlockScore, like any other block, leaves without adding to
            // the count or the points.
            if (entity.isBox && entity.isBlockScore)
            {
                views.CountDestroyedBox((Contexts)_contexts!);
            }

            EndNextFrame(entity).Forget();
        }

        public void OnPosition(BlockEntity entity, Vector2 position) => Node.LocalPosition = position;

        /// <summary>A real view plays the destruction or the flight home first; a short wait stands for it.</summary>
        private async Task EndNextFrame(IEntity entity)
        {
            // The node is hidden at once, but the entity lives on for the length of the wait, so
            // game code can still see it flagged as destroyed.
            Node.SetActive(false);
            await Stage.Scheduler.Delay(FlightSeconds);
            // The entity may have been destroyed during the wait, for instance by a level
            // teardown, and must not be destroyed twice.
            if (entity.IsEnabled)
            {
                entity.Destroy();
            }
        }

        private void OnEntityGone(IEntity entity)
        {
            // Unsubscribing and clearing Entity cut the link both ways, so the view keeps no hold
            // on an entity that has ended.
            entity.OnDestroyEntity -= OnEntityGone;
            Entity = null;
            Node.SetActive(false);
            Node.Destroy();
        }
    }
}
