namespace Pellix.Progression.RateUs;

/// <summary>A window of level numbers, both ends included, and the wins in a row that open it before its last level.</summary>
#pragma warning disable IDE1006 // The configuration's own keys.
public sealed class RateUsPeriod
{
    public int firstLevel;
    public int lastLevel;
    public int winsNumber;
}
#pragma warning restore IDE1006
