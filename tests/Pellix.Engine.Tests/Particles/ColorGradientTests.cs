using Pellix.Engine.Drawing;
using Pellix.Engine.Particles;

namespace Pellix.Engine.Tests.Particles;

public sealed class ColorGradientTests
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    // Colour keys red then white at the start; alpha 1 to the middle, half by 0.65 and held to 0.95, gone at the end.
    private static readonly ColorGradient FourAlphaKeys = ColorGradient.FromKeys(
        [new(0f, Red), new(0f, Color.White)],
        [new(0.95f, 0.5f), new(0.5f, 1f), new(0.65f, 0.5f), new(1f, 0f)]);

    [Theory]
    [InlineData(0.2f, 1f)]
    [InlineData(0.575f, 0.75f)]
    [InlineData(0.65f, 0.5f)]
    [InlineData(0.8f, 0.5f)]
    [InlineData(0.975f, 0.25f)]
    [InlineData(1f, 0f)]
    public void Alpha_follows_its_own_keys_in_time_order_whatever_order_they_came_in(float t, float alpha) =>
        Assert.Equal(alpha, FourAlphaKeys.Evaluate(t).A, 3);

    [Fact]
    public void Of_two_colour_keys_at_one_time_the_later_one_holds_after_it()
    {
        Assert.Equal(Red with { A = 1f }, FourAlphaKeys.Evaluate(0f));
        Assert.Equal(Color.White with { A = 0.5f }, FourAlphaKeys.Evaluate(0.8f));
    }
}
