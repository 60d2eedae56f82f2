namespace Pellix.Engine.Particles;

public enum ParticleLook
{
    Circle,
    RoundedSquare,
    Star,

    /// <summary>
    /// A soft disc of light: full at its centre and fading to nothing at its rim, most of it faint, so the
    /// size is the light's whole reach rather than a solid shape.
    /// </summary>
    Glow,

    /// <summary>Vector art from the content folder, named by the settings' picture path.</summary>
    Picture,
}
