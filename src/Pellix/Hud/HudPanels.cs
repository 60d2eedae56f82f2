using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Gameplay.Framing;

namespace Pellix.Hud;

/// <summary>
/// The HUD's panels as the playground camera sees them: their heights in canvas units, and the top panel,
/// which the camera places right above the playground. A desktop window has no unsafe screen edges.
/// </summary>
public sealed class HudPanels(Widget topPanel, Widget bottomPanel, Widget adsContainer) : Component, IHudPanels
{
    // The canvas is scaled to one unit per canvas pixel under the camera; reading the camera keeps this exact
    // while the camera is being fitted, before the canvas is laid out again.
    public float Scale => 1f / Stage.Camera.PixelsPerUnit;

    public float BottomMenuHeight => bottomPanel.SizeDelta.Y;

    public float TopMenuHeight => topPanel.SizeDelta.Y;

    public float AdsHeight => adsContainer.SizeDelta.Y;

    public float SafeAreaTopHeight => 0;

    public float SafeAreaBottomHeight => 0;

    public void PlaceTopPanel(float y) => topPanel.Position = topPanel.Position with { Y = y };
}
