using Pellix.Engine.Drawing;

namespace Pellix.Engine.Widgets;

/// <summary>A renderer that draws inside the rectangle of the widget on its node.</summary>
public abstract class WidgetRenderer : Renderer
{
    protected UiRect Rect => Node.GetComponent<Widget>()?.Rect ?? default;

    protected static RoundedShape RoundRect(UiRect rect, float radius) => new(rect.ToSkia(), Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2f));
}
