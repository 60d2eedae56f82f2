using System.Numerics;
using Pellix.Engine.Widgets;

namespace Pellix.Hud.Buttons;

/// <summary>
/// Keeps a group's dialog above its button, pushed back inside the screen at the edges, with its pointer
/// ("DialogTransition") still over the button. The dialog hangs in a layer over the whole bar, so it
/// draws over the neighbouring buttons.
/// </summary>
public sealed class ActionDialog(Widget button, Widget transition, Widget buttonsContainer) : Engine.Scenes.Script
{
    private const float CanvasWidth = 540;
    private const float Gap = 14;

    // A dialog pushed in from an edge keeps the bar's own margin.
    private const float EdgeMargin = 10;

    protected override void Start() => Place();

    protected override void OnEnable() => Place();

    protected override void Update() => Place();

    private void Place()
    {
        if (Node.GetComponent<Widget>() is not { } own)
        {
            return;
        }

        var width = MathF.Max(buttonsContainer.SizeDelta.X, buttonsContainer.Size.X);
        var height = buttonsContainer.SizeDelta.Y;
        var buttonX = button.Node.LocalPosition.X + (button.Node.Parent?.LocalPosition.X ?? 0);
        var half = (CanvasWidth / 2f) - EdgeMargin;
        var x = Math.Clamp(buttonX, -half + (width / 2f), half - (width / 2f));
        own.AnchorMin = own.AnchorMax = new Vector2(0.5f, 1);
        own.Pivot = new Vector2(0.5f, 0);
        own.SizeDelta = new Vector2(width, height);
        own.Position = new Vector2(x, Gap);
        transition.Position = transition.Position with { X = buttonX - x };
    }
}
