/*
 * Turns SVG text into a PictureSource: the picture record plus a small standalone SVG for each
 * piece. Read loads the document, takes the picture size from the viewBox, and sends each path
 * with an id through ReadPiece, which measures it, reads its fill and hold-back count, and has
 * Sprite redraw it in its own box. Input that breaks a rule ends in a ContentError, with the
 * element's line where one is known.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Pellix.Core;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;
using SkiaSharp;

namespace Pellix.Tools.Content;

/// <summary>
/// Reads a picture source: an SVG whose paths with an id are the pieces, in drawing order. A piece's fill is
/// its own colour and its art is drawn white, so the game can paint it; a piece without a fill keeps its own
/// look (line art). "data-open-after" holds back a piece until that many pieces are painted.
/// </summary>
internal static class PictureSvg
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    public static PictureSource Read(string file, string name, string text)
    {
        var root = Load(file, text);
        var (width, height) = Size(file, root);
        // Descendants also finds paths nested in groups and returns them in document order, which
        // becomes the order of the Pieces array. Paths without an id are left out without an
        // error.
        var pieces = root.Descendants(Svg + "path").Where(path => path.Attribute("id") is not null).Select(path => ReadPiece(file, path)).ToList();
        // Repeated names are caught here because ToDictionary below would throw on them without
        // naming the file.
        if (pieces.GroupBy(piece => piece.Piece.Name).FirstOrDefault(group => group.Count() > 1) is { } twice)
        {
            throw new ContentError(file, 1, $"two pieces are named {twice.Key}");
        }

        var image = new ColoringImage { Name = name, Width = width, Height = height, Pieces = [.. pieces.Select(piece => piece.Piece)] };
        return new PictureSource(image, pieces.ToDictionary(piece => piece.Piece.Name!, piece => piece.Sprite));
    }

    private static XElement Load(string file, string text)
    {
        try
        {
            var root = XDocument.Parse(text, LoadOptions.SetLineInfo).Root;
            // The name is compared with its namespace, so an svg root that does not declare the
            // SVG namespace is refused.
            return root?.Name == Svg + "svg" ? root : throw new ContentError(file, 1, "the picture is not an SVG document");
        }
        catch (XmlException e)
        {
            throw new ContentError(file, e.LineNumber, e.Message);
        }
    }

    private static (float Width, float Height) Size(string file, XElement root)
    {
        var box = ((string?)root.Attribute("viewBox"))?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        // A viewBox of "0 0 400 300" gives a picture 400 wide and 300 high; commas may separate
        // the numbers too.
        if (box is not { Length: 4 } || !TryNumber(box[2], out var width) || !TryNumber(box[3], out var height) || width <= 0 || height <= 0)
        {
            throw new ContentError(file, LineOf(root), "the picture needs a viewBox with a width and a height");
        }

        return (width, height);
    }

    private static (ColoringPiece Piece, string Sprite) ReadPiece(string file, XElement path)
    {
        var line = LineOf(path);
        var name = (string)path.Attribute("id")!;
        using var shape = SKPath.ParseSvgPathData((string?)path.Attribute("d") ?? "") ?? throw new ContentError(file, line, $"the piece {name} has no readable path");
        // Tight bounds follow the curve itself, not its control points, so the box has no empty
        // margin.
        var bounds = shape.TightBounds;
        // The width counts only when the path also names a stroke other than "none".
        var stroke = TryNumber((string?)path.Attribute("stroke-width"), out var strokeWidth) && (string?)path.Attribute("stroke") is not (null or "none") ? strokeWidth : 0;
        // A stroke lies half on each side of the path, so a width of 4 adds 2 per side and a 100
        // by 50 shape becomes 104 by 54. Without this the sprite's box would cut the stroke.
        bounds.Inflate(stroke / 2, stroke / 2);
        // A straight horizontal line has no height and fails here, unless its stroke has just
        // given it some.
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            throw new ContentError(file, line, $"the piece {name} has no area");
        }

        var fill = Fill(file, line, name, (string?)path.Attribute("fill"));
        var piece = new ColoringPiece
        {
            Name = name,
            X = bounds.Left,
            Y = bounds.Top,
            Width = bounds.Width,
            Height = bounds.Height,
            BasicColors = fill is { } color ? [CustomColorParser.ToString(color)] : null,
            OpenAfterCompletedPiecesNumber = OpenAfter(file, line, name, (string?)path.Attribute("data-open-after")),
        };
        return (piece, Sprite(path, bounds, fill is not null));
    }

    /// <summary>A painted piece is white in its own box, so the game's tint gives exactly the painted colour.</summary>
    private static string Sprite(XElement path, SKRect bounds, bool painted)
    {
        // The id and the hold-back count are for this reader only and stay out of the art; the
        // other attributes, such as the stroke, are copied.
        var art = new XElement(Svg + "path", path.Attributes().Where(a => a.Name.LocalName is not ("id" or "data-open-after")));
        if (painted)
        {
            art.SetAttributeValue("fill", "#FFFFFF");
        }

        // The box keeps the picture's coordinates, so the path data needs no shifting. A piece at
        // 10, 20 sized 30 by 40 gets "10 20 30 40".
        var box = string.Join(' ', new[] { bounds.Left, bounds.Top, bounds.Width, bounds.Height }.Select(Text));
        var svg = new XElement(Svg + "svg", new XAttribute("viewBox", box), new XAttribute("width", Text(bounds.Width)), new XAttribute("height", Text(bounds.Height)), art);
        return svg.ToString(SaveOptions.DisableFormatting);
    }

    private static Color? Fill(string file, int line, string name, string? fill)
    {
        // A missing fill and "none" both mean line art, which leaves BasicColors null and the
        // sprite unwhitened.
        if (fill is null or "none")
        {
            return null;
        }

        // Only a hash with six or eight hex digits reaches Color.Hex; a colour name such as "red"
        // is an error.
        return fill.StartsWith('#') && fill.Length is 7 or 9 && fill[1..].All(Uri.IsHexDigit)
            ? Color.Hex(fill)
            : throw new ContentError(file, line, $"the piece {name} has the fill {fill}: write none or #RRGGBB");
    }

    /// <summary>
    /// NumberStyles.None allows digits alone, so "3" passes while "-1" and " 3" fail. "0" gives 0,
    /// not null, so LevelPieces still treats that piece as held back.
    /// </summary>
    private static int? OpenAfter(string file, int line, string name, string? text) => text switch
    {
        null => null,
        _ when int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) => count,
        _ => throw new ContentError(file, line, $"the piece {name} has data-open-after {text}: write a count of pieces"),
    };

    /// <summary>
    /// False for null, so callers can pass an absent attribute. The invariant culture keeps the dot
    /// as decimal sign on any machine.
    /// </summary>
    private static bool TryNumber(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Rounds to at most three decimals and drops trailing zeros: 12.3456 becomes "12.346" and 12
    /// stays "12".
    /// </summary>
    private static string Text(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private static int LineOf(XElement element) => element is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 1;
}
