namespace Pellix.Progression.PiggyBank;

/// <summary>Which look the bank has.</summary>
public enum DiamondsCollectionContainer
{
    DiamondsBox = 0,
    PiggyBank = 1,
}
