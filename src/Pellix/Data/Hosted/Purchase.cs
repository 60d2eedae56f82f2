namespace Pellix.Firebase;

/// <summary>A price as the share settings carry it.</summary>
public sealed class Purchase
{
    public int currency;
    public int price;
}
