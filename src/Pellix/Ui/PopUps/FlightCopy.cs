using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using SkiaSharp;

namespace Pellix.Ui.PopUps;

/// <summary>
/// A picture that flies over the interface: a plain node, not a widget, so no layout pulls it back while it moves.
/// </summary>
public static class FlightCopy
{
    public static Node Of(Node source, Vector2 size, ResourceStore resources)
    {
        var copy = new Node($"{source.Name} Flight") { DrawOrder = 1000 };
        if (source.GetComponentInChildren<ImageView>() is { Source: { } path })
        {
            copy.Add(new SpriteRenderer { Picture = resources.Picture(path), Size = size });
        }

        return copy;
    }

    /// <summary>The whole node as it looks, its children included, at the size of its rectangle.</summary>
    public static Node OfWhole(Node source)
    {
        var rect = source.GetComponent<Widget>()?.Rect.ToSkia() ?? SKRect.Empty;
        var bounds = rect.IsEmpty ? SKRect.Create(-1000, -1000, 2000, 2000) : SKRect.Inflate(rect.Standardized, rect.Width, rect.Height);
        var copy = new Node($"{source.Name} Flight") { DrawOrder = 1000 };
        copy.Add(new SnapshotRenderer { Picture = ScenePainter.Record(source, bounds) });
        return copy;
    }

    public static Node OfImage(string path, Vector2 size, ResourceStore resources)
    {
        var copy = new Node("Flight") { DrawOrder = 1000 };
        copy.Add(new SpriteRenderer { Picture = resources.Picture(path), Size = size });
        return copy;
    }
}
