/*
 * Carries two optional callbacks for a banner, each taking a string and null until assigned.
 */
namespace Pellix.App.Ads;

public sealed class BannerListener
{
    public Action<string>? OnReady { get; set; }

    public Action<string>? OnError { get; set; }
}
