/*
 * Shared base for blocks that show their directions as arrows around the rim. Link colours the
 * background and builds one arrow per angle from the entity's directions; a block without
 * directions gets none. Subclasses extend Link and OnBlockCollision and call the base first, so
 * the arrows exist before their own setup runs.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Engine.Entities;
using Pellix.Engine.Scenes;
using Pellix.Playground.Blocks;

namespace Pellix.Playground.Specials;

/// <summary>
/// A block that sends balls in set directions (arrow, duplicator, laser): an arrow is drawn around it for
/// each direction, made once at link, and a hit pulses it.
/// </summary>
public abstract class DirectionBlockView(BlockParts block, Renderer background, Func<Node> arrowTemplate) : BlockView(block), IBlockCollisionListener
{
    public IReadOnlyList<Node> Arrows => _arrows;

    /// <summary>
    /// Link only appends here, so a view is meant to be linked once; linking it again would add a
    /// second set of arrows.
    /// </summary>
    private readonly List<Node> _arrows = [];

    public override void Link(IEntity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        var direction = (BlockEntity)entity;
        background.Color = direction.gameColors.fillColor;
        if (direction.hasDirections)
        {
            AddArrows(direction.directions.directions, direction.gameColors.textColor);
        }
    }

    public virtual void OnBlockCollision(BlockEntity entity, Vector2 point, int damage) => StartCollisionAnimation();

    public override void OnObjectDestroyed()
    {
        StopCollisionAnimation();
        base.OnObjectDestroyed();
    }

    private void AddArrows(float[] angles, Color color)
    {
        foreach (var angle in angles)
        {
            var arrow = arrowTemplate();
            // A larger arrow sits nearer the centre: scale 0.2 gives radius 0.35, so an angle of
            // 90 degrees places it at about (0, 0.35).
            var radius = 0.45f - (0.5f * arrow.LocalScale.X);
            var radians = angle * MathF.PI / 180f;
            arrow.LocalPosition = new Vector2(radius * MathF.Cos(radians), radius * MathF.Sin(radians));
            arrow.LocalRotation = angle;
            foreach (var renderer in arrow.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                renderer.Color = color;
            }

            Node.Add(arrow);
            _arrows.Add(arrow);
        }
    }
}
