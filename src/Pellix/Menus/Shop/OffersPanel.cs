/*
 * Fills the offers strip once, in Start: it draws a price group, then a pair from it, clears the
 * container and instantiates one template per entry. Each entry is dressed from the same records
 * as the diamond list, with the default record where none exists.
 */
using Pellix.Data.RemoteConfig;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;

namespace Pellix.Menus.Shop;

/// <summary>Two entries picked at random: cheap ones most of the time, dearer ones otherwise.</summary>
[Inject]
public sealed partial class OffersPanel(Node offersContainer, string offerTemplate, float lowPriceProbability = OffersPanel.DefaultLowPriceProbability) : Script
{
    public const float DefaultLowPriceProbability = 0.8f;

    private IRemoteConfig _remoteConfig = null!;
    private IRandomSource _random = null!;

    public IReadOnlyList<DiamondsShopItem> Offers { get; private set; } = [];

    protected override void Start()
    {
        // With the default of 0.8, a draw of 0.35 picks the cheap pairs and 0.93 the dear ones.
        var groups = _random.NextFloat() <= lowPriceProbability ? OffersGroups.LowPrice : OffersGroups.HighPrice;
        var group = groups[_random.NextInt(0, groups.Count)];
        // ToList takes a snapshot, so destroying children cannot disturb the loop.
        foreach (var child in offersContainer.Children.ToList())
        {
            child.Destroy();
        }

        var records = _remoteConfig.GetDictionary<DiamondsPurchase, DiamondsShopItemData>(Parameter.ShopDiamondsData);
        // The collection expression runs the query at once; kept lazy, it would instantiate new
        // entries on each read of Offers.
        Offers = [.. group.Select(entry => Offer(entry, records))];
    }

    private DiamondsShopItem Offer(DiamondsPurchase entry, Dictionary<DiamondsPurchase, DiamondsShopItemData> records)
    {
        var item = Stage.Templates.Instantiate(offerTemplate, offersContainer).GetComponent<DiamondsShopItem>()!;
        item.SetPurchase(entry, records.GetValueOrDefault(entry) ?? DiamondsShopItemData.Default);
        return item;
    }

    private void Setup(IRemoteConfig remoteConfig, IRandomSource random) => (_remoteConfig, _random) = (remoteConfig, random);

    /// <summary>The pairs the panel picks from.</summary>
    public static class OffersGroups
    {
        public static readonly IReadOnlyList<DiamondsPurchase[]> LowPrice =
            [[DiamondsPurchase.RewardedVideo, DiamondsPurchase.Diamonds100], [DiamondsPurchase.Diamonds100, DiamondsPurchase.Diamonds550]];

        public static readonly IReadOnlyList<DiamondsPurchase[]> HighPrice =
            [[DiamondsPurchase.Diamonds1150, DiamondsPurchase.Diamonds2500], [DiamondsPurchase.Diamonds6000, DiamondsPurchase.Diamonds9000]];
    }
}
