namespace Pellix.App.Purchases;

/// <summary>The one field of the piggy-bank configuration that a purchase reads.</summary>
public sealed class PiggyBankCapacity
{
#pragma warning disable IDE1006 // The configuration's own key.
    public int capacity;
#pragma warning restore IDE1006
}
