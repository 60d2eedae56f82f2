using Pellix.Engine.Scenes;

namespace Pellix.Menus.Shop;

/// <summary>A tab of plain store items: each starts out owned or not, as the store says.</summary>
public sealed class ShopTabPresenter(IReadOnlyList<ShopItem> items) : Script
{
    protected override void Start()
    {
        foreach (var item in items)
        {
            item.HandleProductValidationUpdate(null);
        }
    }
}
