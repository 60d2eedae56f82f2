/*
 * Lays out the pause menu and keeps hold of the parts that change later. Build wires each button
 * to a method of the pop-up it is given, and that pop-up calls ShowSkip and ShowScope whenever it
 * is enabled. The Interactable flag set through those two is also what the pop-up reads back to
 * decide whether a skip or scope press counts. The row helpers keep no state.
 */
using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Menus.Shop;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;
using Pellix.Ui.Texts;

namespace Pellix.Hud.Settings;

/// <summary>The pause menu's layout, top to bottom: the ball offers, the scope and skip rows, the diamond pack, sound, and the ways out.</summary>
public sealed record SettingsViews(Node Panel, PricedRow Skip, PricedRow Scope, ImageView SoundIcon, TextView SoundText, DiamondsShopItem ShopItem)
{
    /// <summary>
    /// Takes only method references from the pop-up, whose views field is still unset while this
    /// runs, so nothing here may call a member that reads that field.
    /// </summary>
    public static SettingsViews Build(GameSettingsPopUpNew popUp, LocalizedTexts texts)
    {
        var scope = PricedRow.Build(texts, "Action.SniperScope", popUp.SelectSniperScope);
        var skip = PricedRow.Build(texts, "GameSettingsPopUp.SkipLevel", popUp.SkipLevel);
        var pack = DiamondsShopItemTemplate.Row();
        var soundIcon = new ImageView(Icons.SoundOn);
        var soundText = Kit.Text(string.Empty, TextStyles.Body.At(22));
        // Closing by the panel clears the pressed button, so the close event says "Close", where
        // the Play button makes it say "Play".
        var panel = new PopUpPanel(string.Empty, onClose: popUp.CloseGameSettingsPopUp)
        {
            Offer(texts, "GameSettingsPopUp.AdditionalPellix", popUp.BuyAdditionalPellix, Icons.Diamond, "20"),
            Offer(texts, "GameSettingsPopUp.FreePellix", popUp.AddFreeBalls, Icons.Play, "+3"),
            scope.Node,
            skip.Node,
            pack,
            IconRow("Sounds", popUp.UpdateSoundSettings, soundIcon, soundText),
            WaysOut(texts, popUp.RestartGame, popUp.ExitGame, popUp.PlayGame),
        };
        texts.Title(panel, "GameSettingsPopUp.Title");
        return new SettingsViews(panel, skip, scope, soundIcon, soundText, pack.RequireComponent<DiamondsShopItem>());
    }

    public void ShowSkip(int price, bool completed)
    {
        // A negative price locks the row just as a completed level does, while 0 is still offered:
        // 200 on an unfinished level shows the price, -1 shows the lock.
        var open = !completed && price >= 0;
        Skip.Show(price, offered: open, locked: !open, ticked: false);
    }

    /// <summary>
    /// The three marks exclude each other: unselected at 20 shows the price, unselected at -1 the
    /// lock, and selected the tick whatever the price.
    /// </summary>
    public void ShowScope(int price, bool selected) =>
        Scope.Show(price, offered: price >= 0 && !selected, locked: price < 0 && !selected, ticked: selected);

    /// <summary>
    /// The badge is fixed when the row is built; ShowSkip and ShowScope do not refresh it.
    /// </summary>
    internal static Node Offer(LocalizedTexts texts, string key, Action onClick, string icon, string badge)
    {
        var button = texts.Label(Kit.OfferButton(string.Empty, icon, onClick).Sized(0, 64), key);
        var tag = Kit.Badge(badge, 56, Palette.Gold).Anchored(new Vector2(1, 0.5f), new Vector2(56, 28), new Vector2(-76, 3));
        button.Add(tag);
        return button;
    }

    /// <summary>A row that is pressed as a whole: its icon, then its label.</summary>
    internal static Node IconRow(string name, Action onClick, ImageView icon, TextView label) => new(name)
    {
        new Widget().Sized(0, 64),
        new Panel { Color = Palette.Raised, CornerRadius = 16, LipHeight = Kit.Lip },
        new Button(onClick),
        new Node("Icon") { new Widget().At(new Vector2(0, 0.5f), new Vector2(36, 36), new Vector2(28, 3)), icon },
        new Node("Label") { new Widget().Stretch(56, 0, 16, 0), label },
    };

    /// <summary>The pause menus' last row: restart, exit, and play on.</summary>
    internal static Row WaysOut(LocalizedTexts texts, Action restart, Action exit, Action play) => new(80)
    {
        texts.Label(Kit.RaisedButton(string.Empty, restart).Sized(130, 72), "GameSettingsPopUp.Restart"),
        texts.Label(Kit.RaisedButton(string.Empty, exit).Sized(130, 72), "GameSettingsPopUp.Exit"),
        texts.Label(Kit.GoButton(string.Empty, play).Sized(160, 76), "GameSettingsPopUp.Play"),
    };
}
