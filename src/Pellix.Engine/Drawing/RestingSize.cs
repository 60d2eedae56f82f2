namespace Pellix.Engine.Drawing;

/// <summary>
/// Tells whether something is drawn at the same size as in its last frame. Only then is a raster made for
/// that exact size worth it; while a scale animation runs, sizes change every frame.
/// </summary>
public struct RestingSize
{
    private float _last;

    /// <summary>Records this frame's size and answers whether it is the last frame's.</summary>
    public bool IsResting(float pixels)
    {
        var resting = MathF.Abs(pixels - _last) < 0.01f;
        _last = pixels;
        return resting;
    }
}
