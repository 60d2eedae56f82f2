using System.Numerics;
using SkiaSharp;

namespace Pellix.Engine.Drawing;

/// <summary>
/// What a renderer draws with. The canvas is already set to the node's world transform (units, y up);
/// <see cref="Upright"/> flips y so text and images come out the right way round.
/// </summary>
public readonly ref struct DrawContext(SKCanvas canvas, SKMatrix nodeMatrix, float alpha)
{
    public SKCanvas Canvas { get; } = canvas;

    /// <summary>From the node's local space to canvas pixels.</summary>
    public SKMatrix NodeMatrix { get; } = nodeMatrix;

    /// <summary>The product of the group alphas above, to multiply into every colour.</summary>
    public float Alpha { get; } = alpha;

    /// <summary>Flips y for the duration of the returned scope: local (x, y) is then drawn at (x, -y).</summary>
    public CanvasScope Upright()
    {
        var scope = new CanvasScope(Canvas);
        Canvas.Scale(1, -1);
        return scope;
    }

    public SKColor Tint(Color color) => color.MultiplyAlpha(Alpha).ToSkia();

    public static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
