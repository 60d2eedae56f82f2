namespace Pellix.Engine.Particles;

public enum ParticleLook
{
    Circle,
    RoundedSquare,
    Star,

    /// <summary>Vector art from the content folder, named by the settings' picture path.</summary>
    Picture,
}
