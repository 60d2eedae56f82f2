namespace Pellix.Menus.MainMenu;

/// <summary>The content paths of the menu's own icons.</summary>
public static class MenuArt
{
    public const string Gift = "art/menus/gift.svg";
    public const string GiftOpen = "art/menus/gift-open.svg";
    public const string Trophy = "art/menus/trophy.svg";

    /// <summary>The whole catalogue fetched again: a level grid inside a full turn, unlike the grid's single-arrow check for new levels.</summary>
    public const string ReloadLevels = "art/menus/reload-levels.svg";

    public const string PiggyBankFull = "art/menus/piggy-bank-full.svg";
    public const string DiamondsBoxFull = "art/menus/diamond-box-full.svg";
}
