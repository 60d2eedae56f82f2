using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using SkiaSharp;

namespace Pellix.Playground;

/// <summary>
/// Clips what its node and children draw to the field of a level, so an effect spread over the playground
/// lights the field and stops at its rim. The node is expected at the playground's origin.
/// </summary>
public sealed class FieldMask(Vector2 levelSize) : Component, IDrawScope
{
    public void BeginScope(in DrawContext context)
    {
        var (centre, size) = FieldView.Area(levelSize);
        var rect = SKRect.Create(centre.X - (size.X / 2f), centre.Y - (size.Y / 2f), size.X, size.Y);
        context.Canvas.Save();
        context.Canvas.SetMatrix(context.NodeMatrix);
        new RoundedShape(rect, FieldView.CornerRadius).Clip(context.Canvas);
    }

    public void EndScope(in DrawContext context) => context.Canvas.Restore();
}
