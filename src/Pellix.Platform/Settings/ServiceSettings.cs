namespace Pellix.Platform.Settings;

/// <summary>Keys, ids, pages and switches of the outside services, each with a working default.</summary>
public sealed record ServiceSettings
{
    /// <summary>When set, neither ad network has an ad to show.</summary>
    public bool AdsNoFill { get; init; }

    public string InterstitialSlotId { get; init; } = "house-interstitial";

    public string RewardedSlotId { get; init; } = "house-rewarded";

    public string AnalyticsKey { get; init; } = "00000000000000000000000000000000";

    public string AttributionKey { get; init; } = "local0000000000000000";

    public string AppStoreId { get; init; } = "0000000000";

    public string PackageId { get; init; } = "app.quarvo.tessaroo";

    public string StorePage { get; init; } = "https://tessaroo.example/store";

    public string SupportAddress { get; init; } = "support@tessaroo.example";

    public string TermsPage { get; init; } = "https://tessaroo.example/terms";

    public string PrivacyPage { get; init; } = "https://tessaroo.example/privacy";

    /// <summary>The game's page on the social network, named in the text of a shared picture.</summary>
    public string SocialPage { get; init; } = "https://tessaroo.example/community";

    public string ConnectionProbe { get; init; } = "https://tessaroo.example/";
}
