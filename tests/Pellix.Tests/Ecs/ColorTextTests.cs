/*
 * Checks how CustomColorParser reads colour text and prints it back, and how GameColor looks up
 * palette entries by name or by colour. Parse hands back null for text it refuses, so the accepted
 * and refused tables fix the grammar between them. The survival test chains Parse into ToString,
 * and the last test covers LinearColorBlender alone.
 */
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;

namespace Pellix.Tests.Ecs;

public sealed class ColorTextTests
{
    /// <summary>
    /// The hash is optional and six digits leave alpha at 1. A space may stand first in a pair: in
    /// "# F8000" the pair " F" reads as 15, giving red 15 / 255.
    /// </summary>
    [Theory]
    [InlineData("Red2", 1f, 0f, 0f, 1f)]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("#ff8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("#FF800080", 1f, 128 / 255f, 0f, 128 / 255f)]
    [InlineData("FF800080", 1f, 128 / 255f, 0f, 128 / 255f)]
    [InlineData("# F8000", 15 / 255f, 128 / 255f, 0f, 1f)]
    public void Texts_that_are_colours(string text, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), CustomColorParser.Parse(text));

    /// <summary>
    /// Palette names must match in case and have no leading blank; three or seven hexadecimal
    /// digits give null, not an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("red2")]
    [InlineData(" Red2")]
    [InlineData("#FFF")]
    [InlineData("#FF80000")]
    [InlineData("##FF8000")]
    [InlineData("#")]
    [InlineData("#GG8000")]
    [InlineData("-1FFFFF")]
    public void Texts_that_are_not(string? text) => Assert.Null(CustomColorParser.Parse(text));

    /// <summary>
    /// Scaling by 255 drops the fraction: 0.9999 gives 254.97 and prints FE, 0.5 gives 127.5 and
    /// prints 7F.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, "Red2")]
    [InlineData(0f, 0f, 0f, 0f, "#00000000")]
    [InlineData(0.9999f, 0f, 0.5f, 1f, "#FE007FFF")]
    public void Printing_prefers_the_palette_and_truncates_hexadecimal(float r, float g, float b, float a, string text) =>
        Assert.Equal(text, CustomColorParser.ToString(new Color(r, g, b, a)));

    [Fact]
    public void Every_byte_and_every_palette_name_survives_reading_and_printing()
    {
        for (var value = 0; value < 256; value++)
        {
            var text = $"#{value:X2}{255 - value:X2}{value / 2:X2}{value:X2}";
            var printed = CustomColorParser.ToString(CustomColorParser.Parse(text)!.Value);
            // A colour that matches a palette entry prints as its name, so either form passes.
            Assert.True(printed == text || GameColor.TryParse(printed, out _), text);
        }

        Assert.All(GameColor.AllGameColors, entry => Assert.Equal(entry.Name, CustomColorParser.ToString(CustomColorParser.Parse(entry.Name)!.Value)));
    }

    [Fact]
    public void The_palette_is_found_by_exact_name_and_by_near_colour()
    {
        Assert.Equal(27, GameColor.AllGameColors.Length);
        Assert.False(GameColor.TryParse("red", out var missing));
        Assert.Same(GameColor.Default, missing);
        Assert.True(GameColor.TryParse("GrayText", out var gray));
        Assert.Same(GameColor.GrayText, gray);
        Assert.True(GameColor.TryParse(new Color(1f, 0.451f, 0.451f), out var red));
        Assert.Same(GameColor.Red, red);
        // Alpha takes part in the match, so the same red at half alpha finds nothing.
        Assert.False(GameColor.TryParse(new Color(1f, 0.451f, 0.451f, 0.5f), out _));
        Assert.True(GameColor.TryParse(GameColor.Green.Color with { G = GameColor.Green.Color.G + 1e-6f }, out var green));
        Assert.Same(GameColor.Green, green);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    public void Blending_clamps_its_coefficient(float coefficient, float expected)
    {
        // Between all zeros and all ones the result equals the clamped coefficient: 2 yields 1 and
        // -1 yields 0.
        var blended = new LinearColorBlender(coefficient).Blend(new Color(0, 0, 0, 0), new Color(1, 1, 1, 1));
        Assert.Equal(new Color(expected, expected, expected, expected), blended);
    }
}
