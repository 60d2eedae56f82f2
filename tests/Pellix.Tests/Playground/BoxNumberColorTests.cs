/*
 * Checks how the colour of a box's number is chosen for its fill, first by calling BoxNumberColor
 * directly and then through a live box whose colours are replaced. Contrast turns two luminances
 * into a ratio, which lets the tests demand a readable result without fixing the exact dark
 * colour.
 */
using System.Numerics;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;
using Pellix.Playground.Blocks;
using Pellix.Playground.Drawing;

namespace Pellix.Tests.Playground;

/// <summary>A box's number stays readable on every fill the levels use.</summary>
public sealed class BoxNumberColorTests
{
    [Theory]
    [InlineData("Yellow", true)]
    [InlineData("Orange", true)]
    [InlineData("LightGreen", true)]
    [InlineData("Green", false)]
    [InlineData("Red", false)]
    [InlineData("Blue", false)]
    [InlineData("LightBlue", false)]
    [InlineData("Purple", false)]
    [InlineData("Pink", false)]
    [InlineData("Cherry", false)]
    [InlineData("Brown", false)]
    public void A_white_number_turns_dark_only_on_a_light_fill_and_then_stands_out(string fillName, bool turnsDark)
    {
        GameColor.TryParse(fillName, out var fill);
        var number = BoxNumberColor.For(fill.Color, GameColor.WhiteText.Color);

        Assert.Equal(turnsDark, number != GameColor.WhiteText.Color);
        if (turnsDark)
        {
            // The ratio is required just where the number was changed; on the other fills the test
            // asks that white be left alone.
            Assert.True(Contrast(fill.Color, number) >= 4, $"{fillName}: contrast {Contrast(fill.Color, number):0.00}");
        }
    }

    [Fact]
    public void A_dark_number_chosen_by_the_level_is_kept()
    {
        Assert.Equal(GameColor.GrayText.Color, BoxNumberColor.For(GameColor.Default.Color, GameColor.GrayText.Color));
        // Yellow would turn a white number dark, but a number that is already dark passes through
        // unchanged.
        Assert.Equal(GameColor.Black.Color, BoxNumberColor.For(GameColor.Yellow.Color, GameColor.Black.Color));
    }

    [Fact]
    public void A_box_turned_yellow_draws_its_number_dark()
    {
        using var fixture = new PlaygroundFixture();
        fixture.StartLevel(new Vector2(9, 12));
        var box = fixture.Box(new Vector2(2.5f, 5.5f), 3, GameColor.Red.Color);
        var number = ((BoxView)box.view.value).Node.FindChild("Number")!.RequireComponent<WorldText>();
        Assert.Equal(GameColor.WhiteText.Color, number.Color);

        // The level still asks for white text here, so the dark colour has to come from the view.
        box.ReplaceGameColors(GameColor.Yellow.Color, GameColor.WhiteText.Color);
        fixture.Frames();
        Assert.True(Contrast(GameColor.Yellow.Color, number.Color) >= 4);
    }

    /// <summary>
    /// The usual contrast ratio, lighter over darker, so the order of the arguments does not
    /// matter. Equal luminances give 1, and luminances of 1 and 0 give 1.05 / 0.05 = 21.
    /// </summary>
    private static float Contrast(Color a, Color b)
    {
        var (la, lb) = (BoxNumberColor.Luminance(a), BoxNumberColor.Luminance(b));
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }
}
