/*
 * Holds the icon paths that the kit's widgets take as plain strings, and a list of them for code
 * that walks the whole set, as KitSheet does. Kit names some nodes after the file, so
 * "art/icons/coin.svg" passed to Kit.Icon gives a node called "coin".
 */
namespace Pellix.Ui.Kit;

/// <summary>The content paths of the interface icons.</summary>
public static class Icons
{
    public const string Coin = "art/icons/coin.svg";
    public const string Diamond = "art/icons/diamond.svg";
    public const string Star = "art/icons/star.svg";
    public const string StarEmpty = "art/icons/star-empty.svg";
    public const string Close = "art/icons/close.svg";
    public const string Plus = "art/icons/plus.svg";
    public const string Pause = "art/icons/pause.svg";
    public const string Menu = "art/icons/menu.svg";
    public const string Lock = "art/icons/lock.svg";
    public const string Check = "art/icons/check.svg";
    public const string PiggyBank = "art/icons/piggy-bank.svg";
    public const string Back = "art/icons/back.svg";

    /// <summary>Points left: the previous page; mirrored, the next.</summary>
    public const string Chevron = "art/icons/chevron.svg";
    public const string Play = "art/icons/play.svg";
    public const string Profile = "art/icons/profile.svg";
    public const string SoundOn = "art/icons/sound-on.svg";
    public const string SoundOff = "art/icons/sound-off.svg";
    public const string Mail = "art/icons/mail.svg";
    public const string Document = "art/icons/document.svg";
    public const string Shield = "art/icons/shield.svg";
    /// <summary>
    /// Inside this class the bare name Palette means this path, not the colour palette the widgets
    /// use.
    /// </summary>
    public const string Palette = "art/icons/palette.svg";
    public const string Lightbulb = "art/icons/lightbulb.svg";
    public const string Cart = "art/icons/cart.svg";
    public const string Refresh = "art/icons/refresh.svg";
    public const string Crosshair = "art/icons/crosshair.svg";
    public const string Bolt = "art/icons/bolt.svg";

    /// <summary>
    /// Kept by hand: a new constant appears here only when it is added. The order decides the place
    /// on the kit sheet, where the 26 entries split after Chevron.
    /// </summary>
    public static readonly IReadOnlyList<string> All = [Coin, Diamond, Star, StarEmpty, Close, Plus, Pause, Menu, Lock, Check, PiggyBank, Back, Chevron, Play, Profile, SoundOn, SoundOff, Mail, Document, Shield, Palette, Lightbulb, Cart, Refresh, Crosshair, Bolt];
}
