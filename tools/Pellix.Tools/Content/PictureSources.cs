using System.Text.Json;
using Pellix.Coloring.Data;
using Pellix.Core;

namespace Pellix.Tools.Content;

/// <summary>The colouring pictures: design exports under pictures/, one NAME.json per picture, read as the game reads them.</summary>
internal static class PictureSources
{
    public static IReadOnlyList<ColoringImage> Read(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, ColoringTexts.Folder);
        string[] files = Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*" + ColoringTexts.Extension).Order(StringComparer.Ordinal)] : [];
        return [.. files.Select(file => Parse(Path.GetRelativePath(contentFolder, file), Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)))];
    }

    private static ColoringImage Parse(string file, string name, string text)
    {
        ColoringImage? image;
        try
        {
            image = ColoringExport.Parse(name, text);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException or FormatException)
        {
            throw new ContentError(file, 1, e.Message);
        }

        if (image?.Pieces is not { Length: > 0 } pieces)
        {
            throw new ContentError(file, 1, "the picture has no pieces");
        }

        var twice = pieces.GroupBy(piece => piece.Name).FirstOrDefault(group => group.Count() > 1);
        return twice is null ? image : throw new ContentError(file, 1, $"two pieces are named {twice.Key}");
    }
}
