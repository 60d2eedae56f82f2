/*
 * Draws live particles on a Skia canvas by giving the canvas a fresh matrix for each one and
 * drawing the same unit-sized shape under it. Draw picks the particle space, the picture and the
 * blend mode once per call, then works out size and colour per particle from its normalized age
 * and hands over to DrawOne. One paint is reused throughout, so a helper that sets a shader or
 * colour filter must clear it again. The last picture and the last glow shader are kept between
 * calls and replaced when the path or hue changes.
 */
using System.Numerics;
using Pellix.Engine.Drawing;
using SkiaSharp;

namespace Pellix.Engine.Particles;

/// <summary>Draws an effect's particles, each a unit shape placed, turned and scaled by its own matrix.</summary>
internal sealed class ParticlePainter : IDisposable
{
    /// <summary>
    /// In units of the unit square, so it scales with the particle: at size 10 the corner radius is
    /// 2.
    /// </summary>
    private const float SquareCorner = 0.2f;

    private static readonly SKPath StarPath = CreateStar(points: 5, outer: 0.5f, inner: 0.22f);

    // The glow's strength from its centre to its rim, falling fast: a bright core in a wide faint halo.
    private static readonly float[] GlowStops = [0f, 0.08f, 0.2f, 0.38f, 0.6f, 1f];
    /// <summary>
    /// Pairs with GlowStops index by index, so both arrays must keep the same length.
    /// </summary>
    private static readonly float[] GlowStrength = [1f, 0.72f, 0.4f, 0.16f, 0.05f, 0f];

    private readonly SKPaint _paint = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private string? _picturePath;
    /// <summary>
    /// Obtained from the resource store, so Dispose leaves it alone.
    /// </summary>
    private SKPicture? _picture;
    private SKColor _glowColor;
    private SKShader? _glow;

    public void Draw(in DrawContext context, ParticleSettings settings, ReadOnlySpan<Particle> particles, Matrix3x2 nodeWorld, Color tint, ResourceStore resources)
    {
        var space = SpaceMatrix(context, settings.Space, nodeWorld);
        var picture = settings.Look == ParticleLook.Picture ? PictureFor(settings.Picture!, resources) : null;
        _paint.BlendMode = settings.Blend == ParticleBlend.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        foreach (ref readonly var particle in particles)
        {
            var t = particle.NormalizedAge;
            var size = particle.StartSize * settings.SizeOverLifetime.Evaluate(t);
            var color = context.Tint(particle.StartColor * settings.ColorOverLifetime.Evaluate(t) * tint);
            if (size <= 0f || color.Alpha == 0)
            {
                continue;
            }

            // SetMatrix replaces the canvas matrix instead of adding to it, so one particle's
            // placement never leaks into the next.
            context.Canvas.SetMatrix(space.PreConcat(Placement(particle, size)));
            DrawOne(context.Canvas, settings.Look, color, picture);
        }

        // Later drawing on this canvas finds the node's matrix again, not the last particle's.
        context.Canvas.SetMatrix(context.NodeMatrix);
    }

    public void Dispose()
    {
        _glow?.Dispose();
        _paint.Dispose();
    }

    /// <summary>World-space particles hold world units, so the node's own transform is taken back out.</summary>
    private static SKMatrix SpaceMatrix(in DrawContext context, SimulationSpace space, Matrix3x2 nodeWorld)
    {
        // A node matrix with no inverse, such as one scaled to zero, falls back to the node's
        // matrix unchanged.
        if (space == SimulationSpace.Local || !Matrix3x2.Invert(nodeWorld, out var worldToNode))
        {
            return context.NodeMatrix;
        }

        return context.NodeMatrix.PreConcat(DrawContext.ToSkia(worldToNode));
    }

    /// <summary>
    /// Applied to a point from the last factor to the first: scale, turn, move. With size 20,
    /// rotation 90 and position (100, 50), the point (0.5, 0) becomes (10, 0), then (0, 10), then
    /// (100, 60).
    /// </summary>
    private static SKMatrix Placement(in Particle particle, float size) =>
        SKMatrix.CreateTranslation(particle.Position.X, particle.Position.Y)
            .PreConcat(SKMatrix.CreateRotationDegrees(particle.Rotation))
            .PreConcat(SKMatrix.CreateScale(size, size));

    private void DrawOne(SKCanvas canvas, ParticleLook look, SKColor color, SKPicture? picture)
    {
        _paint.Color = color;
        switch (look)
        {
            case ParticleLook.RoundedSquare:
                canvas.DrawRoundRect(-0.5f, -0.5f, 1f, 1f, SquareCorner, SquareCorner, _paint);
                break;
            case ParticleLook.Star:
                canvas.DrawPath(StarPath, _paint);
                break;
            case ParticleLook.Picture when picture is not null:
                DrawPicture(canvas, picture, color);
                break;
            case ParticleLook.Glow:
                DrawGlow(canvas, color);
                break;
            // Also catches a Picture look that has no picture.
            default:
                canvas.DrawCircle(0f, 0f, 0.5f, _paint);
                break;
        }
    }

    private void DrawPicture(SKCanvas canvas, SKPicture picture, SKColor color)
    {
        // Art is authored y down and fitted into the unit square, tinted by multiplying.
        var bounds = picture.CullRect;
        // The longer side becomes 1 and the proportions stay: 200 x 100 art is scaled by 1/200 to
        // 1 x 0.5. The lower bound avoids dividing by zero for empty bounds.
        var fit = 1f / MathF.Max(MathF.Max(bounds.Width, bounds.Height), 1e-6f);
        var matrix = SKMatrix.CreateScale(fit, -fit).PreConcat(SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY));
        using var filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        _paint.ColorFilter = filter;
        // The filter already multiplies in the colour and its alpha, so an opaque white paint
        // keeps the fade from counting twice.
        _paint.Color = SKColors.White;
        canvas.DrawPicture(picture, in matrix, _paint);
        _paint.ColorFilter = null;
    }

    // The shader carries the hue and the falloff; the paint's alpha, which modulates a shader, carries the fade.
    private void DrawGlow(SKCanvas canvas, SKColor color)
    {
        // Alpha is left out of the cache key, so a particle that only fades reuses the shader.
        var hue = color.WithAlpha(255);
        if (_glow is null || _glowColor != hue)
        {
            _glow?.Dispose();
            _glow = SKShader.CreateRadialGradient(SKPoint.Empty, 0.5f, [.. GlowStrength.Select(s => hue.WithAlpha((byte)MathF.Round(s * 255)))], GlowStops, SKShaderTileMode.Clamp);
            _glowColor = hue;
        }

        _paint.Shader = _glow;
        _paint.Color = SKColors.White.WithAlpha(color.Alpha);
        canvas.DrawCircle(0f, 0f, 0.5f, _paint);
        _paint.Shader = null;
    }

    private SKPicture PictureFor(string path, ResourceStore resources)
    {
        if (_picture is null || _picturePath != path)
        {
            _picture = resources.Picture(path);
            _picturePath = path;
        }

        return _picture;
    }

    private static SKPath CreateStar(int points, float outer, float inner)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            // Corners start straight up and step by 180 / points degrees, 36 for five points,
            // alternating outer and inner radius.
            var angle = (MathF.PI / 2f) + (i * MathF.PI / points);
            var corner = new SKPoint(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
            if (i == 0)
            {
                path.MoveTo(corner);
            }
            else
            {
                path.LineTo(corner);
            }
        }

        path.Close();
        return path.Detach();
    }
}
