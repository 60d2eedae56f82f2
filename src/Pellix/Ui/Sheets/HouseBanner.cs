using System.Numerics;
using Pellix.App.Ads;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;

namespace Pellix.Ui.Sheets;

/// <summary>The house banner: a strip at the top of the screen with a game tip, as tall as the area the screens reserve.</summary>
public static class HouseBanner
{
    public const string TemplatePath = "Sheets/Banner";

    public static Node Build(string tip)
    {
        var text = Kit.Kit.Text(tip, TextStyles.Caption.At(15).In(Palette.Text));
        text.Wrap = true;
        return new Node("Banner")
        {
            new Widget { RaycastTarget = true }.At(new Vector2(0.5f, 1), new Vector2(540, AdsContainer.BannerHeight)),
            new Panel { Color = Palette.Field, CornerRadius = 0, Outline = Palette.Raised, OutlineWidth = 2 },
            Kit.Kit.Badge("AD", 44, Palette.Gold).Anchored(new Vector2(0, 0.5f), new Vector2(44, 26), new Vector2(34, 0)),
            new Node("Icon") { new Widget().At(new Vector2(0, 0.5f), new Vector2(34, 34), new Vector2(82, 0)), new ImageView(Icons.Lightbulb) },
            new Node("Tip") { new Widget().Stretch(124, 4, 16, 4), text },
        };
    }
}
