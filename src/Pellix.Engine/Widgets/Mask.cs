using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;

namespace Pellix.Engine.Widgets;

/// <summary>Clips the drawing of its subtree to its widget's rounded rectangle; pointer hits are clipped too.</summary>
public sealed class Mask : Component, IDrawScope
{
    public float CornerRadius { get; set; }

    public void BeginScope(in DrawContext context)
    {
        var rect = Node.GetComponent<Widget>()?.Rect ?? default;
        context.Canvas.Save();
        context.Canvas.SetMatrix(context.NodeMatrix);
        new RoundedShape(rect.ToSkia(), Math.Min(CornerRadius, Math.Min(rect.Width, rect.Height) / 2f)).Clip(context.Canvas);
    }

    public void EndScope(in DrawContext context) => context.Canvas.Restore();
}
