namespace Pellix.Progression.RateUs;

/// <summary>The windows in which the game may ask for a rating, in the order they are used; read by field name.</summary>
#pragma warning disable IDE1006 // The configuration's own keys.
public sealed class RateUsConfig
{
    public RateUsPeriod[] periods = [];
}
#pragma warning restore IDE1006
