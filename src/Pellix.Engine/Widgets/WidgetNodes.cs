using System.Numerics;
using Pellix.Engine.Scenes;

namespace Pellix.Engine.Widgets;

/// <summary>Sets a node's widget rectangle inline, so screen code keeps the shape of the screen.</summary>
public static class WidgetNodes
{
    public static Widget Widget(this Node node) => node.GetComponent<Widget>() ?? node.AddComponent(new Widget());

    public static T Sized<T>(this T node, float width, float height)
        where T : Node
    {
        node.Widget().Sized(width, height);
        return node;
    }

    public static T Stretched<T>(this T node, float left = 0, float bottom = 0, float right = 0, float top = 0)
        where T : Node
    {
        node.Widget().Stretch(left, bottom, right, top);
        return node;
    }

    /// <summary>Hangs the node at a point of its parent (0..1 on each axis), pivoting there.</summary>
    public static T Anchored<T>(this T node, Vector2 anchor, Vector2 size, Vector2 offset = default)
        where T : Node
    {
        node.Widget().At(anchor, size, offset);
        return node;
    }

    public static T Flexible<T>(this T node, float share = 1)
        where T : Node
    {
        node.Widget().Flexible = share;
        return node;
    }

    public static T IgnoringLayout<T>(this T node)
        where T : Node
    {
        node.Widget().IgnoreLayout = true;
        return node;
    }
}
