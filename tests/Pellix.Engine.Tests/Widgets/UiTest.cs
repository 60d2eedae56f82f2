/*
 * Gives widget tests a running stage with a canvas and simple pointer gestures. The constructor
 * puts the nodes under the canvas and runs one frame, so layout can be read at once. Pointer
 * merely queues an event; Tap and Drag also run the frames that handle it.
 */
using System.Numerics;
using Pellix.Engine.Input;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;

namespace Pellix.Engine.Tests.Widgets;

/// <summary>A stage with one interface canvas, and the pointer in interface pixels (y up).</summary>
internal sealed class UiTest : IDisposable
{
    private readonly TestStage _test = new();

    public UiTest(params Node[] children)
    {
        Canvas = new Node("Canvas") { new UiCanvas() };
        // Order matters for hits: a later child lies above an earlier one.
        foreach (var child in children)
        {
            Canvas.Add(child);
        }

        Stage.AddRoot(Canvas);
        Frame();
    }

    public Node Canvas { get; }

    public Stage Stage => _test.Stage;

    public void Frame(int count = 1) => _test.Frames(count);

    /// <summary>
    /// Turns y round, since stage events count from the top: on a canvas 960 high, y 150 is sent as
    /// 810.
    /// </summary>
    public void Pointer(PointerPhase phase, float x, float y) =>
        Stage.Input.Enqueue(new PointerEvent(phase, new Vector2(x, Stage.Camera.CanvasSize.Height - y)));

    /// <summary>
    /// Press and release are handled within a single frame.
    /// </summary>
    public void Tap(float x, float y)
    {
        Pointer(PointerPhase.Down, x, y);
        Pointer(PointerPhase.Up, x, y);
        Frame();
    }

    /// <summary>Presses, moves in steps to the end point over several frames, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Pointer(PointerPhase.Down, from.X, from.Y);
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)steps);
            Pointer(PointerPhase.Move, at.X, at.Y);
            Frame();
        }

        Pointer(PointerPhase.Up, to.X, to.Y);
        Frame();
    }

    public void Dispose() => _test.Dispose();
}
