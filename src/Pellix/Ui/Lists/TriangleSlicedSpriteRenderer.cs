using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;

namespace Pellix.Ui.Lists;

/// <summary>Draws a right-triangle sprite the offset inside its parent's triangle, without the parent's stretch.</summary>
public sealed class TriangleSlicedSpriteRenderer : Component
{
    public bool IsBottom { get; set; }

    public bool IsLeft { get; set; }

    public float Offset { get; set; }

    public void UpdateScale(Node parent)
    {
        var (scale, position, size) = SpriteScaling.Triangle(parent.LocalScale, Offset, IsLeft, IsBottom);
        Node.LocalScale = scale;
        Node.LocalPosition = position;
        Node.RequireComponent<SpriteRenderer>().Size = size;
    }
}
