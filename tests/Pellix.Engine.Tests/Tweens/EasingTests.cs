/*
 * Tests the curves of Easing.Evaluate at their ends and midpoints, and the ease a tween has when
 * none is set.
 */
using Pellix.Engine.Tweens;

namespace Pellix.Engine.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// Built from the enum, so a new ease is tested without an edit here.
    /// </summary>
    public static TheoryData<Ease> Eases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Progress outside 0 to 1 is clamped to the nearer end.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // Near the ends the curve must meet the clamped values, not jump to them.
        Assert.InRange(Easing.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
    }

    /// <summary>
    /// The in-curves are powers of 0.5, such as 0.25 for the square, and the out-curves are 1 minus
    /// that, such as 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    public void Eases_have_their_known_midpoints(Ease ease, float middle) =>
        Assert.Equal(middle, Easing.Evaluate(ease, 0.5f), 1e-5f);

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        var runner = new TweenRunner();
        float x = 0;
        // Going from 0 to 1 in one second makes x at half time equal to the eased value itself.
        var tween = runner.To(() => x, v => x = v, 1, 1);

        runner.Advance(0.5f, 0);

        Assert.Equal(Ease.OutQuad, tween.Ease);
        Assert.Equal(0.75f, x, 1e-5f);
    }
}
