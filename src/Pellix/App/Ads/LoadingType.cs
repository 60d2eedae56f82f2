/*
 * Tells whether an ad needs a load call before it can be shown (OnDemand) or not (Auto).
 */
namespace Pellix.App.Ads;

public enum LoadingType
{
    OnDemand = 0,
    Auto = 1,
}
