/*
 * Filters SDL events, converts their positions to canvas pixels and queues the results on the
 * game. GameWindowLoop passes in the events it does not handle itself, and calls CancelPress when
 * the pointer or focus leaves the window. Mouse and finger share a single press state, so the game
 * sees one Down, then one Up or Cancel, before the next Down.
 */
using System.Numerics;
using Pellix.Engine.Hosting;
using Pellix.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Pellix.Desktop;

/// <summary>
/// Turns SDL's mouse, finger and keyboard events into the game's input, in canvas pixels. The left button and
/// the first finger share one touch; a press that loses the window ends as a cancel, never as a tap.
/// </summary>
internal sealed class SdlInput(IHostedGame game, SdlWindow window)
{
    private bool _pressed;
    /// <summary>
    /// The finger that owns the current press; null when the mouse owns it or nothing is pressed.
    /// While it is set, mouse motion and button releases are ignored.
    /// </summary>
    private SDL_FingerID? _finger;
    /// <summary>
    /// The position last sent, reused for a cancel, which has no usable position of its own.
    /// </summary>
    private Vector2 _lastPosition;

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when IsLeftMouse(e.button):
                Press(FromWindow(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when IsLeftMouse(e.button) && _finger is null:
                Release(FromWindow(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL_TOUCH_MOUSEID && _finger is null:
                MoveMouse(e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.which != SDL_TOUCH_MOUSEID:
                Wheel(e.wheel);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Finger(e.Type, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                Key(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Text(e.text);
                break;
        }
    }

    /// <summary>Ends a press in progress without a tap: the pointer left the window or the window lost focus.</summary>
    public void CancelPress()
    {
        if (!_pressed)
        {
            return;
        }

        // Cleared first, so a mouse leave followed by a focus loss sends one Cancel. Lifting the
        // same finger later is ignored too, as its id is forgotten.
        _pressed = false;
        _finger = null;
        game.Enqueue(new PointerEvent(PointerPhase.Cancel, _lastPosition));
    }

    // Touch screens also report each finger as a mouse; the finger events are the ones used.
    private bool IsLeftMouse(in SDL_MouseButtonEvent button) =>
        button.Button == SDLButton.SDL_BUTTON_LEFT && button.which != SDL_TOUCH_MOUSEID;

    private void Press(Vector2 position)
    {
        // A press already held wins: a mouse click during a touch adds no second Down.
        if (_pressed)
        {
            return;
        }

        _pressed = true;
        Send(PointerPhase.Down, position);
    }

    private void Release(Vector2 position)
    {
        // Reached when the press was cancelled before the button came up; dropping it keeps an Up
        // from following a Cancel.
        if (!_pressed)
        {
            return;
        }

        _pressed = false;
        Send(PointerPhase.Up, position);
    }

    // While pressed, SDL keeps reporting the mouse outside the window; leaving it ends the press.
    private void MoveMouse(float x, float y)
    {
        var pixel = new Vector2(x, y) * window.PixelsPerPoint;
        var size = window.PixelSize;
        // Tested against the window and not the canvas, so the bars beside the canvas still count
        // as inside. With 2 pixels per point and a window 800 pixels wide, x = 400 becomes pixel
        // 800 and cancels, while 399 becomes 798 and moves.
        if (_pressed && (pixel.X < 0 || pixel.Y < 0 || pixel.X >= size.Width || pixel.Y >= size.Height))
        {
            CancelPress();
            return;
        }

        Send(PointerPhase.Move, ToCanvas(pixel));
    }

    private void Wheel(in SDL_MouseWheelEvent wheel)
    {
        // A flipped wheel reports the opposite sign, so -1 becomes 1 here. Purely sideways
        // scrolling has y = 0 and sends nothing.
        var notches = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -wheel.y : wheel.y;
        if (notches != 0)
        {
            game.Enqueue(new WheelEvent(notches, FromWindow(wheel.mouse_x, wheel.mouse_y)));
        }
    }

    private void Finger(SDL_EventType type, in SDL_TouchFingerEvent finger)
    {
        // SDL gives finger positions as a share of the window, so they scale by its pixel size
        // directly: 0.5 across 800 pixels is 400.
        var size = window.PixelSize;
        var position = ToCanvas(new Vector2(finger.x * size.Width, finger.y * size.Height));
        if (type == SDL_EventType.SDL_EVENT_FINGER_DOWN && !_pressed)
        {
            _finger = finger.fingerID;
            Press(position);
            return;
        }

        // Drops further fingers during a touch, and all fingers while the mouse holds the press,
        // since the stored id is then null.
        if (_finger != finger.fingerID)
        {
            return;
        }

        switch (type)
        {
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Send(PointerPhase.Move, position);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                Release(position);
                // Frees the slot, so the next finger can start a press and mouse motion counts
                // again.
                _finger = null;
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                CancelPress();
                break;
        }
    }

    private void Key(in SDL_KeyboardEvent key)
    {
        if (KeyOf(key.key) is { } mapped)
        {
            game.Enqueue(new KeyEvent(mapped, key.down, key.repeat));
        }
    }

    private unsafe void Text(in SDL_TextInputEvent text)
    {
        if (text.GetText() is { Length: > 0 } typed)
        {
            game.Enqueue(new TextEvent(typed));
        }
    }

    private void Send(PointerPhase phase, Vector2 position)
    {
        _lastPosition = position;
        game.Enqueue(new PointerEvent(phase, position));
    }

    private Vector2 FromWindow(float x, float y) => ToCanvas(new Vector2(x, y) * window.PixelsPerPoint);

    /// <summary>
    /// Built anew for each conversion from the current sizes, so a resized window needs no update
    /// here.
    /// </summary>
    private Vector2 ToCanvas(Vector2 pixel) => new CanvasViewport(game.CanvasSize, window.PixelSize).ToCanvas(pixel);

    /// <summary>
    /// Null means the key is not forwarded; typed characters reach the game through Text instead.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE => Engine.Input.Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Engine.Input.Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Engine.Input.Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Engine.Input.Key.Delete,
        SDL_Keycode.SDLK_LEFT => Engine.Input.Key.Left,
        SDL_Keycode.SDLK_RIGHT => Engine.Input.Key.Right,
        SDL_Keycode.SDLK_HOME => Engine.Input.Key.Home,
        SDL_Keycode.SDLK_END => Engine.Input.Key.End,
        SDL_Keycode.SDLK_TAB => Engine.Input.Key.Tab,
        SDL_Keycode.SDLK_SPACE => Engine.Input.Key.Space,
        _ => null,
    };
}
