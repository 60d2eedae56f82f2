using Pellix.Engine.Drawing;

namespace Pellix.Themes;

/// <summary>What a themed asset gives for a theme, by the rules the appliers share.</summary>
public static class ThemeRules
{
    /// <summary>The picture and colour an image target takes; a null colour leaves the target's colour.</summary>
    public static (string? Sprite, Color? Color) Image(ThemedImage asset, Theme theme, bool applyClear)
    {
        if (asset.Themes.TryGetValue(theme, out var entry))
        {
            var color = entry.Color != Color.Clear ? entry.Color : asset.Common.Color;
            return (entry.Sprite ?? asset.Common.Sprite, applyClear || color != Color.Clear ? color : null);
        }

        return (asset.Common.Sprite, asset.Common.Color != Color.Clear ? asset.Common.Color : null);
    }

    public static Color Text(ThemedText asset, Theme theme) =>
        asset.Themes.TryGetValue(theme, out var color) && color != Color.Clear ? color : asset.Common;

    public static T Entry<T>(ThemedAsset<T> asset, Theme theme) =>
        asset.Themes.TryGetValue(theme, out var entry) ? entry : asset.Common;

    /// <summary>Applying a colour takes its red, green and blue and keeps the target's alpha.</summary>
    public static Color KeepAlpha(Color target, Color color) => color with { A = target.A };
}
