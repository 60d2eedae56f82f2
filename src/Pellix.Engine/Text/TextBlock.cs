namespace Pellix.Engine.Text;

/// <summary>A text broken into lines at one font size, with the metrics to place it.</summary>
public sealed record TextBlock(float Size, IReadOnlyList<string> Lines, IReadOnlyList<float> Widths, float LineHeight, float CapHeight, float Descent)
{
    public static readonly TextBlock Empty = new(0, [], [], 0, 0, 0);

    public float Width => Widths.Count == 0 ? 0 : Widths.Max();

    /// <summary>From the first line's cap height down to the last line's descenders.</summary>
    public float Height => Lines.Count == 0 ? 0 : CapHeight + ((Lines.Count - 1) * LineHeight) + Descent;

    /// <summary>Laid out so it sits inside the given box.</summary>
    public bool FitsIn(float width, float height) => Width <= width + 0.01f && Height <= height + 0.01f;
}
