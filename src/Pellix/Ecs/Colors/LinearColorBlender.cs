using Pellix.Engine.Drawing;

namespace Pellix.Ecs.Colors;

/// <summary>Moves a colour toward another by a coefficient kept within [0, 1]; 1 takes the other colour.</summary>
public sealed class LinearColorBlender(float coefficient) : IColorBlender
{
    private readonly float _coefficient = coefficient;

    public Color Blend(Color self, Color other)
    {
        var t = Math.Clamp(_coefficient, 0f, 1f);
        return new Color(
            self.R + ((other.R - self.R) * t),
            self.G + ((other.G - self.G) * t),
            self.B + ((other.B - self.B) * t),
            self.A + ((other.A - self.A) * t));
    }
}
