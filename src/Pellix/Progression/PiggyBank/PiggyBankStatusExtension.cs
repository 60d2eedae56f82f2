/*
 * Maps a bank status, and for some texts the bank's look, to the string keys of the pop-up's
 * title, description and button. The three switches are independent, so a new status needs an arm
 * in each, or the call for it throws ArgumentException.
 */
namespace Pellix.Progression.PiggyBank;

/// <summary>The texts of the bank's pop-up by status and look.</summary>
public static class PiggyBankStatusExtension
{
    /// <summary>
    /// Only ReadyToBreak depends on the look; a look other than DiamondsBox gets the PiggyBank
    /// title.
    /// </summary>
    public static string GetTitleStringKey(this PiggyBankStatus status, DiamondsCollectionContainer container) => status switch
    {
        PiggyBankStatus.New => "PiggyBankPopUp.Title.New",
        PiggyBankStatus.InProgress => "PiggyBankPopUp.Title.InProgress",
        PiggyBankStatus.Full => "PiggyBankPopUp.Title.Full",
        PiggyBankStatus.ReadyToBreak => container == DiamondsCollectionContainer.DiamondsBox
            ? "PiggyBankPopUp.Title.ReadyToBreak.DiamondsBox"
            : "PiggyBankPopUp.Title.ReadyToBreak.PiggyBank",
        PiggyBankStatus.LastChanceToBreak => "PiggyBankPopUp.Title.LastChanceToBreak",
        _ => throw new ArgumentException($"Can't find title for status {status}"),
    };

    /// <summary>
    /// Null means the status has no description, so callers must handle it for New and InProgress.
    /// Only Full depends on the look, and here the fallback is the DiamondsBox text, the reverse of
    /// the title's.
    /// </summary>
    public static string? GetDescriptionStringKey(this PiggyBankStatus status, DiamondsCollectionContainer container) => status switch
    {
        PiggyBankStatus.New or PiggyBankStatus.InProgress => null,
        PiggyBankStatus.Full => container == DiamondsCollectionContainer.PiggyBank
            ? "PiggyBankPopUp.Description.Full.PiggyBank"
            : "PiggyBankPopUp.Description.Full.DiamondsBox",
        PiggyBankStatus.ReadyToBreak => "PiggyBankPopUp.Description.ReadyToBreak",
        PiggyBankStatus.LastChanceToBreak => "PiggyBankPopUp.Description.LastChanceToBreak",
        _ => throw new ArgumentException($"Can't find description for status {status}"),
    };

    public static string GetButtonStringKey(this PiggyBankStatus status) => status switch
    {
        PiggyBankStatus.New => "PiggyBankPopUp.Button.New",
        PiggyBankStatus.InProgress => "PiggyBankPopUp.Button.InProgress",
        PiggyBankStatus.Full => "PiggyBankPopUp.Button.Full",
        PiggyBankStatus.ReadyToBreak => "PiggyBankPopUp.Button.ReadyToBreak",
        PiggyBankStatus.LastChanceToBreak => "PiggyBankPopUp.Button.LastChanceToBreak",
        _ => throw new ArgumentException($"Can't button for status {status}"),
    };
}
