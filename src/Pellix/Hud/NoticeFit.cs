using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Gameplay.Framing;
using Pellix.Ui.PopUps;

namespace Pellix.Hud;

/// <summary>
/// Shrinks the notices shown during a level to the field's width: the notice pill is made for the whole
/// screen, and over the field it would hang across the field's frame. It sits on the HUD's canvas.
/// </summary>
public sealed class NoticeFit : Script
{
    public const string PillName = "Pill";

    // Kept clear between the pill's outline and the field's frame on each side.
    public const float Margin = 10;

    private readonly Action _fitNotices;
    private readonly PlaygroundCameraScaler _scaler;
    private Node? _popUps;

    /// <param name="scaler">The camera fit of the field the notices are shown over.</param>
    public NoticeFit(PlaygroundCameraScaler scaler)
    {
        _scaler = scaler;
        _fitNotices = this.WhileAlive(FitNotices);
    }

    /// <summary>The field's width with its frame, in interface pixels; none before the field is laid out.</summary>
    public float? FieldWidth =>
        _scaler is { PlaygroundWidth: > 0 } scaler ? (scaler.PlaygroundWidth + (2 * scaler.HorizontalOffset)) * Stage.Camera.PixelsPerUnit : null;

    protected override void Update()
    {
        // After the frame's layout, so a notice opened during this frame is fitted before it is first drawn.
        Stage.AtEndOfFrame(_fitNotices);
    }

    private void FitNotices()
    {
        if (FieldWidth is not { } field)
        {
            return;
        }

        _popUps = _popUps is { IsDestroyed: false } ? _popUps : Stage.FindNode(PopUpManager.PopUpCanvasName);
        // Notices go on the shared pop-up layer, or on the HUD's own canvas where there is none.
        if (_popUps is not null)
        {
            FitNoticesIn(_popUps, field);
        }

        FitNoticesIn(Node, field);
    }

    private static void FitNoticesIn(Node layer, float field)
    {
        foreach (var notice in layer.Children)
        {
            if (notice.GetComponent<AutoPopUp>() is not null && notice.FindChild(PillName)?.GetComponent<Widget>() is { } pill)
            {
                pill.Node.LocalScale = new Vector2(Math.Min(1, (field - (2 * Margin)) / pill.SizeDelta.X));
            }
        }
    }
}
