using Pellix.Engine.Drawing;
using SkiaSharp;

namespace Pellix.Playground.Drawing;

/// <summary>
/// The colour-wave fill: at progress 0 the box shows <see cref="Color"/>, at 1 <see cref="ColorNew"/>, and
/// in between the new colour rolls in from the side the ball came from (<see cref="Angle"/>, degrees),
/// with a wobbling front and a bright rim so the change reads as a splash rather than a fade.
/// </summary>
public sealed class ColorWaveMaterial : IDisposable
{
    private const string Source = """
        uniform float4 colorOld;
        uniform float4 colorNew;
        uniform float2 direction;
        uniform float progress;

        half4 main(float2 p) {
            float along = dot(p, direction) * 0.7071 + 0.5;
            float across = dot(p, float2(-direction.y, direction.x));
            float wobble = 0.045 * sin(across * 17.0 + progress * 11.0);
            float front = 1.0 - progress * 1.3;
            float k = smoothstep(front - 0.05, front + 0.05, along + wobble);
            float change = step(0.001, distance(colorOld, colorNew));
            float rim = (1.0 - abs(k * 2.0 - 1.0)) * 0.35 * (1.0 - progress) * change;
            float4 c = mix(colorOld, colorNew, k);
            c.rgb = min(c.rgb + rim, float3(1.0));
            return half4(c.rgb * c.a, c.a);
        }
        """;

    private static readonly Lazy<SKRuntimeEffect> Effect = new(Compile);

    private SKShader? _shader;
    private bool _dirty = true;
    private Color _color = Color.White;
    private Color _colorNew = Color.White;
    private float _angle;
    private float _progress;

    public Color Color
    {
        get => _color;
        set => Set(ref _color, value);
    }

    public Color ColorNew
    {
        get => _colorNew;
        set => Set(ref _colorNew, value);
    }

    public float Angle
    {
        get => _angle;
        set => Set(ref _angle, value);
    }

    public float Progress
    {
        get => _progress;
        set => Set(ref _progress, value);
    }

    /// <summary>The shader for the current values, in the box's unit cell; rebuilt only after a change.</summary>
    public SKShader Shader()
    {
        if (_dirty || _shader is null)
        {
            _shader?.Dispose();
            _shader = Build();
            _dirty = false;
        }

        return _shader;
    }

    public void Dispose() => _shader?.Dispose();

    private SKShader Build()
    {
        var radians = _angle * MathF.PI / 180f;
        var uniforms = new SKRuntimeEffectUniforms(Effect.Value)
        {
            ["colorOld"] = new[] { _color.R, _color.G, _color.B, _color.A },
            ["colorNew"] = new[] { _colorNew.R, _colorNew.G, _colorNew.B, _colorNew.A },
            ["direction"] = new[] { MathF.Cos(radians), MathF.Sin(radians) },
            ["progress"] = Math.Clamp(_progress, 0f, 1f),
        };
        return Effect.Value.ToShader(uniforms);
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
        }
    }

    private static SKRuntimeEffect Compile() =>
        SKRuntimeEffect.CreateShader(Source, out var errors) ?? throw new InvalidOperationException("The colour wave does not compile: " + errors);
}
