using System.Numerics;
using Pellix.Engine.Scenes;

namespace Pellix.Ui.Lists;

/// <summary>Keeps a child's proportions under a parent whose scale stretches it.</summary>
public sealed class PreserveAspectScale : Component
{
    public Vector2 Scale { get; set; } = Vector2.One;

    public void UpdateScale(Node parent) => Node.LocalScale = SpriteScaling.PreserveAspect(parent.LocalScale, Scale);
}
