/*
 * Checks which widget receives a pointer press and when a press turns into a click. Buttons made
 * by ButtonAt write their name into a shared list, so its content shows which ones were clicked
 * and in what order. UiTest queues the pointer events in canvas pixels with y up, and they take
 * effect when a frame runs; Tap and Drag run frames themselves, while tests that call Pointer
 * directly must call Frame.
 */
using System.Numerics;
using Pellix.Engine.Input;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;

namespace Pellix.Engine.Tests.Widgets;

public sealed class PointerTests
{
    [Fact]
    public void The_topmost_target_gets_the_tap_and_a_backdrop_above_blocks_the_ones_below()
    {
        var clicks = new List<string>();
        var backdrop = new Node("backdrop") { new Widget { RaycastTarget = true }.Stretch() };
        // Later siblings lie on top: the backdrop covers everything, and the second button covers
        // the first from x 120 to 200.
        using var ui = new UiTest(
            ButtonAt("under", new Vector2(100, 100), clicks),
            ButtonAt("over", new Vector2(120, 100), clicks),
            backdrop);
        backdrop.SetActive(false);
        ui.Frame();

        // x 150 lies in both buttons and goes to the upper one; x 110 lies in the lower one alone.
        ui.Tap(150, 150);
        ui.Tap(110, 150);
        Assert.Equal(["over", "under"], clicks);

        backdrop.SetActive(true);
        // The backdrop has no button, but as a raycast target it takes the press, so the list
        // stays as it was. The input state still records the pointer going up.
        ui.Tap(150, 150);
        Assert.Equal(["over", "under"], clicks);
        Assert.True(ui.Stage.Input.IsPointerDown is false && ui.Stage.Input.PointerWentUp);
    }

    [Fact]
    public void A_mask_hides_the_parts_of_its_children_outside_it_from_the_pointer()
    {
        var clicks = new List<string>();
        using var ui = new UiTest(new Node("viewport")
        {
            new Widget().At(Vector2.Zero, new Vector2(100, 100)), new Mask(),
            ButtonAt("wide", new Vector2(0, 0), clicks, new Vector2(300, 50)),
        });

        // The button is 300 wide, so x 250 is on it but outside the mask's 100; x 50 is inside
        // both.
        ui.Tap(250, 25);
        ui.Tap(50, 25);
        Assert.Equal(["wide"], clicks);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_target_without_a_drag()
    {
        var clicks = new List<string>();
        using var ui = new UiTest(ButtonAt("a", new Vector2(0, 0), clicks), ButtonAt("b", new Vector2(300, 0), clicks));

        // Three attempts, of which the last one clicks. The first is released on the other button;
        // the drag begins and ends on the first button but covers 60 pixels; the final press moves
        // by 5 pixels, which is still a click.
        ui.Pointer(PointerPhase.Down, 50, 50);
        ui.Pointer(PointerPhase.Up, 350, 50);
        ui.Frame();
        ui.Drag(new Vector2(20, 50), new Vector2(80, 50));
        ui.Pointer(PointerPhase.Down, 50, 50);
        ui.Pointer(PointerPhase.Move, 55, 50);
        ui.Pointer(PointerPhase.Up, 55, 50);
        ui.Frame();

        Assert.Equal(["a"], clicks);
    }

    [Fact]
    public void A_button_sinks_while_held_and_an_inactive_one_ignores_taps()
    {
        var clicks = new List<string>();
        var node = ButtonAt("a", Vector2.Zero, clicks);
        var panel = node.AddComponent(new Panel { LipHeight = 6 });
        using var ui = new UiTest(node);

        ui.Pointer(PointerPhase.Down, 50, 50);
        // The lip moves over several frames, so ten are run before the press is expected to be
        // nearly complete, and ten more for its return.
        ui.Frame(10);
        Assert.True(panel.Press > 0.9f);
        ui.Pointer(PointerPhase.Up, 50, 50);
        ui.Frame(10);
        Assert.True(panel.Press < 0.1f);

        node.RequireComponent<Button>().Interactable = false;
        ui.Tap(50, 50);
        // The single entry comes from the press and release above; the tap after Interactable was
        // cleared adds none.
        Assert.Equal(["a"], clicks);
    }

    /// <summary>
    /// Places a button, 100 by 100 unless a size is given, with its lower left corner at the given
    /// point of the parent, so tests can work out hits from plain numbers. The name serves both the
    /// node and the entry in the click list.
    /// </summary>
    internal static Node ButtonAt(string name, Vector2 bottomLeft, List<string> clicks, Vector2? size = null) => new(name)
    {
        new Widget().At(Vector2.Zero, size ?? new Vector2(100, 100), bottomLeft),
        new Button(() => clicks.Add(name)),
    };
}
