/*
 * Checks that text is fitted into a box by wrapping, shrinking and, as a last resort, cutting. A
 * request gives width, height, largest size, smallest size and whether lines may wrap; the fitter
 * answers with a block holding the chosen size and lines. One test samples random requests for the
 * rule that holds for them all, and the others pin single outcomes: full size kept, one line
 * shrunk, words wrapped, and overflow cut.
 */
using CsCheck;
using Pellix.Engine.Text;
using SkiaSharp;

namespace Pellix.Engine.Tests.Widgets;

public sealed class TextFitTests
{
    /// <summary>
    /// Loaded once for the class from the output folder, so the font file must be copied there with
    /// the build. A missing font would affect all tests here.
    /// </summary>
    private static readonly SKTypeface Font = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-Bold.ttf"));

    [Fact]
    public void Best_fit_text_never_leaves_its_box()
    {
        string[] vocabulary = ["Daily", "bonus", "Come", "back", "every", "day", "for", "more", "COLLECT", "Supercalifragilistic", "+100", "2,480"];
        // Joins one to fourteen words with spaces. The upper bound of the index range is inclusive
        // in CsCheck, hence the length minus 1.
        var texts = Gen.Int[0, vocabulary.Length - 1].Array[1, 14].Select(picks => string.Join(" ", picks.Select(i => vocabulary[i])));
        // Boxes go down to 20 by 14, too small for most of the vocabulary even at size 10, so
        // cutting is sampled as well as shrinking. A false result makes Sample fail; the size must
        // also stay between the requested 10 and 44.
        Gen.Select(texts, Gen.Float[20, 400], Gen.Float[14, 200], Gen.Bool).Sample((text, width, height, wrap) =>
        {
            var request = new TextFitRequest(width, height, 44, 10, wrap);
            var block = TextFitter.Fit(Font, text, request);
            return block.FitsIn(width, height) && block.Size is >= 10 and <= 44;
        }, iter: 300);
    }

    [Fact]
    public void Text_keeps_its_largest_size_when_it_fits_and_shrinks_or_wraps_when_not()
    {
        var roomy = TextFitter.Fit(Font, "PLAY", new TextFitRequest(300, 80, 30, 10, Wrap: false));
        Assert.Equal(30, roomy.Size);

        var squeezed = TextFitter.Fit(Font, "Watch a video +100", new TextFitRequest(120, 40, 30, 10, Wrap: false));
        Assert.True(squeezed.Size < 30);
        Assert.Single(squeezed.Lines);

        // Wrapping comes before shrinking: the size stays at 20 and the text takes several lines.
        // Joining them with spaces gives back the input, so breaks fall between words and nothing
        // is lost.
        var wrapped = TextFitter.Fit(Font, "Come back every day for more", new TextFitRequest(160, 200, 20, 10, Wrap: true));
        Assert.Equal(20, wrapped.Size);
        Assert.True(wrapped.Lines.Count > 1);
        Assert.Equal("Come back every day for more", string.Join(' ', wrapped.Lines));
    }

    [Fact]
    public void At_the_smallest_size_what_still_overflows_is_cut_with_an_ellipsis()
    {
        // Forty words cannot fit in 100 by 30 even at size 12. The size stops there, the last line
        // ends in an ellipsis, and the block has to fit with that ellipsis included.
        var block = TextFitter.Fit(Font, string.Join(' ', Enumerable.Repeat("overflowing", 40)), new TextFitRequest(100, 30, 20, 12, Wrap: true));
        Assert.Equal(12, block.Size);
        Assert.EndsWith("…", block.Lines[^1]);
        Assert.True(block.FitsIn(100, 30));
    }
}
