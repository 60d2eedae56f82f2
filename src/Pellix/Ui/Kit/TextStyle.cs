using Pellix.Engine.Drawing;

namespace Pellix.Ui.Kit;

/// <summary>A font, its size (and the smallest it may shrink to) and its colour.</summary>
public sealed record TextStyle(string Font, float Size, float MinSize, Color Color)
{
    public TextStyle In(Color color) => this with { Color = color };

    public TextStyle At(float size) => this with { Size = size, MinSize = Math.Min(MinSize, size) };
}
