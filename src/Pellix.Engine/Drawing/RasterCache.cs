using SkiaSharp;

namespace Pellix.Engine.Drawing;

/// <summary>
/// Images made once by key and kept, up to a count; past it the cache starts afresh. Sizes and colours of
/// what a frame draws are few, so a full cache means the scale changed and the old images are done with.
/// </summary>
public sealed class RasterCache<TKey>(int capacity, Func<TKey, SKImage> render)
    where TKey : notnull
{
    private readonly Dictionary<TKey, SKImage> _images = [];

    public SKImage Get(TKey key)
    {
        if (_images.TryGetValue(key, out var image))
        {
            return image;
        }

        if (_images.Count >= capacity)
        {
            Clear();
        }

        image = render(key);
        _images[key] = image;
        return image;
    }

    public void Clear()
    {
        foreach (var image in _images.Values)
        {
            image.Dispose();
        }

        _images.Clear();
    }
}
