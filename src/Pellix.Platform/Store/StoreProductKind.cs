/*
 * Decides how LocalStoreLedger records a purchase: not at all, without expiry, or expiring after
 * TermDays.
 */
namespace Pellix.Platform.Store;

public enum StoreProductKind
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
