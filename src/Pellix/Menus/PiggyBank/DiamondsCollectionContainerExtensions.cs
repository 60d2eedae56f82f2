/*
 * Maps the bank's look, box or pig, to its text keys, pictures and panel position. The methods are
 * pure lookups without shared state. The string keys and GetSprite throw for a value outside the
 * two looks, while GetButtonSprite falls back to the full box when the bank is full, and the panel
 * position falls back to zero.
 */
using System.Numerics;
using Pellix.Menus.MainMenu;
using Pellix.Menus.Shop;
using Pellix.Progression.PiggyBank;
using Pellix.Ui.Kit;

namespace Pellix.Menus.PiggyBank;

/// <summary>The texts, pictures and panel place of the bank's two looks.</summary>
public static class DiamondsCollectionContainerExtensions
{
    /// <summary>
    /// A new look needs an arm here, in the bonus description and in GetSprite, or those calls
    /// throw ArgumentException.
    /// </summary>
    public static string GetStringKey(this DiamondsCollectionContainer container) => container switch
    {
        DiamondsCollectionContainer.DiamondsBox => "DiamondsCollection.DiamondsBox",
        DiamondsCollectionContainer.PiggyBank => "DiamondsCollection.PiggyBank",
        _ => throw new ArgumentException($"Can't find string key for diamonds collection {container}"),
    };

    /// <summary>
    /// The enum member's name is the last part of the key, so renaming a member changes the key.
    /// PiggyBank with afterLevel true gives "PiggyBankBonusPopUp.DescriptionAfterLevel.PiggyBank".
    /// </summary>
    public static string GetBonusDescriptionStringKey(this DiamondsCollectionContainer container, bool afterLevel) => container switch
    {
        DiamondsCollectionContainer.DiamondsBox or DiamondsCollectionContainer.PiggyBank =>
            $"PiggyBankBonusPopUp.Description{(afterLevel ? "AfterLevel" : "BeforeLevel")}.{container}",
        _ => throw new ArgumentException($"Can't find description string key for diamonds collection {container}"),
    };

    /// <summary>The bank's picture; our two looks are drawn as the box and the pig.</summary>
    public static string GetSprite(this DiamondsCollectionContainer container) => container switch
    {
        DiamondsCollectionContainer.DiamondsBox => ShopArt.DiamondsBox,
        DiamondsCollectionContainer.PiggyBank => Icons.PiggyBank,
        _ => throw new ArgumentException($"Can't find sprite for diamonds collection {container}"),
    };

    /// <summary>The menu button's picture: the pig or the box, heaped with diamonds once the bank is full.</summary>
    public static string GetButtonSprite(this DiamondsCollectionContainer container, bool full) => (container, full) switch
    {
        (DiamondsCollectionContainer.PiggyBank, true) => MenuArt.PiggyBankFull,
        (_, true) => MenuArt.DiamondsBoxFull,
        _ => container.GetSprite(),
    };

    /// <summary>
    /// Uses the same picture as the bank itself, and so throws for an unknown look too.
    /// </summary>
    public static string GetSpriteForInfoPopUp(this DiamondsCollectionContainer container) => container.GetSprite();

    /// <summary>
    /// The pig moves the diamonds panel to (140, 80); the box keeps it at the origin.
    /// </summary>
    public static Vector2 GetDiamondsPanelPosition(this DiamondsCollectionContainer container) =>
        container == DiamondsCollectionContainer.PiggyBank ? new Vector2(140, 80) : Vector2.Zero;
}
