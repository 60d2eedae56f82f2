using SkiaSharp;

namespace Pellix.Engine.Drawing;

/// <summary>Saves the canvas and puts it back when disposed; a struct, since renderers open one per draw.</summary>
public readonly ref struct CanvasScope
{
    private readonly SKCanvas _canvas;
    private readonly int _count;

    public CanvasScope(SKCanvas canvas)
    {
        _canvas = canvas;
        _count = canvas.Save();
    }

    public void Dispose() => _canvas.RestoreToCount(_count);
}
