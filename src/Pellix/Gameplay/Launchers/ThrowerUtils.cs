using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;

namespace Pellix.Gameplay.Launchers;

/// <summary>The colours of the turn's balls, picked from the level's palette by the turn's index.</summary>
public static class ThrowerUtils
{
    public static (Color Fill, Color Text) GetPellixColorsForIndex(Color[] colors, Color[] textColors, int index)
    {
        if (index >= colors.Length && colors.Length != 0)
        {
            index %= colors.Length;
        }

        var fill = colors[index];
        return (fill, index < textColors.Length ? textColors[index] : DefaultTextColor(fill));
    }

    /// <summary>What a launcher's button shows: one colour for the single-stream launchers, three for the volleys.</summary>
    public static Color[] GetThrowerColorsForIndex(Color[] colors, ThrowerType type, int index)
    {
        var count = type is ThrowerType.Hose or ThrowerType.Linear ? 1 : 3;
        var result = new Color[count];
        for (var i = 0; i < count; i++)
        {
            var at = index + i;
            result[i] = colors[at >= colors.Length ? at % colors.Length : at];
        }

        return result;
    }

    private static Color DefaultTextColor(Color fill) =>
        GameColor.AreEqual(fill, new Color(1, 1, 1, 1)) || GameColor.AreEqual(fill, GameColor.Default.Color) || GameColor.AreEqual(fill, GameColor.WhiteText.Color)
            ? GameColor.GrayText.Color
            : GameColor.WhiteText.Color;
}
