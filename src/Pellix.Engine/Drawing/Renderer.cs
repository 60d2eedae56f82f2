using Pellix.Engine.Scenes;

namespace Pellix.Engine.Drawing;

/// <summary>Something a node shows. Renderers draw in tree order, each in its node's local space.</summary>
public abstract class Renderer : Component
{
    public Color Color { get; set; } = Color.White;

    public abstract void Draw(in DrawContext context);
}
