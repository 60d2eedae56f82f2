/*
 * Draws one aiming path from world points by feeding a line renderer and placing corner marks on
 * the inner points. SetPoints places the marks first, then converts the points to this node's
 * local space for the line. The colour setters recolour the existing marks and remember the
 * choice, which MakeCorner applies to marks made later.
 */
using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;

namespace Pellix.Playground.Thrower;

/// <summary>
/// One polyline of the aiming path in world points: a dotted line with a corner mark on every bounce.
/// Corners are made on demand and then only hidden, never destroyed.
/// </summary>
public sealed class CornerLineRenderer(LineRenderer line, Func<Node> cornerTemplate) : Component
{
    private readonly List<Corner> _corners = [];
    private readonly List<Vector2> _local = [];
    private bool _isDefaultCornerColor = true;
    private Color _cornerColor = Corner.DefaultColor;

    public IReadOnlyList<Vector2> Points => line.Points;

    public IReadOnlyList<Corner> Corners => _corners;

    public void SetPoints(IReadOnlyList<Vector2> points)
    {
        PlaceCorners(points);
        _local.Clear();
        foreach (var point in points)
        {
            _local.Add(Node.WorldToLocal(point));
        }

        line.SetPoints(_local);
    }

    public void SetColor(Color color)
    {
        _isDefaultCornerColor = false;
        _cornerColor = color;
        line.Color = color;
        foreach (var corner in _corners)
        {
            corner.SetColor(color);
        }
    }

    public void SetDefaultColor()
    {
        // The flag alone decides the colour of new marks, so the old custom colour can stay in its
        // field unused.
        _isDefaultCornerColor = true;
        line.Color = Corner.DefaultColor;
        foreach (var corner in _corners)
        {
            corner.SetDefaultColor();
        }
    }

    private void PlaceCorners(IReadOnlyList<Vector2> points)
    {
        // The two end points are no bounces: 5 points need 3 marks, while 2, 1 or 0 points need
        // none.
        var count = Math.Max(points.Count - 2, 0);
        var before = _corners.Count;
        while (_corners.Count < count)
        {
            _corners.Add(MakeCorner());
        }

        // Hides the marks left from a longer path; with 4 marks and a count of 2, indices 2 and 3
        // go.
        for (var i = count; i < before; i++)
        {
            _corners[i].Node.SetActive(false);
        }

        for (var i = 0; i < count; i++)
        {
            _corners[i].Node.SetActive(true);
            _corners[i].Node.WorldPosition = points[i + 1];
        }
    }

    private Corner MakeCorner()
    {
        var node = cornerTemplate();
        Node.Add(node);
        var corner = node.RequireComponent<Corner>();
        if (_isDefaultCornerColor)
        {
            corner.SetDefaultColor();
        }
        else
        {
            corner.SetColor(_cornerColor);
        }

        return corner;
    }
}
