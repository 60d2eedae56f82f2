using System.Numerics;
using Pellix.Core;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;

namespace Pellix.Hud.Preview;

/// <summary>An arrow, laser or duplicator of the miniature: its badge in its colour and an arrow per direction at its edge.</summary>
public class DirectionBlockPreview(Renderer background, Node arrowsContainer, Func<Node> arrowTemplate) : BlockPreview
{
    // The arrow's size, as a part of the cell, and how far it sits inside the edge.
    private const float ArrowSize = 0.2f;
    private const float Inset = 0.5f * ArrowSize * 1.4f;

    public Renderer Background => background;

    public IEnumerable<Node> Arrows => arrowsContainer.Children;

    public override void SetupBlockForPreview(Block shown)
    {
        base.SetupBlockForPreview(shown);
        if (Directed(shown) is { } directed)
        {
            background.Color = directed.Color;
            SetupArrowViews(directed.Directions ?? [], directed.TextColor);
        }
        else
        {
            background.Color = GameColor.Default.Color;
        }
    }

    protected static (float[]? Directions, Color Color, Color TextColor)? Directed(Block shown) => shown switch
    {
        Arrow arrow => (arrow.Directions, arrow.Color, arrow.TextColor),
        Laser laser => (laser.Directions, laser.Color, laser.TextColor),
        Duplicator duplicator => (duplicator.Directions, duplicator.Color, duplicator.TextColor),
        _ => null,
    };

    private void SetupArrowViews(float[] angles, Color color)
    {
        foreach (var angle in angles)
        {
            var radians = angle * MathF.PI / 180f;
            var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
            var arrow = arrowTemplate();
            arrow.LocalScale = new Vector2(ArrowSize);
            arrow.LocalPosition = direction * (0.5f - Inset);
            arrow.LocalRotation = angle;
            foreach (var renderer in arrow.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                renderer.Color = color;
            }

            arrowsContainer.Add(arrow);
        }
    }
}
