namespace Pellix.Firebase;

/// <summary>One reward: currency or power-up uses, with the power-up's parameters.</summary>
public sealed class BonusItem
{
    public int bonus;
    public int number;
    public int usageDurationInMinutes;
    public int value;
    public string? color;
    public Block? block;
}
