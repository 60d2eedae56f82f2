using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Gameplay.Framing;

namespace Pellix.Hud;

/// <summary>
/// Keeps the level's hint inside the field's free top row, whatever the field's scale: the hint's box is the
/// row's height less a margin, so a long hint shrinks or wraps within the row instead of running onto the
/// blocks below it.
/// </summary>
public sealed class FreeRowFit(Widget box, PlaygroundCameraScaler scaler) : Script
{
    // The gap kept to the panel above and to the first row of blocks below.
    public const float Margin = 3;

    /// <summary>The free row's height in interface pixels.</summary>
    public float RowHeight => scaler.TopOffset * Stage.Camera.PixelsPerUnit;

    protected override void Update()
    {
        box.Position = box.Position with { Y = -Margin };
        box.SizeDelta = box.SizeDelta with { Y = Math.Max(0, RowHeight - (2 * Margin)) };
    }
}
