using System.Collections.Concurrent;
using System.Text.Json;
using SkiaSharp;
using Svg.Skia;

namespace Pellix.Engine.Drawing;

/// <summary>
/// Loads the game's content by path relative to one root, caching what it loaded. A path that would lead
/// outside the root is refused.
/// </summary>
public sealed class ResourceStore(string root)
{
    private readonly ConcurrentDictionary<string, object> _cache = new();

    public string Root { get; } = Path.GetFullPath(root);

    public string ResolvePath(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath) || Path.IsPathRooted(relativePath))
        {
            throw new UnauthorizedAccessException($"\"{relativePath}\" is not a content path.");
        }

        var full = Path.GetFullPath(Path.Combine(Root, relativePath));
        var rootWithSeparator = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            throw new UnauthorizedAccessException($"\"{relativePath}\" leads outside the content folder.");
        }

        return full;
    }

    public bool Exists(string relativePath) => File.Exists(ResolvePath(relativePath));

    public string Text(string relativePath) => Cached(relativePath, File.ReadAllText);

    public T Json<T>(string relativePath, JsonSerializerOptions? options = null)
        where T : notnull =>
        Cached(relativePath, path => JsonSerializer.Deserialize<T>(File.ReadAllText(path), options)
            ?? throw new InvalidDataException($"{relativePath} is empty."));

    /// <summary>Vector art, recorded once and drawn at any scale.</summary>
    public SKPicture Picture(string relativePath) => Cached(relativePath, LoadSvg);

    public SKImage Image(string relativePath) => Cached(relativePath, path =>
        SKImage.FromEncodedData(path) ?? throw new InvalidDataException($"{relativePath} is not an image."));

    public SKTypeface Typeface(string relativePath) => Cached(relativePath, path =>
        SKTypeface.FromFile(path) ?? throw new InvalidDataException($"{relativePath} is not a font."));

    private T Cached<T>(string relativePath, Func<string, T> load)
        where T : notnull
    {
        var key = $"{typeof(T).Name}:{relativePath}";
        return (T)_cache.GetOrAdd(key, _ => load(ResolvePath(relativePath)));
    }

    private static SKPicture LoadSvg(string path)
    {
        // The loader owns the picture it returns and frees it with itself, so keep a copy of our own.
        using var svg = new SKSvg();
        var loaded = svg.Load(path) ?? throw new InvalidDataException($"{Path.GetFileName(path)} is not drawable SVG.");
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(loaded.CullRect);
        canvas.DrawPicture(loaded);
        return recorder.EndRecording();
    }
}
