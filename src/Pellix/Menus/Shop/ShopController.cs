using Pellix.App.Purchases;
using Pellix.Engine.Input;
using Pellix.Engine.Scenes;
using Pellix.Ui.PopUps;

namespace Pellix.Menus.Shop;

/// <summary>
/// The shop's tabs: one is chosen at a time. The third, the memberships, is there only where memberships
/// are sold; stepping through the tabs wraps around and does not skip a hidden one. The arrow keys step
/// through them on the shop in front.
/// </summary>
[Inject]
public sealed partial class ShopController(IReadOnlyList<ShopTab> shopTabs, int defaultTabIndex = 0) : Script
{
    public const int MembershipTabIndex = 2;

    private IInAppPurchasesManager _purchasesManager = null!;

    public ShopTab? ActiveTab { get; private set; }

    public IReadOnlyList<ShopTab> Tabs => shopTabs;

    public void ChooseTab(ShopTab tab)
    {
        if (tab == ActiveTab)
        {
            return;
        }

        foreach (var each in shopTabs)
        {
            each.SetActive(each == tab);
        }

        ActiveTab = tab;
    }

    public void NextTab() => ChooseAt(IndexOfActive() + 1);

    public void PreviousTab() => ChooseAt(IndexOfActive() + shopTabs.Count - 1);

    protected override void OnEnable() => Stage.Input.Listen(StepOnArrowKey);

    protected override void OnDisable() => Stage.Input.Unlisten(StepOnArrowKey);

    protected override void Start()
    {
        if (defaultTabIndex >= 0 && defaultTabIndex < shopTabs.Count)
        {
            ChooseTab(shopTabs[defaultTabIndex]);
        }

        if (shopTabs.Count > MembershipTabIndex)
        {
            shopTabs[MembershipTabIndex].Node.SetActive(_purchasesManager.IsSubscriptionAvailable());
        }
    }

    private void StepOnArrowKey(InputEvent input)
    {
        if (input is not KeyEvent { Down: true, Key: Key.Left or Key.Right } key || !IsInFront())
        {
            return;
        }

        if (key.Key == Key.Right)
        {
            NextTab();
        }
        else
        {
            PreviousTab();
        }
    }

    // A shop page under an open pop-up, or a shop pop-up under another, keeps its tab.
    private bool IsInFront() =>
        Stage.FindAll<PopUp>().LastOrDefault(p => p.IsActiveAndEnabled && !p.IsClosing) == Node.GetComponentInParent<PopUp>();

    private int IndexOfActive() => ActiveTab is null ? 0 : IndexOf(ActiveTab);

    private int IndexOf(ShopTab tab)
    {
        for (var i = 0; i < shopTabs.Count; i++)
        {
            if (shopTabs[i] == tab)
            {
                return i;
            }
        }

        return 0;
    }

    private void ChooseAt(int index) => ChooseTab(shopTabs[index % shopTabs.Count]);

    private void Setup(IInAppPurchasesManager purchasesManager) => _purchasesManager = purchasesManager;
}
