namespace Pellix.Menus.Shop;

/// <summary>An entry of the diamond list; the value is the number of diamonds it stands for.</summary>
public enum DiamondsPurchase
{
    Offerwall = 0,
    RewardedVideo = 10,
    Diamonds100 = 100,
    Diamonds550 = 550,
    PiggyBank = 600,
    Diamonds1150 = 1150,
    Diamonds2500 = 2500,
    Diamonds6000 = 6000,
    Diamonds9000 = 9000,
    Diamonds15000 = 15000,
}
