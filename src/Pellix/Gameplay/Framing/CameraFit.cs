using System.Numerics;

namespace Pellix.Gameplay.Framing;

/// <summary>
/// How the camera shows the whole playground with its margins and the HUD's panels: the full height, widened when
/// the width would not fit, with the playground's bottom edge right above the bottom panel.
/// </summary>
/// <param name="Size">Half the visible height, in world units.</param>
/// <param name="Position">The camera's centre.</param>
/// <param name="TopPanelY">Where the HUD's top panel sits, in canvas units.</param>
public readonly record struct CameraFit(float Size, Vector2 Position, float TopPanelY)
{
    public static CameraFit Compute(float width, float height, float horizontalOffset, float topOffset, float aspect, IHudPanels panels)
    {
        var s = panels.Scale;
        var bottom = panels.BottomMenuHeight;
        var panelHeights = bottom + panels.TopMenuHeight + panels.AdsHeight + panels.SafeAreaBottomHeight + panels.SafeAreaTopHeight;
        var fullHeight = height + topOffset + (panelHeights * s);
        var fullWidth = width + (2 * horizontalOffset);
        var widened = fullHeight * 0.5f * (fullWidth / fullHeight / aspect);
        var size = widened > fullHeight * 0.5f ? widened : fullHeight * 0.5f;
        var position = new Vector2(width * 0.5f, size - ((bottom + panels.SafeAreaBottomHeight) * s));
        return new CameraFit(size, position, bottom + ((height + topOffset) / s));
    }
}
