using Pellix.Engine.Audio;
using Pellix.Engine.Hosting;
using Pellix.Engine.Input;
using SkiaSharp;

namespace Pellix.App;

/// <summary>Builds the game for a host.</summary>
public static class GameEntry
{
    public static IHostedGame Create(LaunchOptions options, TimeProvider wallClock) => new ProvisionalGame();

    // Replaced by the real game as soon as the engine core lands.
    private sealed class ProvisionalGame : IHostedGame, IAudioSource
    {
        private System.Numerics.Vector2 _pointer = new(270, 480);
        private bool _quit;

        public SKSizeI CanvasSize => new(540, 960);
        public bool QuitRequested => _quit;
        public IAudioSource Audio => this;
        public int SampleRate => 48000;

        public void Enqueue(InputEvent input)
        {
            if (input is PointerEvent p) _pointer = p.Position;
            if (input is KeyEvent { Key: Key.Escape, Down: true }) _quit = true;
        }

        public void RunFrame(TimeSpan realElapsed) { }

        public void Draw(SKCanvas canvas, SKSizeI pixelSize)
        {
            var viewport = new CanvasViewport(CanvasSize, pixelSize);
            canvas.Clear(SKColors.Black);
            canvas.SetMatrix(viewport.Matrix);
            using var paint = new SKPaint { Color = SKColor.Parse("#14162B") };
            canvas.DrawRect(0, 0, 540, 960, paint);
            paint.Color = SKColor.Parse("#FFC83D");
            paint.IsAntialias = true;
            canvas.DrawCircle(_pointer.X, _pointer.Y, 20, paint);
            canvas.ResetMatrix();
        }

        public void SetFocus(bool focused) { }
        public void Shutdown() { }
        public void Mix(Span<float> interleavedStereo) => interleavedStereo.Clear();
    }
}
