/*
 * Reads the picture sources from the content folder and writes the files made from them. Read
 * checks each SVG through Check, which leaves the parsing to PictureSvg, and returns only when the
 * whole folder has passed. Write takes that list and stores one sprite per piece and one JSON
 * export per picture. It relies on Check for names that can be used in paths.
 */
using System.Text.Json.Nodes;
using Pellix.Coloring.Data;
using Pellix.Core;
using Pellix.Ecs.Colors;
using Pellix.Platform.Storage;

namespace Pellix.Tools.Content;

/// <summary>
/// The colouring pictures: SVG sources under pictures/, one NAME.svg per picture. Each becomes a stored picture,
/// one sprite per piece, and the design export the game falls back to when its stored row is gone.
/// </summary>
internal static class PictureSources
{
    public const string Folder = "pictures";
    public const string Extension = ".svg";

    public static IReadOnlyList<PictureSource> Read(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, Folder);
        // A content folder without pictures gives an empty list. The ordinal sort is there because
        // GetFiles promises no order, so the result stays the same between machines.
        string[] files = Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*" + Extension).Order(StringComparer.Ordinal)] : [];
        // The path relative to the content folder is the one shown in errors.
        return [.. files.Select(file => Check(Path.GetRelativePath(contentFolder, file), Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)))];
    }

    public static void Write(string outputFolder, IReadOnlyList<PictureSource> pictures)
    {
        foreach (var picture in pictures)
        {
            var name = picture.Image.Name!;
            foreach (var (piece, sprite) in picture.Sprites)
            {
                // Check has tested both names with IsPlainName, which the not-null mark on the
                // path leans on.
                WriteText(Path.Combine(outputFolder, ColoringSprites.PathOf(name, piece)!), sprite);
            }

            WriteText(Path.Combine(outputFolder, ColoringTexts.Folder + name + ColoringTexts.Extension), ToExport(picture.Image).ToJsonString());
        }
    }

    private static PictureSource Check(string file, string name, string text)
    {
        // The file name becomes a folder and a file name in the output, so it is tested before any
        // parsing.
        if (!ColoringSprites.IsPlainName(name))
        {
            throw new ContentError(file, 1, $"the picture name {name} cannot name a folder");
        }

        var source = PictureSvg.Read(file, name, text);
        var pieces = source.Image.Pieces!;
        if (pieces.Length == 0)
        {
            throw new ContentError(file, 1, "the picture has no pieces");
        }

        return pieces.FirstOrDefault(piece => !ColoringSprites.IsPlainName(piece.Name)) is { } odd
            ? throw new ContentError(file, 1, $"the piece name {odd.Name} cannot name a file")
            : source;
    }

    /// <summary>The design-tool document form the game reads pictures from when the store has none.</summary>
    private static JsonObject ToExport(ColoringImage image)
    {
        var frame = new JsonObject
        {
            ["name"] = image.Name,
            ["absoluteBoundingBox"] = Box(0, 0, image.Width, image.Height),
            ["children"] = new JsonArray([.. image.Pieces!.Select(ToExportPiece)]),
        };
        // The frame sits at document, first child, first child, first child; a reader of this form
        // has to walk the same depth.
        return new JsonObject { ["document"] = new JsonObject { ["children"] = new JsonArray(new JsonObject { ["children"] = new JsonArray(frame) }) } };
    }

    private static JsonNode ToExportPiece(ColoringPiece piece)
    {
        // OfType drops colours that parse to null. A piece without basic colours gets an empty
        // fills array, not a missing one.
        var fills = (piece.BasicColors ?? []).Select(CustomColorParser.Parse).OfType<Engine.Drawing.Color>()
            .Select(c => (JsonNode)new JsonObject { ["color"] = new JsonObject { ["r"] = c.R, ["g"] = c.G, ["b"] = c.B, ["a"] = c.A } });
        return new JsonObject
        {
            ["name"] = piece.Name,
            ["absoluteBoundingBox"] = Box(piece.X, piece.Y, piece.Width, piece.Height),
            ["fills"] = new JsonArray([.. fills]),
        };
    }

    /// <summary>
    /// Builds a new object on each call, as a JSON node can have only one parent.
    /// </summary>
    private static JsonObject Box(float x, float y, float width, float height) => new() { ["x"] = x, ["y"] = y, ["width"] = width, ["height"] = height };

    private static void WriteText(string path, string text)
    {
        // The folder must exist before the write; creating one that is already there does nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.WriteAllText(path, text);
    }
}
