using System.Numerics;

namespace Pellix.Engine.Input;

/// <summary>One thing the player did, in canvas pixels (origin top-left, y down), queued by the host.</summary>
public abstract record InputEvent;

public enum PointerPhase
{
    Down,
    Move,
    Up,
    /// <summary>The pointer left the window or the host lost it; a press in progress ends without a tap.</summary>
    Cancel,
}

/// <summary>The touch: the left mouse button or a finger. Moves arrive with or without a press, for hover.</summary>
public sealed record PointerEvent(PointerPhase Phase, Vector2 Position) : InputEvent;

/// <summary>Mouse wheel, in notches; positive scrolls the content up (towards the top).</summary>
public sealed record WheelEvent(float Notches, Vector2 Position) : InputEvent;

public sealed record KeyEvent(Key Key, bool Down, bool Repeat) : InputEvent;

/// <summary>Typed characters, for text fields.</summary>
public sealed record TextEvent(string Text) : InputEvent;

public enum Key
{
    Unknown,
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Tab,
    Space,
}
