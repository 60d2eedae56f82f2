namespace Pellix.Firebase;

/// <summary>The price of a power-up and the uses one purchase buys.</summary>
public sealed class GameActionPurchase
{
    public int currency;
    public int price;
    public int usesNumber;
}
