using System.Numerics;

namespace Pellix.Engine.Widgets;

/// <summary>Places the child widgets of its node (a row, a column, a grid) instead of their anchors.</summary>
public interface ILayoutGroup
{
    /// <summary>
    /// Places each child with <see cref="Widget.Place"/>; <paramref name="children"/> holds the active
    /// child widgets that do not ignore layout, in sibling order.
    /// </summary>
    void Arrange(UiRect content, IReadOnlyList<Widget> children);

    /// <summary>The size the children need at their preferred sizes, padding included.</summary>
    Vector2 Measure(IReadOnlyList<Widget> children);
}
