/*
 * Draws one colour's share of the line as a panel whose flexible width is tweened: ColorLine
 * builds it, calls Create once it is in the tree, then UpdateWeight as shares change, and Remove
 * when the colour drops out.
 */
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;

namespace Pellix.Hud.ScoreBar;

/// <summary>One colour's segment of the colour line; its weight is its flexible width.</summary>
public sealed class ColorLineItem(Panel image, Widget layoutElement) : Script
{
    private Tween? _animation;

    public float Weight => layoutElement.Flexible;

    public Color Color => image.Color;

    public static ColorLineItem Build()
    {
        var widget = new Widget().Sized(0, 0);
        var panel = new Panel { CornerRadius = 0 };
        var item = new ColorLineItem(panel, widget);
        _ = new Node("ColorLineItem") { widget, panel, item };
        return item;
    }

    /// <summary>
    /// Starts from zero width, so a new colour grows into the line instead of jumping in.
    /// </summary>
    public void Create(Color color, float weight)
    {
        image.Color = color;
        layoutElement.Flexible = 0;
        AnimateTo(weight);
    }

    public void UpdateWeight(float weight)
    {
        if (layoutElement.Flexible != weight)
        {
            AnimateTo(weight);
        }
    }

    /// <summary>
    /// The node outlives this call and is destroyed only when its width has shrunk to 0.
    /// </summary>
    public void Remove() => AnimateTo(0).OnComplete(Node.Destroy);

    protected override void OnDestroy() => _animation?.Kill();

    private Tween AnimateTo(float weight)
    {
        // One tween at a time may write the width. The new one starts from the current width, so a
        // change of target shows no jump.
        _animation?.Kill();
        _animation = Stage.Tweens.To(() => layoutElement.Flexible, w => layoutElement.Flexible = w, weight, 0.5f);
        return _animation;
    }
}
