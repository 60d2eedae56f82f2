/*
 * Stages of the bank, which PiggyBankStatusExtension maps to pop-up text keys.
 */
namespace Pellix.Progression.PiggyBank;

public enum PiggyBankStatus
{
    New = 0,
    InProgress = 1,
    Full = 2,
    ReadyToBreak = 3,
    LastChanceToBreak = 4,
}
