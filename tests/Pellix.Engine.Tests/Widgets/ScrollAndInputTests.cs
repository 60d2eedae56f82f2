/*
 * Checks scrolling by wheel, drag and fling, and editing in a text field. List builds the shared
 * scene: a masked viewport whose content is ten clickable rows, higher than the viewport, so that
 * dragging and tapping compete for the same press. Offset.Y grows from 0 at the top of the list to
 * Range.Y at its end, while NormalizedPosition.Y runs the other way, from 1 to 0. Input is queued
 * and handled in the next frame, and motion after a release needs many frames to settle.
 */
using System.Numerics;
using Pellix.Engine.Input;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Engine.Widgets.Layout;

namespace Pellix.Engine.Tests.Widgets;

public sealed class ScrollAndInputTests
{
    [Fact]
    public void A_list_starts_at_the_top_the_wheel_moves_it_and_it_stops_at_the_ends()
    {
        var (ui, scroll, _) = List(new List<string>());
        using (ui)
        {
            Assert.Equal(1f, scroll.NormalizedPosition.Y);
            // 800 of content less 200 of viewport leaves 600 to scroll.
            Assert.Equal(600, scroll.Range.Y);

            // Wheel events carry a position with y down and bypass UiTest.Pointer, so y is turned
            // round by hand: 100 above the bottom of a canvas 960 high. Two notches move the list
            // by 120 pixels, a fifth of the range, which leaves 0.8.
            ui.Stage.Input.Enqueue(new WheelEvent(-2, new Vector2(100, 960 - 100)));
            ui.Frame();
            Assert.Equal(1f - (120f / 600f), scroll.NormalizedPosition.Y, 3);

            // A hundred notches go far beyond what is left, so the position must stop exactly at
            // 0.
            ui.Stage.Input.Enqueue(new WheelEvent(-100, new Vector2(100, 960 - 100)));
            ui.Frame();
            Assert.Equal(0f, scroll.NormalizedPosition.Y);

            scroll.NormalizedPosition = new Vector2(0, 1);
            ui.Frame();
            Assert.Equal(0f, scroll.Offset.Y);
        }
    }

    [Fact]
    public void Dragging_over_a_button_scrolls_without_clicking_it_and_a_tap_still_clicks()
    {
        var clicks = new List<string>();
        var (ui, scroll, _) = List(clicks);
        using (ui)
        {
            // Row 1 spans y 40 to 120 and follows the pointer upwards, so press and release land
            // on the same row. What keeps it from clicking is the drag, not a change of target.
            ui.Drag(new Vector2(100, 50), new Vector2(100, 150));
            Assert.Empty(clicks);
            Assert.True(scroll.Offset.Y > 90, $"scrolled {scroll.Offset.Y}");

            // Lets the motion left from the drag die down before the tap.
            ui.Frame(120);
            ui.Tap(100, 100);
            Assert.Single(clicks);
        }
    }

    [Fact]
    public void A_dragged_past_end_springs_back_and_a_fling_coasts_to_a_stop_inside_the_range()
    {
        var (ui, scroll, _) = List(new List<string>());
        using (ui)
        {
            // The list is already at its top, so pulling it down by 90 pixels takes the offset
            // below 0. After 120 frames the spring must have brought it to exactly 0.
            ui.Drag(new Vector2(100, 150), new Vector2(100, 60));
            Assert.True(scroll.Offset.Y < 0);
            ui.Frame(120);
            Assert.Equal(0, scroll.Offset.Y);

            // Two steps for 160 pixels make 80 per frame, a quick throw. The list has to travel on
            // after the release and yet come to rest between the ends.
            ui.Drag(new Vector2(100, 20), new Vector2(100, 180), steps: 2);
            var released = scroll.Offset.Y;
            ui.Frame(300);
            Assert.True(scroll.Offset.Y > released);
            Assert.InRange(scroll.Offset.Y, 0, scroll.Range.Y);
        }
    }

    [Fact]
    public void A_text_field_takes_focus_on_tap_edits_at_the_caret_and_loses_focus_elsewhere()
    {
        var input = new TextInput { MaxLength = 6 };
        string? submitted = null;
        input.Submitted += text => submitted = text;
        using var ui = new UiTest(new Node("field") { new Widget().At(Vector2.Zero, new Vector2(300, 50)), input });

        // Text queued ahead of the tap arrives while nothing has focus and must not reach the
        // field.
        ui.Stage.Input.Enqueue(new TextEvent("ignored"));
        ui.Tap(100, 25);
        Assert.True(input.IsFocused);
        // Typing Tesa, stepping left and adding s gives Tessa. Home and Delete leave essa, T
        // restores Tessa, and End with Backspace leaves Tess.
        Type(ui, new TextEvent("Tesa"), Key.Left, new TextEvent("s"), Key.Home, Key.Delete, new TextEvent("T"), Key.End, Key.Backspace);
        Assert.Equal("Tess", input.Text);
        // Tess has room for two more characters under the limit of 6, so the first two of the
        // typed text are kept and the rest is dropped. Enter hands the text to Submitted.
        Type(ui, new TextEvent("aroo!"), Key.Enter);
        Assert.Equal("Tessar", input.Text);
        Assert.Equal("Tessar", submitted);

        ui.Tap(400, 400);
        Assert.False(input.IsFocused);
        Type(ui, new TextEvent("x"));
        Assert.Equal("Tessar", input.Text);
    }

    /// <summary>
    /// Queues the strokes in order and runs one frame for them all. A stroke must be an InputEvent
    /// or a Key; a Key becomes a press without a release, and anything else fails in the cast.
    /// </summary>
    private static void Type(UiTest ui, params object[] strokes)
    {
        foreach (var stroke in strokes)
        {
            ui.Stage.Input.Enqueue(stroke as InputEvent ?? new KeyEvent((Key)stroke, Down: true, Repeat: false));
        }

        ui.Frame();
    }

    /// <summary>A 200 px viewport over ten 80 px rows: 800 px of content.</summary>
    private static (UiTest Ui, ScrollView Scroll, Node Content) List(List<string> clicks)
    {
        // Hangs from the top edge and spans the viewport's width. Its height starts at 0 and comes
        // from the fitter, which adds up the rows.
        var contentWidget = new Widget { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = Vector2.Zero };
        var content = new Node("content") { contentWidget, new ColumnLayout { StretchAcross = true }, new ContentSizeFitter() };
        for (var i = 0; i < 10; i++)
        {
            // The rows have no width of their own; StretchAcross on the column widens them to the
            // viewport, without which there would be nothing to hit.
            content.Add(new Node($"row {i}") { new Widget().Sized(0, 80), new Button(() => clicks.Add("row")) });
        }

        var scroll = new ScrollView { Content = contentWidget };
        var ui = new UiTest(new Node("list") { new Widget().At(Vector2.Zero, new Vector2(200, 200)), new Mask(), scroll, content });
        ui.Frame();
        // The caller owns the UiTest and has to dispose of it, which is why the tests wrap it in
        // using.
        return (ui, scroll, content);
    }
}
