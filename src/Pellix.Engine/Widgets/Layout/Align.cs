namespace Pellix.Engine.Widgets.Layout;

/// <summary>Where a length sits inside a longer span, for alignments.</summary>
internal static class Align
{
    public static float Fraction(HAlign align) => align switch
    {
        HAlign.Left => 0f,
        HAlign.Center => 0.5f,
        _ => 1f,
    };

    public static float Fraction(VAlign align) => align switch
    {
        VAlign.Bottom => 0f,
        VAlign.Middle => 0.5f,
        _ => 1f,
    };

    /// <summary>The start of <paramref name="length"/> placed in [start, start + span] at a fraction.</summary>
    public static float Place(float start, float span, float length, float fraction) => start + ((span - length) * fraction);
}
