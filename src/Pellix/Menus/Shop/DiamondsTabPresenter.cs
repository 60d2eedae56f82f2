using Pellix.Data.RemoteConfig;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;

namespace Pellix.Menus.Shop;

/// <summary>
/// The diamond list: entries in the configured order, then every entry the order lacks, each dressed by its
/// record. Glowing entries sweep their flares one after another while the list is shown.
/// </summary>
[Inject]
public sealed partial class DiamondsTabPresenter(IReadOnlyList<DiamondsShopItem> items, bool isPopUp) : Script
{
    public const float FlareStagger = 1.5f;

    private readonly List<DiamondsShopItem> _glowing = [];
    private IRemoteConfig _remoteConfig = null!;
    private CancellationTokenSource? _animation;

    public IReadOnlyList<DiamondsShopItem> Items => items;

    /// <summary>
    /// The configured order, repeats kept, followed by the entries it lacks in ascending value. Values that
    /// name no entry are dropped: bought, they would fall through to the first product.
    /// </summary>
    public static IReadOnlyList<DiamondsPurchase> Order(IEnumerable<DiamondsPurchase> configured)
    {
        var order = configured.Where(DiamondsPurchaseExtensions.IsDefined).ToList();
        order.AddRange(Enum.GetValues<DiamondsPurchase>().Except(order).Order());
        return order;
    }

    protected override void Start()
    {
        var records = _remoteConfig.GetDictionary<DiamondsPurchase, DiamondsShopItemData>(isPopUp ? Parameter.ShopPopUpDiamondsData : Parameter.ShopDiamondsData);
        var order = Order(_remoteConfig.GetClassArray<DiamondsPurchase>(isPopUp ? Parameter.ShopPopUpDiamondsOrder : Parameter.ShopDiamondsOrder));
        for (var i = 0; i < items.Count; i++)
        {
            var shown = i < order.Count;
            items[i].Node.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var record = records.GetValueOrDefault(order[i]) ?? DiamondsShopItemData.Default;
            items[i].SetPurchase(order[i], record);
            if (record.hasGlow)
            {
                _glowing.Add(items[i]);
            }
        }
    }

    protected override void OnEnable()
    {
        _animation = new CancellationTokenSource();
        if (_glowing.Count > 0)
        {
            StartFlareAnimations(_glowing, _animation.Token).Forget();
        }
    }

    protected override void OnDisable() => _animation?.Cancel();

    private async Task StartFlareAnimations(IReadOnlyList<DiamondsShopItem> glowing, CancellationToken token)
    {
        var period = (glowing.Count * FlareStagger) - 1;
        foreach (var item in glowing)
        {
            await Stage.Scheduler.Delay(FlareStagger, TimeKind.Real);
            if (token.IsCancellationRequested || !item.IsAlive)
            {
                return;
            }

            item.StartFlareAnimation(period);
        }
    }

    private void Setup(IRemoteConfig remoteConfig) => _remoteConfig = remoteConfig;
}
