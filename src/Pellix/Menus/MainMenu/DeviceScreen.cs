namespace Pellix.Menus.MainMenu;

/// <summary>The tablet test: a large screen that is not much longer than wide rotates freely.</summary>
public static class DeviceScreen
{
    public const float TabletDiagonalInches = 6.5f;

    public static float DeviceDiagonalSizeInInches(int width, int height, float dpi)
    {
        var w = width / dpi;
        var h = height / dpi;
        return MathF.Sqrt((w * w) + (h * h));
    }

    public static bool IsTablet(int width, int height, float dpi)
    {
        var longer = Math.Max(width, height);
        var shorter = Math.Max(1, Math.Min(width, height));
        return DeviceDiagonalSizeInInches(width, height, dpi) > TabletDiagonalInches && longer / shorter < 2;
    }
}
