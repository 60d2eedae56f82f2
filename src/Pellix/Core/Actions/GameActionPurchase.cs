namespace Pellix.Core;

/// <summary>The price of more uses of a power-up, with the uses one purchase buys.</summary>
public class GameActionPurchase : Purchase
{
    public int UsesNumber { get; set; }
}
