using Pellix.Engine.Scenes;
using Pellix.Menus.Memberships;
using Pellix.Menus.PiggyBank;
using Pellix.Menus.Shop;
using Pellix.Ui.PopUps;

namespace Pellix.Menus;

/// <summary>Registers the menus' templates by resource path: the shop, the memberships, the piggy bank's pop-ups and the account pop-up.</summary>
public static class MenuTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        templates.Register(PopUpPaths.Prefix + PopUpPaths.ShopPopUp, ShopPopUp.Build);
        templates.Register(MainMenu.MainMenuPages.ShopPagePath, ShopPage.Build);
        templates.Register(DiamondsShopItemTemplate.OfferPath, DiamondsShopItemTemplate.Offer);
        templates.Register(PopUpPaths.Prefix + MembershipTemplates.PopUpPath, MembershipTemplates.PopUp);
        PiggyBankTemplates.Register(templates);
        Social.FacebookTemplates.Register(templates);
    }
}
