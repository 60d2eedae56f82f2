/*
 * Edits and draws a single line of text, with the caret held as an index into the string's UTF-16
 * units. A click asks the stage's widget system for the focus, and OnFocusChanged records the
 * answer that Draw uses to show the caret. Typed text and deletions change the string and the
 * caret, then go through Edited, which restarts the blink and raises Changed. Draw measures the
 * text before the caret, updates the horizontal scroll from it and only then paints, so scrolling
 * follows the caret without the editing methods knowing any pixel widths.
 */
using Pellix.Engine.Drawing;
using Pellix.Engine.Input;
using SkiaSharp;

namespace Pellix.Engine.Widgets;

/// <summary>
/// A one-line text field: a tap focuses it, typing inserts at the caret, the editing keys move and
/// delete, Enter submits. It loses the focus to a tap anywhere else. Shows a placeholder while empty and
/// keeps the caret in view when the text is longer than the field.
/// </summary>
public sealed class TextInput : WidgetRenderer, IClickHandler, IKeyboardTarget, ITextDisplay
{
    private const double BlinkPeriod = 1.0;
    private string _text = "";
    private double _blinkFrom;
    /// <summary>
    /// Pixels the text is shifted left; kept between frames so the view moves only when the caret
    /// would leave it.
    /// </summary>
    private float _scroll;

    public string Text
    {
        get => _text;
        set
        {
            // Assigning from code trims to MaxLength and pulls the caret back inside the new text,
            // but does not raise Changed.
            _text = Limit(value ?? "");
            Caret = Math.Min(Caret, _text.Length);
        }
    }

    public string Placeholder { get; set; } = "";

    /// <summary>The most characters it takes; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public string Font { get; set; } = "fonts/OpenSans-Bold.ttf";

    public float Size { get; set; } = 22;

    /// <summary>Space kept between the text and the field's left and right edges.</summary>
    public float Inset { get; set; } = 16;

    public Color PlaceholderColor { get; set; } = new(1, 1, 1, 0.45f);

    public Color CaretColor { get; set; } = Color.White;

    /// <summary>The caret's place, in characters from the start.</summary>
    public int Caret { get; private set; }

    public bool IsFocused { get; private set; }

    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    public void OnClick(PointerInfo pointer)
    {
        Stage.Widgets().Focus(this);
        Caret = _text.Length;
    }

    public void OnFocusChanged(bool focused)
    {
        IsFocused = focused;
        _blinkFrom = Stage.Clock.RealTime;
    }

    public void OnText(string text)
    {
        // Control characters are dropped here; Enter, Backspace and the like act through OnKey
        // instead.
        var typed = new string(text.Where(c => !char.IsControl(c)).ToArray());
        if (MaxLength > 0)
        {
            // Only the room left is filled: with MaxLength 10 and 8 characters present, typing 5
            // keeps the first 2. The inner Max covers a limit lowered below the current length,
            // which would otherwise give a negative end.
            typed = typed[..Math.Min(typed.Length, Math.Max(0, MaxLength - _text.Length))];
        }

        if (typed.Length == 0)
        {
            return;
        }

        _text = _text.Insert(Caret, typed);
        Caret += typed.Length;
        Edited();
    }

    public void OnKey(KeyEvent key)
    {
        if (!key.Down)
        {
            return;
        }

        // Any key press restarts the blink, so the caret stays visible while it moves.
        _blinkFrom = Stage.Clock.RealTime;
        switch (key.Key)
        {
            case Key.Backspace when Caret > 0:
                // Measured before the removal, because it reads the string; a surrogate pair gives
                // 2, so both halves go and the caret steps back by 2.
                var before = CharLengthBefore(Caret);
                _text = _text.Remove(Caret - before, before);
                Caret -= before;
                Edited();
                break;
            case Key.Delete when Caret < _text.Length:
                _text = _text.Remove(Caret, CharLengthAfter(Caret));
                Edited();
                break;
            case Key.Left when Caret > 0:
                Caret -= CharLengthBefore(Caret);
                break;
            case Key.Right when Caret < _text.Length:
                Caret += CharLengthAfter(Caret);
                break;
            case Key.Home:
                Caret = 0;
                break;
            case Key.End:
                Caret = _text.Length;
                break;
            // Holding Enter down submits once, since repeats are ignored.
            case Key.Enter when !key.Repeat:
                Submitted?.Invoke(_text);
                break;
            case Key.Escape:
                Stage.Widgets().Focus(null);
                break;
        }
    }

    public override void Draw(in DrawContext context)
    {
        var rect = Rect;
        using var font = new SKFont(Stage.Resources.Typeface(Font), Size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var area = rect.Inset(Inset, 0, Inset, 0);
        var caretX = font.MeasureText(_text.AsSpan(0, Caret));
        KeepCaretInView(caretX, area.Width);
        // Falls back to 0.7 of the size when the font reports no capital height.
        var capHeight = font.Metrics.CapHeight > 0 ? font.Metrics.CapHeight : Size * 0.7f;
        // Centres the capitals on the field, with y up; the drawing calls below negate y for the
        // upright canvas.
        var baseline = rect.Center.Y - (capHeight / 2f);

        using var upright = context.Upright();
        context.Canvas.ClipRect(new SKRect(rect.Left, -rect.Top, rect.Right, -rect.Bottom));
        var showPlaceholder = _text.Length == 0;
        using var paint = new SKPaint { Color = context.Tint(showPlaceholder ? PlaceholderColor : Color), IsAntialias = true };
        context.Canvas.DrawText(showPlaceholder ? Placeholder : _text, area.Left - _scroll, -baseline, SKTextAlign.Left, font, paint);
        // Visible for the first half of each period: 1.3 seconds after the last restart the
        // remainder is 0.3, so it shows; at 1.7 it is hidden.
        if (IsFocused && ((Stage.Clock.RealTime - _blinkFrom) % BlinkPeriod) < BlinkPeriod / 2)
        {
            using var caret = new SKPaint { Color = context.Tint(CaretColor), IsAntialias = true };
            var x = area.Left - _scroll + caretX;
            context.Canvas.DrawRect(new SKRect(x, -(baseline + (capHeight * 1.25f)), x + 2.5f, -(baseline - (Size * 0.2f))), caret);
        }
    }

    protected internal override void Awake()
    {
        if (Node.GetComponent<Widget>() is { } widget)
        {
            widget.RaycastTarget = true;
        }
    }

    protected internal override void OnDisable()
    {
        if (IsFocused)
        {
            Stage.Widgets().Focus(null);
        }
    }

    /// <summary>
    /// Scrolls by the least that brings the caret back. In a 200 wide area, a caret at 250 sets the
    /// scroll to 50; moving it to 30 then sets the scroll to 30.
    /// </summary>
    private void KeepCaretInView(float caretX, float width)
    {
        if (caretX - _scroll > width)
        {
            _scroll = caretX - width;
        }
        else if (caretX - _scroll < 0)
        {
            _scroll = caretX;
        }
    }

    private void Edited()
    {
        _blinkFrom = Stage.Clock.RealTime;
        Changed?.Invoke(_text);
    }

    private string Limit(string text) => MaxLength > 0 && text.Length > MaxLength ? text[..MaxLength] : text;

    // A character outside the basic plane is two UTF-16 units; the caret never splits one.
    private int CharLengthBefore(int index) =>
        index >= 2 && char.IsLowSurrogate(_text[index - 1]) && char.IsHighSurrogate(_text[index - 2]) ? 2 : 1;

    private int CharLengthAfter(int index) =>
        index + 1 < _text.Length && char.IsHighSurrogate(_text[index]) && char.IsLowSurrogate(_text[index + 1]) ? 2 : 1;
}
