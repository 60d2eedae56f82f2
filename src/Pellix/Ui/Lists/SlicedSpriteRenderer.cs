using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;

namespace Pellix.Ui.Lists;

/// <summary>Draws a sprite at its parent's size without the parent's stretch, inset by the offset.</summary>
public sealed class SlicedSpriteRenderer : Component
{
    public Vector2 Position { get; set; }

    public Vector2 Offset { get; set; }

    public void UpdateScale(Node parent)
    {
        var (scale, position, size) = SpriteScaling.Sliced(parent.LocalScale, Position, Offset);
        Node.LocalScale = scale;
        Node.LocalPosition = position;
        Node.RequireComponent<SpriteRenderer>().Size = size;
    }
}
