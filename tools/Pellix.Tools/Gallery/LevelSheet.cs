/*
 * Lays levels out as miniatures on PNG pages, a chunk of the list to a page. The page step makes
 * the surface and moves the canvas origin to each cell, so everything below it works in
 * coordinates local to one cell. There a single scale and mapping from world units to pixels is
 * worked out, and the field and block painters receive finished pixel positions. Painting order
 * matters: the field goes down first, then each block, then its frost or shield outline. Apart
 * from constants and fixed colours nothing is shared, as canvas and font are passed down.
 */
using System.Globalization;
using System.Numerics;
using Pellix.Core;
using Pellix.Ui.Kit;
using SkiaSharp;

namespace Pellix.Tools.Gallery;

/// <summary>
/// Contact sheets of the levels: forty miniatures a page, each with its number and name, the whole figure
/// drawn, the part that starts above the field behind a line, so dull or look-alike layouts stand out.
/// </summary>
public static class LevelSheet
{
    public const int Columns = 8;
    public const int Rows = 5;
    public const int PerSheet = Columns * Rows;
    public const int CellWidth = 200;
    public const int CellHeight = 320;

    private const float Margin = 10;
    /// <summary>
    /// Strip at the top of each cell that the scale in DrawCell leaves free for the title, whose
    /// baselines at 23 and 24 fall inside it.
    /// </summary>
    private const float Header = 34;

    private static readonly SKColor Background = Palette.Background.ToSkia();
    private static readonly SKColor Field = Palette.Field.ToSkia();
    private static readonly SKColor Raised = Palette.Raised.ToSkia();
    private static readonly SKColor Text = Palette.Text.ToSkia();
    private static readonly SKColor Muted = Palette.Muted.ToSkia();
    private static readonly SKColor Frost = SKColor.Parse("#BFE8FF");
    private static readonly SKColor Shield = SKColor.Parse("#8F96B8");

    /// <summary>The name of the sheet that starts with a level: "Levels-041-080".</summary>
    public static string NameFor(int first, int last) =>
        string.Create(CultureInfo.InvariantCulture, $"Levels-{first:000}-{last:000}");

    /// <summary>Draws every level, in order, onto as many sheets as they fill; returns the files written.</summary>
    public static IReadOnlyList<string> Draw(IReadOnlyList<Level> levels, string directory, SKTypeface typeface)
    {
        // Must come before the first page, because File.Create does not make missing folders.
        Directory.CreateDirectory(directory);
        var files = new List<string>();
        // Chunk keeps the order and leaves the last page short: 95 levels give pages of 40, 40 and
        // 15, and an empty list writes no file.
        foreach (var page in levels.Chunk(PerSheet))
        {
            var file = Path.Combine(directory, NameFor(page[0].Number, page[^1].Number) + ".png");
            DrawPage(page, file, typeface);
            files.Add(file);
        }

        return files;
    }

    private static void DrawPage(Level[] page, string file, SKTypeface typeface)
    {
        // Rounds up so a short page has no blank rows: 15 levels give (15 + 7) / 8 = 2 rows, a
        // picture 640 pixels high.
        var rows = (page.Length + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Columns * CellWidth, rows * CellHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(Background);
        using var font = new SKFont(typeface, 17);
        for (var index = 0; index < page.Length; index++)
        {
            canvas.Save();
            // Index 10 is column 2 of row 1, so its origin is (400, 320). Translations add up,
            // hence the Save and Restore around each cell.
            canvas.Translate(index % Columns * CellWidth, index / Columns * CellHeight);
            DrawCell(canvas, page[index], font);
            canvas.Restore();
        }

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }

    private static void DrawCell(SKCanvas canvas, Level level, SKFont font)
    {
        DrawTitle(canvas, level, font);
        var blocks = level.Blocks ?? [];
        // Top edge of the highest block in world units. The field's own height joins the list, so
        // the result is never below the field and Max has a value even without blocks.
        var top = blocks.Select(b => b.Position.Y + (b.Size.Y / 2)).Append(level.Size.Y).Max();
        // The tighter direction sets one scale for both axes, so shapes keep their proportions. A
        // 9 by 14 field with nothing above it allows 180 / 9 = 20 across but 276 / 14 = 19.7
        // upwards, so 19.7 is used and the spare width is split evenly by left.
        var unit = MathF.Min((CellWidth - (2 * Margin)) / level.Size.X, (CellHeight - Header - Margin) / top);
        var left = (CellWidth - (unit * level.Size.X)) / 2;
        var bottom = CellHeight - Margin;
        // World Y grows upwards and canvas Y downwards, so heights are subtracted from the bottom
        // edge.
        SKPoint ToCell(Vector2 world) => new(left + (world.X * unit), bottom - (world.Y * unit));

        DrawField(canvas, ToCell(Vector2.Zero), ToCell(level.Size), ToCell(new Vector2(0, top)));
        foreach (var block in blocks)
        {
            var centre = ToCell(block.Position);
            // Half extents at 0.45 instead of 0.5 leave a gap between neighbours: at 20 pixels a
            // unit, a block one unit wide is drawn 18 wide.
            var half = new SKSize(block.Size.X * unit * 0.45f, block.Size.Y * unit * 0.45f);
            DrawBlock(canvas, block, new SKRect(centre.X - half.Width, centre.Y - half.Height, centre.X + half.Width, centre.Y + half.Height));
        }
    }

    private static void DrawTitle(SKCanvas canvas, Level level, SKFont font)
    {
        using var number = new SKPaint { Color = Text, IsAntialias = true };
        using var name = new SKPaint { Color = Muted, IsAntialias = true };
        var label = level.Number.ToString(CultureInfo.InvariantCulture);
        canvas.DrawText(label, Margin, 24, SKTextAlign.Left, font, number);
        // The name starts after the measured number, so a longer number leaves it less room.
        var start = Margin + font.MeasureText(label) + 8;
        using var small = new SKFont(font.Typeface, 12);
        canvas.DrawText(Fit(level.DebugName ?? "", small, CellWidth - start - Margin), start, 23, SKTextAlign.Left, small, name);
    }

    private static string Fit(string text, SKFont font, float width)
    {
        if (font.MeasureText(text) <= width)
        {
            return text;
        }

        var cut = text;
        // Drops one character at a time until the text fits with its ellipsis, but keeps at least
        // one, even if that is still too wide.
        while (cut.Length > 1 && font.MeasureText(cut + "…") > width)
        {
            cut = cut[..^1];
        }

        return cut.TrimEnd() + "…";
    }

    // The field the player sees at the start, and a line where the rows still above it begin.
    private static void DrawField(SKCanvas canvas, SKPoint origin, SKPoint fieldCorner, SKPoint figureTop)
    {
        using var fill = new SKPaint { Color = Field, IsAntialias = true };
        using var edge = new SKPaint { Color = Raised, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
        // The origin is the bottom left corner and fieldCorner the top right, so the rectangle's
        // top comes from fieldCorner.
        canvas.DrawRect(new SKRect(origin.X, fieldCorner.Y, fieldCorner.X, origin.Y), fill);
        canvas.DrawRect(new SKRect(origin.X, fieldCorner.Y, fieldCorner.X, origin.Y), edge);
        // A smaller Y is higher on the canvas. Blocks reaching less than a pixel above the field
        // get no dashed frame.
        if (figureTop.Y < fieldCorner.Y - 1)
        {
            using var dashes = new SKPaint
            {
                Color = Raised,
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = 1,
                PathEffect = SKPathEffect.CreateDash([4, 4], 0),
            };
            canvas.DrawRect(new SKRect(origin.X, figureTop.Y, fieldCorner.X, fieldCorner.Y), dashes);
        }
    }

    private static void DrawBlock(SKCanvas canvas, Block block, SKRect rect)
    {
        if (block is Box box)
        {
            DrawBox(canvas, box, rect);
        }
        else
        {
            DrawSpecial(canvas, block, rect);
        }

        // Frost and shield are tested separately, so a block with both gets both outlines, the
        // shield on top.
        if (block.FrozenSteps > 0)
        {
            using var frost = new SKPaint { Color = Frost, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
            canvas.DrawRect(rect, frost);
        }

        if (block.DeactivationPeriod > 0)
        {
            using var shield = new SKPaint { Color = Shield, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f };
            canvas.DrawRoundRect(rect, 2, 2, shield);
        }
    }

    private static void DrawBox(SKCanvas canvas, Box box, SKRect rect)
    {
        using var paint = new SKPaint { Color = box.Color.ToSkia(), IsAntialias = true };
        switch (box.Type)
        {
            case BoxType.Round:
                canvas.DrawOval(rect, paint);
                break;
            case BoxType.Square:
                canvas.DrawRoundRect(rect, rect.Width * 0.15f, rect.Height * 0.15f, paint);
                break;
            default:
                using (var path = Outline(box.Type, rect))
                {
                    canvas.DrawPath(path, paint);
                }

                break;
        }
    }

    private static SKPath Outline(BoxType type, SKRect r)
    {
        // Each triangle has its right angle at the corner in its name; any other type reaching
        // this point becomes a diamond through the middles of the four sides.
        SKPoint[] corners = type switch
        {
            BoxType.TriangleTopLeft => [new(r.Left, r.Top), new(r.Right, r.Top), new(r.Left, r.Bottom)],
            BoxType.TriangleTopRight => [new(r.Left, r.Top), new(r.Right, r.Top), new(r.Right, r.Bottom)],
            BoxType.TriangleBottomLeft => [new(r.Left, r.Top), new(r.Left, r.Bottom), new(r.Right, r.Bottom)],
            BoxType.TriangleBottomRight => [new(r.Right, r.Top), new(r.Right, r.Bottom), new(r.Left, r.Bottom)],
            _ => [new(r.MidX, r.Top), new(r.Right, r.MidY), new(r.MidX, r.Bottom), new(r.Left, r.MidY)],
        };
        using var builder = new SKPathBuilder();
        builder.MoveTo(corners[0]);
        foreach (var corner in corners.Skip(1))
        {
            builder.LineTo(corner);
        }

        builder.Close();
        // Detach hands the path to the caller, who must dispose it; the builder itself ends here.
        return builder.Detach();
    }

    // Special blocks are rings in their own colours, so they read apart from the boxes at a glance.
    private static void DrawSpecial(SKCanvas canvas, Block block, SKRect rect)
    {
        var color = block.GetBlockType() switch
        {
            BlockType.Bomb => SKColor.Parse("#F25C54"),
            BlockType.Laser => SKColor.Parse("#FF7AE0"),
            BlockType.Duplicator => SKColor.Parse("#FFC83D"),
            BlockType.BallsIncreaser => SKColor.Parse("#0ACF83"),
            BlockType.ShellGiver => SKColor.Parse("#7FD3FF"),
            _ => SKColor.Parse("#F2F2F2"),
        };
        using var ring = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f };
        using var dot = new SKPaint { Color = color, IsAntialias = true };
        // Negative inflation shrinks the rectangle: 18 pixels wide gives an inset of 2.7 on every
        // side, a ring 12.6 across and a dot of radius 2.2.
        var inset = rect.Width * 0.15f;
        canvas.DrawOval(SKRect.Inflate(rect, -inset, -inset), ring);
        canvas.DrawCircle(rect.MidX, rect.MidY, rect.Width * 0.12f, dot);
    }
}
