using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;

namespace Pellix.Playground.Thrower;

/// <summary>The mark on a bounce of the aiming line: soft white by default, or the launcher's colour.</summary>
public sealed class Corner(ShapeRenderer sprite) : Component
{
    public static readonly Color DefaultColor = Color.Hex("#F2F2F2").WithAlpha(0.85f);

    /// <summary>Takes the colour's hue; the mark keeps its own transparency.</summary>
    public void SetColor(Color color) => sprite.Color = color.WithAlpha(sprite.Color.A);

    public void SetDefaultColor() => sprite.Color = DefaultColor;
}
