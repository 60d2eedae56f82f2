/*
 * Holds a table that pairs each pop-up path with the component its template must carry, and checks
 * it against the template registry of one launched game. Each path gets the shared prefix, is
 * looked up, and is then instantiated to inspect its root node. Failing paths are gathered in a
 * list, so one run names all of them.
 */
using Pellix.Engine.Scenes;
using Pellix.Hud.Preview;
using Pellix.Hud.Rescue;
using Pellix.Hud.Settings;
using Pellix.Menus.DailyBonus;
using Pellix.Menus.Memberships;
using Pellix.Menus.PiggyBank;
using Pellix.Menus.Shop;
using Pellix.Menus.Social;
using Pellix.Ui.PopUps;

namespace Pellix.Tests.Menus;

/// <summary>Every pop-up the game shows by path has a real template carrying its own component.</summary>
[Collection(nameof(SerialGames))]
public sealed class PopUpTemplatesTests
{
    /// <summary>
    /// A pop-up newly shown by path needs a row here to be covered. Several paths may share a
    /// component, as the three ImagedAutoPopUp rows do.
    /// </summary>
    public static TheoryData<string, Type> PopUps => new()
    {
        { "PopUps/AutoPopUp", typeof(AutoPopUp) },
        { "PopUps/CurrencyAutoPopUp", typeof(CurrencyAutoPopUp) },
        { "PopUps/SniperScopePopUp", typeof(ImagedAutoPopUp) },
        { "PopUps/PowerPopUp", typeof(ImagedAutoPopUp) },
        { "PopUps/AdditionalPellixPopup", typeof(ImagedAutoPopUp) },
        { "PopUps/InfoPopUp", typeof(InfoPopUp) },
        { "PopUps/ActionPurchaseConfirmationPopUp", typeof(ActionPurchaseConfiramtionPopUp) },
        { "PopUps/RewardedVideoPopUp", typeof(RewardedVideoPopUp) },
        { "PopUps/SettingsPopUp", typeof(SettingsPopUp) },
        { "PopUps/RateUsPopUp", typeof(RateUsPopUp) },
        { "PopUps/PiggyBankPopUp", typeof(PiggyBankPopUp) },
        { "PopUps/PiggyBankBonusPopUp", typeof(PiggyBankBonusPopUp) },
        { "PopUps/PiggyBankInfoPopUp", typeof(PiggyBankInfoPopUp) },
        { "PopUps/PiggyBankResetConfirmationPopUp", typeof(PiggyBankResetConfirmationPopUp) },
        { "PopUps/FacebookPopUp", typeof(FacebookPopUp) },
        { "PopUps/SubscriptionPopUp", typeof(SubscriptionPopUp) },
        { "PopUps/DailyBonusPopUp", typeof(DailyBonusPopUp) },
        { "PopUps/ShopPopUp", typeof(ShopPopUp) },
        { "PopUps/ProgressMissionPopUp", typeof(ProgressMissionPopUp) },
        { "PopUps/LevelBonusPopUp", typeof(LevelBonusPopUp) },
        { "PopUps/Game/GameSettingsPopUpNew", typeof(GameSettingsPopUpNew) },
        { "PopUps/Game/LevelPreview", typeof(GamePreview) },
        { "PopUps/Game/RescuePopUp", typeof(RescueGamePopUp) },
    };

    [Fact]
    public void Each_pop_up_path_builds_its_component()
    {
        using var game = new MenuGame("main");
        game.Launch(new DateTimeOffset(2030, 3, 1, 10, 0, 0, TimeSpan.Zero));
        var templates = game.Stage.Templates;

        // The rows are read as plain data rather than fed to a theory, so the game is launched
        // once and not once a row. Has is asked first, and a missing path is reported without
        // trying to instantiate it.
        var wrong = PopUps
            .Where(row => !templates.Has(PopUpPaths.Prefix + (string)row[0]) || !Carries(templates, (string)row[0], (Type)row[1]))
            .Select(row => (string)row[0])
            .ToList();

        Assert.Empty(wrong);
    }

    private static bool Carries(TemplateRegistry templates, string path, Type type)
    {
        var node = templates.Instantiate(PopUpPaths.Prefix + path);
        // The type must match exactly: a component of a derived class does not pass. Only the root
        // node's components are examined, not those of its children.
        var carries = node.Components.Any(c => c.GetType() == type);
        // The instance served only for the look, so it is removed before the next path is built on
        // the same stage.
        node.Destroy();
        return carries;
    }
}
