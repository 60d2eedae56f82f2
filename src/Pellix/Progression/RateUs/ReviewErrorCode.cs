/*
 * Outcome of a review step; RateUsManager treats anything but NoError as failure.
 */
namespace Pellix.Progression.RateUs;

public enum ReviewErrorCode
{
    NoError = 0,
    Unavailable = 1,
    PlayStoreNotFound = 2,
}
