using System.Numerics;

namespace Pellix.Engine.Input;

/// <summary>
/// The player's input for the current frame. The host queues events at any time; the frame's input phase
/// takes them all, updates the touch and hands each event to the listeners (the widgets first).
/// </summary>
public sealed class InputState
{
    private readonly Queue<InputEvent> _queued = new();
    private readonly List<Action<InputEvent>> _listeners = [];
    private bool _backDown;

    /// <summary>The touch position in canvas pixels (origin top-left, y down).</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    public bool PointerWentDown { get; private set; }

    public bool PointerWentUp { get; private set; }

    public bool PointerMoved { get; private set; }

    /// <summary>Escape was pressed this frame (repeats of a held key do not count).</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Escape is down this frame: held from an earlier one, or pressed in this one even if already let go.</summary>
    public bool BackHeld => _backDown || BackPressed;

    public void Enqueue(InputEvent input) => _queued.Enqueue(input);

    /// <summary>Listeners see every event of the frame in order; added first, called first.</summary>
    public void Listen(Action<InputEvent> listener) => _listeners.Add(listener);

    public void Unlisten(Action<InputEvent> listener) => _listeners.Remove(listener);

    /// <summary>The frame's input phase.</summary>
    public void BeginFrame()
    {
        PointerWentDown = PointerWentUp = PointerMoved = BackPressed = false;
        while (_queued.TryDequeue(out var input))
        {
            Apply(input);
            foreach (var listener in _listeners.ToArray())
            {
                listener(input);
            }
        }
    }

    private void Apply(InputEvent input)
    {
        switch (input)
        {
            case PointerEvent pointer:
                ApplyPointer(pointer);
                break;
            case KeyEvent { Key: Key.Escape, Down: true, Repeat: false }:
                BackPressed = _backDown = true;
                break;
            case KeyEvent { Key: Key.Escape, Down: false }:
                _backDown = false;
                break;
        }
    }

    private void ApplyPointer(PointerEvent pointer)
    {
        PointerPosition = pointer.Position;
        switch (pointer.Phase)
        {
            case PointerPhase.Down:
                IsPointerDown = PointerWentDown = true;
                break;
            case PointerPhase.Up:
                PointerWentUp = IsPointerDown;
                IsPointerDown = false;
                break;
            case PointerPhase.Move:
                PointerMoved |= IsPointerDown;
                break;
            case PointerPhase.Cancel:
                IsPointerDown = false;
                break;
        }
    }
}
