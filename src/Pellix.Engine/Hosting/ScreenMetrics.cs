namespace Pellix.Engine.Hosting;

/// <summary>The physical screen the game shows on: its size in pixels and its dots per inch.</summary>
public readonly record struct ScreenMetrics(int Width, int Height, float Dpi)
{
    /// <summary>A square counts as portrait, the game's own shape.</summary>
    public static WindowOrientation OrientationOf(int width, int height) => width > height ? WindowOrientation.Landscape : WindowOrientation.Portrait;
}
