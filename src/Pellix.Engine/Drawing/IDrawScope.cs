namespace Pellix.Engine.Drawing;

/// <summary>A component that wraps the drawing of its node's subtree (a mask, say).</summary>
public interface IDrawScope
{
    void BeginScope(in DrawContext context);

    void EndScope(in DrawContext context);
}
