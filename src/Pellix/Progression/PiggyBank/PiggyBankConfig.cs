namespace Pellix.Progression.PiggyBank;

/// <summary>The remote tuning of the bank, read by field name.</summary>
#pragma warning disable IDE1006 // The configuration's own keys.
public sealed class PiggyBankConfig
{
    public int availableMinutesToBreakPiggyBank = 1440;
    public int capacity = 600;
}
#pragma warning restore IDE1006
