/*
 * Turns pointer events into clicks while enabled: a Down records whether it began inside the
 * canvas rectangle, and an Up inside then counts a click and calls the handler.
 */
using Pellix.Engine.Input;
using Pellix.Engine.Widgets;

namespace Pellix.Tests.Tools;

/// <summary>A bare button: a press and release inside it is a click; a fault in its handler is logged.</summary>
internal sealed class TestButton : Widget, ITextDisplay
{
    private bool _pressed;

    public string Text { get; set; } = "";

    public int Clicks { get; private set; }

    public Action<TestButton> Clicked { get; set; } = _ => { };

    protected override void OnEnable() => Stage.Input.Listen(OnInput);

    protected override void OnDisable() => Stage.Input.Unlisten(OnInput);

    private void OnInput(InputEvent input)
    {
        if (input is not PointerEvent pointer)
        {
            return;
        }

        var inside = CanvasRect.Contains(pointer.Position.X, pointer.Position.Y);
        if (pointer.Phase == PointerPhase.Down)
        {
            // A press outside clears the flag, so dragging in and releasing does not click.
            _pressed = inside;
        }
        else if (pointer.Phase == PointerPhase.Up && _pressed && inside)
        {
            _pressed = false;
            Click();
        }
    }

    private void Click()
    {
        // Counted before the handler runs, so the handler sees the new count and a click whose
        // handler throws still counts.
        Clicks++;
        try
        {
            Clicked(this);
        }
        catch (Exception e)
        {
            Stage.Log.Error(e, $"The {Text} button");
        }
    }
}
