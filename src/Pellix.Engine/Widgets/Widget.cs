using System.Numerics;
using Pellix.Engine.Scenes;
using SkiaSharp;

namespace Pellix.Engine.Widgets;

/// <summary>
/// The rectangle of an interface node, in interface pixels (y up), placed in its parent's rectangle by
/// anchors, a pivot and offsets. The layout phase resolves it top-down and moves the node to its pivot.
/// </summary>
public class Widget : Component
{
    /// <summary>Where the rectangle's corners hang in the parent's rectangle, 0..1 on each axis.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle that the node's position stands for, 0..1 on each axis.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from its anchored place.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The size beyond what the anchors span; with equal anchors, simply the size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Left out of its parent's row, column or grid.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>In a row or column, the share of the spare length this widget takes (0: keeps its size).</summary>
    public float Flexible { get; set; }

    /// <summary>Takes pointer presses: the topmost target under the pointer gets them, and hides what is below.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>What a row, column or grid measures this widget by: its own size.</summary>
    public Vector2 PreferredSize => SizeDelta;

    /// <summary>The resolved rectangle in the node's own space: the pivot is at the origin.</summary>
    public UiRect Rect { get; private set; }

    public Vector2 Size => Rect.Size;

    /// <summary>Anchors all four corners to the parent's, inset by the given margins.</summary>
    public Widget Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Position = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        return this;
    }

    /// <summary>Sets the size a layout group measures (with point anchors, simply the size).</summary>
    public Widget Sized(float width, float height)
    {
        SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Anchors to one point of the parent (and pivots there), with a fixed size.</summary>
    public Widget At(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        SizeDelta = size;
        Position = offset;
        return this;
    }

    /// <summary>The rectangle in canvas pixels (y down), as the player sees it.</summary>
    public SKRect CanvasRect
    {
        get
        {
            var camera = Stage.Camera;
            var a = camera.WorldToCanvas(Node.LocalToWorld(Rect.Min));
            var b = camera.WorldToCanvas(Node.LocalToWorld(Rect.Max));
            return new SKRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }
    }

    /// <summary>Shown, not faded out, and at least partly on the canvas.</summary>
    public bool IsVisibleOnScreen
    {
        get
        {
            if (!IsActiveAndEnabled || Node.IsDestroyed)
            {
                return false;
            }

            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Alpha <= 0.001f)
                {
                    return false;
                }
            }

            var canvas = Stage.Camera.CanvasSize;
            return CanvasRect.IntersectsWith(new SKRect(0, 0, canvas.Width, canvas.Height));
        }
    }

    /// <summary>Whether a world point falls inside the rectangle.</summary>
    public bool ContainsWorld(Vector2 world) => Rect.Contains(Node.WorldToLocal(world));

    /// <summary>Resolves this rectangle by its anchors in the parent's and moves the node to its pivot.</summary>
    public void Arrange(UiRect parentRect)
    {
        var anchorMin = parentRect.Min + (parentRect.Size * AnchorMin);
        var anchorMax = parentRect.Min + (parentRect.Size * AnchorMax);
        var size = Vector2.Max(Vector2.Zero, anchorMax - anchorMin + SizeDelta);
        PlacePivot(anchorMin + ((anchorMax - anchorMin) * Pivot) + Position, size);
    }

    /// <summary>Takes exactly the given rectangle of the parent (a row, column or grid decides it).</summary>
    public void Place(UiRect rectInParent) => PlacePivot(rectInParent.Min + (rectInParent.Size * Pivot), rectInParent.Size);

    private void PlacePivot(Vector2 pivotPoint, Vector2 size)
    {
        Node.LocalPosition = pivotPoint;
        var min = -Pivot * size;
        Rect = new UiRect(min.X, min.Y, size.X, size.Y);
    }
}
