/*
 * Checks how a tween between two strings writes its end over its start. The tween reads and writes
 * a local string through lambdas, and time is stepped by hand under linear easing, so the expected
 * text follows from the elapsed share of the duration. Scrambled records the frames of one seeded
 * run, so that two runs can be compared.
 */
using Pellix.Engine.Tweens;

namespace Pellix.Engine.Tests.Tweens;

public class TextTweenTests
{
    [Fact]
    public void Plain_typing_reveals_the_end_over_the_start_and_lands_on_it()
    {
        var runner = new TweenRunner();
        var text = "0000";
        runner.Text(() => text, v => text = v, "1234", 1).SetEase(Ease.Linear);

        // Half of the four characters come from the end and the rest still show the start: 12,
        // then 00.
        runner.Advance(0.5f, 0);
        Assert.Equal("1200", text);
        runner.Advance(0.5f, 0);
        Assert.Equal("1234", text);
    }

    [Fact]
    public void Scrambling_rolls_digits_as_long_as_the_end_and_repeats_for_a_seed()
    {
        var first = Scrambled(seed: 3);
        var again = Scrambled(seed: 3);

        Assert.Equal(first, again);
        // The last frame is left out because it is checked separately as the finished text. The
        // frames before it already have the five digits of the end, although the start has two.
        Assert.All(first[..^1], t => Assert.Equal(5, t.Length));
        Assert.All(first, t => Assert.True(t.All(char.IsAsciiDigit), t));
        Assert.True(first.Distinct().Count() > 3, "the digits roll");
        Assert.Equal("98765", first[^1]);
    }

    [Fact]
    public void A_shorter_end_drops_the_start_past_it_and_a_kill_leaves_the_text_where_it_was()
    {
        var runner = new TweenRunner();
        var text = "12345";
        var tween = runner.Text(() => text, v => text = v, "789", 1).SetEase(Ease.Linear);

        // 0.4 of three characters is 1.2, so one is replaced: 7, then 2345 from the start.
        runner.Advance(0.4f, 0);
        Assert.Equal("72345", text);
        tween.Kill();
        runner.Advance(1, 0);
        Assert.Equal("72345", text);
    }

    private static List<string> Scrambled(int seed)
    {
        var runner = new TweenRunner(seed);
        var text = "12";
        runner.Text(() => text, v => text = v, "98765", 1, scrambleDigits: true).SetEase(Ease.Linear);
        var seen = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            runner.Advance(0.1f, 0);
            seen.Add(text);
        }

        return seen;
    }
}
