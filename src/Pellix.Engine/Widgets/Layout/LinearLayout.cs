using System.Numerics;
using Pellix.Engine.Scenes;

namespace Pellix.Engine.Widgets.Layout;

/// <summary>
/// Lines children up along one axis at their preferred lengths; children with a flexible share split
/// the spare length. Across the axis they keep their size (aligned) or stretch to the content.
/// </summary>
public abstract class LinearLayout : Component, ILayoutGroup
{
    public Padding Padding { get; set; }

    public float Spacing { get; set; }

    public HAlign AlignX { get; set; } = HAlign.Center;

    public VAlign AlignY { get; set; } = VAlign.Middle;

    /// <summary>Children take the whole length across the axis instead of their own.</summary>
    public bool StretchAcross { get; set; }

    /// <summary>Children run the other way: right to left, or bottom to top.</summary>
    public bool Reverse { get; set; }

    private readonly List<float> _lengths = [];

    protected abstract bool Horizontal { get; }

    public void Arrange(UiRect content, IReadOnlyList<Widget> children)
    {
        var inner = Padding.Shrink(content);
        var mainSpan = Horizontal ? inner.Width : inner.Height;
        var lengths = MainLengths(children, mainSpan);
        var used = Total(lengths) + (Spacing * Math.Max(0, children.Count - 1));
        var mainStart = StartOfRun(inner, mainSpan, used);

        var cursor = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Place(CellOf(inner, children[i], mainStart, cursor, lengths[i]));
            cursor += lengths[i] + Spacing;
        }
    }

    public Vector2 Measure(IReadOnlyList<Widget> children)
    {
        var along = children.Sum(c => Main(c.PreferredSize)) + (Spacing * Math.Max(0, children.Count - 1));
        var across = children.Count == 0 ? 0 : children.Max(c => Cross(c.PreferredSize));
        return Horizontal
            ? new Vector2(along + Padding.Horizontal, across + Padding.Vertical)
            : new Vector2(across + Padding.Horizontal, along + Padding.Vertical);
    }

    // Reused every frame: layout runs each frame and should not allocate.
    private List<float> MainLengths(IReadOnlyList<Widget> children, float span)
    {
        var lengths = _lengths;
        lengths.Clear();
        var flexible = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            lengths.Add(Main(children[i].PreferredSize));
            flexible += Math.Max(0, children[i].Flexible);
        }

        var spare = span - Total(lengths) - (Spacing * Math.Max(0, children.Count - 1));
        if (flexible > 0 && spare > 0)
        {
            for (var i = 0; i < children.Count; i++)
            {
                lengths[i] += spare * Math.Max(0, children[i].Flexible) / flexible;
            }
        }

        return lengths;
    }

    /// <summary>Distance from the inner rectangle's start (left, or top) to the first child.</summary>
    private float StartOfRun(UiRect inner, float span, float used)
    {
        var fraction = Horizontal ? Align.Fraction(AlignX) : 1f - Align.Fraction(AlignY);
        if (Reverse)
        {
            fraction = 1f - fraction;
        }

        return (span - used) * fraction;
    }

    private UiRect CellOf(UiRect inner, Widget child, float runStart, float cursor, float length)
    {
        var preferred = child.PreferredSize;
        if (Horizontal)
        {
            var height = StretchAcross ? inner.Height : preferred.Y;
            var x = Reverse ? inner.Right - runStart - cursor - length : inner.X + runStart + cursor;
            return new UiRect(x, Align.Place(inner.Y, inner.Height, height, Align.Fraction(AlignY)), length, height);
        }

        var width = StretchAcross ? inner.Width : preferred.X;
        var y = Reverse ? inner.Y + runStart + cursor : inner.Top - runStart - cursor - length;
        return new UiRect(Align.Place(inner.X, inner.Width, width, Align.Fraction(AlignX)), y, width, length);
    }

    private static float Total(List<float> lengths)
    {
        var total = 0f;
        foreach (var length in lengths)
        {
            total += length;
        }

        return total;
    }

    private float Main(Vector2 size) => Horizontal ? size.X : size.Y;

    private float Cross(Vector2 size) => Horizontal ? size.Y : size.X;
}
