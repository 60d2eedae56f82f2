/*
 * Assembles the shop page as a tree of nodes: a centred column with the localized title on top,
 * the tabs from ShopLayout below it and a small note at the end. One LocalizedTexts serves the
 * title, the note and ShopLayout, and is itself part of the tree.
 */
using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;
using Pellix.Ui.Kit;
using Pellix.Ui.Texts;

namespace Pellix.Menus.Shop;

/// <summary>The shop as a page of the main menu: the same tabs as the shop pop-up, under the menu's own top bar.</summary>
public static class ShopPage
{
    private const float Width = 500;
    private const float ShopHeight = 600;

    public static Node Build()
    {
        var texts = new LocalizedTexts();
        var title = texts.Add(Kit.Text(string.Empty, TextStyles.Heading), "ShopPopUp.Title");
        var note = texts.Add(Kit.Text(string.Empty, TextStyles.Caption.At(13).In(Palette.Muted)), "ShopPopUp.Simulated");
        // The column is 110 taller than the tabs: title 48, note 24 and two gaps of 12 take 96,
        // which leaves 14 spare.
        return new Node("ShopPage")
        {
            new Widget().Stretch(),
            texts,
            new Node("Column")
            {
                new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(Width, ShopHeight + 110)),
                new ColumnLayout { Spacing = 12, StretchAcross = true, AlignY = VAlign.Top },
                new Node("Title") { new Widget().Sized(0, 48), title },
                ShopLayout.Build(Width, ShopHeight, isPopUp: false, texts),
                new Node("Note") { new Widget().Sized(0, 24), note },
            },
        };
    }
}
