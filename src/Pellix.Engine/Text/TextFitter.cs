/*
 * Fit lays the text out at falling sizes and returns the first block that fits; if none above the
 * minimum does, the layout at the minimum goes through Cut. One SKFont is shared by the whole run:
 * LayOut sets its size, and Cut and Shorten measure with the size it left, so Cut must directly
 * follow the LayOut that made its block.
 */
using SkiaSharp;

namespace Pellix.Engine.Text;

/// <summary>
/// Breaks a text into lines for a box, shrinking the size from the largest to the smallest allowed until
/// it fits; at the smallest size, lines that still do not fit are cut with an ellipsis, so the result
/// never leaves the box.
/// </summary>
public static class TextFitter
{
    private const string Ellipsis = "…";

    public static TextBlock Fit(SKTypeface typeface, string text, TextFitRequest request)
    {
        if (string.IsNullOrEmpty(text) || request.Width <= 0 || request.Height <= 0)
        {
            return TextBlock.Empty;
        }

        using var font = new SKFont(typeface, request.MaxSize) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var minSize = Math.Clamp(request.MinSize, 1, request.MaxSize);
        // The minimum itself is not tried here but left to Cut, which keeps a block that already
        // fits. From 20 with a minimum of 18.5, the loop tries 20 and 19, then stops at 18.5.
        for (var size = request.MaxSize; size > minSize; size = Math.Max(minSize, size - Step(size)))
        {
            var block = LayOut(font, text, size, request);
            if (block.FitsIn(request.Width, request.Height))
            {
                return block;
            }
        }

        return Cut(font, LayOut(font, text, minSize, request), request);
    }

    /// <summary>
    /// Steps are 4% of the size but at least 1: 50 drops by 2, and from 25 down each step is 1.
    /// </summary>
    private static float Step(float size) => Math.Max(1f, size * 0.04f);

    private static TextBlock LayOut(SKFont font, string text, float size, TextFitRequest request)
    {
        font.Size = size;
        var metrics = font.Metrics;
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (request.Wrap)
            {
                Wrap(font, paragraph, request.Width, lines);
            }
            else
            {
                lines.Add(paragraph);
            }
        }

        var widths = lines.Select(line => font.MeasureText(line)).ToArray();
        // Skia gives the ascent as a negative number, so it is negated when the font reports no
        // cap height.
        var capHeight = metrics.CapHeight > 0 ? metrics.CapHeight : -metrics.Ascent * 0.7f;
        return new TextBlock(size, lines, widths, size * request.LineSpacing, capHeight, metrics.Descent);
    }

    private static void Wrap(SKFont font, string paragraph, float width, List<string> lines)
    {
        var line = "";
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : $"{line} {word}";
            if (font.MeasureText(candidate) <= width)
            {
                line = candidate;
                continue;
            }

            if (line.Length > 0)
            {
                lines.Add(line);
            }

            line = BreakLongWord(font, word, width, lines);
        }

        // Runs even for an empty paragraph, so a blank line in the text keeps its height.
        lines.Add(line);
    }

    /// <summary>Splits a word wider than the box over several lines; returns the part left for the next.</summary>
    private static string BreakLongWord(SKFont font, string word, float width, List<string> lines)
    {
        // Each pass takes at least one character, so the loop ends even in a box narrower than a
        // single letter.
        while (word.Length > 1 && font.MeasureText(word) > width)
        {
            var take = word.Length - 1;
            while (take > 1 && font.MeasureText(word.AsSpan(0, take)) > width)
            {
                take--;
            }

            lines.Add(word[..take]);
            word = word[take..];
        }

        return word;
    }

    private static TextBlock Cut(SKFont font, TextBlock block, TextFitRequest request)
    {
        // Solves TextBlock.Height for the line count. With height 50, cap height 14, descent 4 and
        // line height 20, (50 - 18) / 20 + 1 = 2.6, so two lines stay.
        var room = (int)MathF.Floor(((request.Height - block.CapHeight - block.Descent) / block.LineHeight) + 1);
        var lines = block.Lines.Take(Math.Max(0, room)).ToList();
        if (lines.Count == 0 || block.CapHeight + block.Descent > request.Height)
        {
            return TextBlock.Empty with { Size = block.Size };
        }

        if (lines.Count < block.Lines.Count)
        {
            // Marks the dropped lines, and must come before Shorten, which makes room for the mark
            // if the line is now too wide.
            lines[^1] += Ellipsis;
        }

        for (var i = 0; i < lines.Count; i++)
        {
            lines[i] = Shorten(font, lines[i], request.Width);
        }

        return block with { Lines = lines, Widths = lines.Select(l => font.MeasureText(l)).ToArray() };
    }

    private static string Shorten(SKFont font, string line, float width)
    {
        if (font.MeasureText(line) <= width)
        {
            return line;
        }

        // Strips a mark Cut has already added, so it isn't doubled.
        var body = line.TrimEnd('…');
        while (body.Length > 0 && font.MeasureText(body + Ellipsis) > width)
        {
            body = body[..^1];
        }

        return body.Length == 0 ? "" : body.TrimEnd() + Ellipsis;
    }
}
