using Pellix.App.Purchases;

namespace Pellix.Progression.PiggyBank;

/// <summary>The second store of diamonds: fills from won levels up to a capacity, then opens a window to break it.</summary>
public interface IPiggyBankService
{
    /// <summary>Forwarded after a break; screens replace or combine it.</summary>
    PurchaseSuccessHandler? PurchaseSuccessHandler { get; set; }

    PurchaseFailHandler? PurchaseFailHandler { get; set; }

    int Diamonds { get; }

    int PiggyBankCapacity { get; }

    /// <summary>The end of the break window; the zero date-time while none runs.</summary>
    DateTime PiggyBankResetDate { get; }

    DiamondsCollectionContainer DiamondsCollectionContainer { get; }

    int SmashedDiamonds { get; }

    int BonusDiamonds { get; }

    bool ReceivesBonusDiamondsOnLevelCompletion { get; }

    Action<bool>? OnOverflowStateChange { get; set; }

    Action? OnSmashed { get; set; }

    bool CanSmash { get; }

    bool IsSmashExpired { get; }

    void AddBonusDiamonds(int bonusDiamonds);

    void UpdateRemoteConfigValues();

    void AddDiamondsToPiggyBank(int diamonds);

    void ResetPiggyBank();

    string GetPurchasePrice();

    void BreakPiggyBank();

    void HandlePurchaseSuccess(InAppPurchase purchase);

    void HandlePurchaseFail(string purchaseId);
}
