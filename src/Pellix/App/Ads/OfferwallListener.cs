/*
 * Holds optional callbacks for an offerwall's opening, closing, credits and availability; each is
 * null until assigned, so it must be invoked null-conditionally.
 */
namespace Pellix.App.Ads;

public sealed class OfferwallListener
{
    public object? WrappedListener { get; set; }

    public Action? OnClosed { get; set; }

    public Action? OnOpened { get; set; }

    public Action<string>? OnShowFailed { get; set; }

    public Action<int, int>? OnCreditsAchieved { get; set; }

    public Action<string>? OnGetCreditsFailed { get; set; }

    public Action<bool>? OnAvailable { get; set; }
}
