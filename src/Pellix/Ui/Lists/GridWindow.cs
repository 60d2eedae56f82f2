namespace Pellix.Ui.Lists;

/// <summary>
/// Which part of a long grid list is shown: the element rows that fit the viewport plus two spare rows, the
/// rest stood in for by spacers. A list without a grid layout is taken as one column.
/// </summary>
public readonly record struct GridWindow(int Rows, int Visible, int Culled, int Required)
{
    public static GridWindow For(int count, int constraintCount, float scrollAreaSize, float elementSize, float normalisedPosition)
    {
        var c = Math.Max(1, constraintCount);
        var rows = (count / c) + (count % c > 0 ? 1 : 0);
        var visible = elementSize > 0 ? c * (int)MathF.Ceiling(scrollAreaSize / elementSize) : count;
        var max = Math.Max(0, count - visible - (2 * c));
        var culled = Math.Clamp((int)MathF.Floor(normalisedPosition * (count - visible)), 0, max);
        if (culled != count - visible - (2 * c))
        {
            culled -= culled % c;
        }

        return new GridWindow(rows, visible, culled, Math.Min(visible + (2 * c), count));
    }
}
