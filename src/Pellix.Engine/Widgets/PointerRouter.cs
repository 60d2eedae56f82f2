/*
 * Turns pointer and wheel input into handler calls on widgets. Handle sends each pointer phase to
 * its own method, which finds a widget with HitTest, climbs to a handler with Nearest and calls it
 * through Deliver. Press records the handlers that the rest of the gesture uses; Move may turn it
 * into a drag, and Release or Cancel ends it and clears the record. Hover is tracked on its own,
 * apart from the gesture.
 */
using System.Numerics;
using Pellix.Engine.Input;
using Pellix.Engine.Scenes;

namespace Pellix.Engine.Widgets;

/// <summary>
/// Hands the touch to widgets: the topmost raycast target under the pointer (the last one drawn, inside
/// every mask above it) gets hover, press, release and click; a press that moves past the drag threshold
/// becomes a drag for the nearest drag handler above the target and is no longer a tap. The events stay
/// in the input state for everything else that reads the pointer.
/// </summary>
public sealed class PointerRouter(Stage stage)
{
    /// <summary>How far, in canvas pixels, a press moves before it counts as a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly List<(Node Root, int Index)> _roots = [];
    private IHoverHandler? _hovered;
    private IPressHandler? _pressed;
    private IClickHandler? _clickTarget;
    private IDragHandler? _dragTarget;
    private bool _down;
    private Vector2 _pressAt;
    private Vector2 _last;

    public bool IsDragging { get; private set; }

    /// <summary>Raised on every press with the target hit, or null over no target.</summary>
    public event Action<Widget?>? Pressed;

    /// <summary>The topmost live raycast target at a canvas point (pixels, y down), or null.</summary>
    public Widget? HitTest(Vector2 canvasPosition)
    {
        var world = stage.Camera.CanvasToWorld(canvasPosition);
        _roots.Clear();
        _roots.AddRange(stage.Roots.Select((root, index) => (root, index)));
        // List.Sort is not stable, so the index keeps roots with equal DrawOrder in stage order;
        // the last one visited wins the hit.
        _roots.Sort((a, b) => a.Root.DrawOrder != b.Root.DrawOrder ? a.Root.DrawOrder.CompareTo(b.Root.DrawOrder) : a.Index.CompareTo(b.Index));
        Widget? hit = null;
        foreach (var (root, _) in _roots)
        {
            Visit(root, world, ref hit);
        }

        return hit;
    }

    internal void Handle(InputEvent input)
    {
        switch (input)
        {
            case PointerEvent { Phase: PointerPhase.Down } pointer:
                Press(pointer.Position);
                break;
            case PointerEvent { Phase: PointerPhase.Move } pointer:
                Move(pointer.Position);
                break;
            case PointerEvent { Phase: PointerPhase.Up } pointer:
                Release(pointer.Position);
                break;
            case PointerEvent { Phase: PointerPhase.Cancel } pointer:
                Cancel(pointer.Position);
                break;
            case WheelEvent wheel:
                var target = Nearest<IWheelHandler>(HitTest(wheel.Position));
                Deliver(target, t => t.OnWheel(wheel.Notches, Info(wheel.Position)));
                break;
        }
    }

    private static void Visit(Node node, Vector2 world, ref Widget? hit)
    {
        // Leaves the whole subtree, so children of a hidden or nearly transparent node cannot be
        // hit.
        if (!node.ActiveSelf || node.IsDestroyed || node.Alpha <= 0.001f)
        {
            return;
        }

        if (node.GetComponent<Widget>() is { IsActiveAndEnabled: true } widget)
        {
            var inside = widget.ContainsWorld(world);
            // Only an enabled mask cuts off its children; without one, a child outside its
            // parent's rectangle can still be hit.
            if (!inside && node.GetComponent<Mask>() is { IsActiveAndEnabled: true })
            {
                return;
            }

            if (inside && widget.RaycastTarget)
            {
                // Overwritten by later children and siblings, so the final value is the topmost.
                hit = widget;
            }
        }

        foreach (var child in node.Children)
        {
            Visit(child, world, ref hit);
        }
    }

    private static T? Nearest<T>(Widget? hit)
        where T : class
    {
        // Starts at the hit node and climbs, so a hit on a label inside a button reaches the
        // button.
        for (var node = hit?.Node; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is T match && component.IsActiveAndEnabled)
                {
                    return match;
                }
            }
        }

        return null;
    }

    private void Press(Vector2 position)
    {
        Hover(position);
        var hit = HitTest(position);
        _down = true;
        IsDragging = false;
        _pressAt = _last = position;
        _pressed = Nearest<IPressHandler>(hit);
        _clickTarget = Nearest<IClickHandler>(hit);
        _dragTarget = Nearest<IDragHandler>(hit);
        Pressed?.Invoke(hit);
        Deliver(_pressed, t => t.OnPress(Info(position)));
    }

    private void Move(Vector2 position)
    {
        if (_down)
        {
            // Measured from the press point, not the last move: from (100, 100) to (106, 108) is
            // exactly 10 and starts the drag.
            if (!IsDragging && Vector2.Distance(position, _pressAt) >= DragThreshold)
            {
                // Set even with no drag handler, so a long slide over a plain button still loses
                // its tap.
                IsDragging = true;
                EndPress(position);
                _clickTarget = null;
                Deliver(_dragTarget, t => t.OnDragBegin(Info(position)));
            }

            if (IsDragging)
            {
                Deliver(_dragTarget, t => t.OnDrag(Info(position)));
            }
        }

        // Updated after the drag calls, because Info takes Delta from the previous position; doing
        // it earlier would make their Delta zero.
        _last = position;
        Hover(position);
    }

    private void Release(Vector2 position)
    {
        if (!_down)
        {
            return;
        }

        _last = position;
        if (IsDragging)
        {
            Deliver(_dragTarget, t => t.OnDragEnd(Info(position)));
        }
        else
        {
            EndPress(position);
            // Hit-tests again, so sliding off the button by less than the threshold gives a
            // release but no click.
            if (_clickTarget is not null && Nearest<IClickHandler>(HitTest(position)) == _clickTarget)
            {
                Deliver(_clickTarget, t => t.OnClick(Info(position)));
            }
        }

        Reset();
        Hover(position);
    }

    private void Cancel(Vector2 position)
    {
        if (IsDragging)
        {
            Deliver(_dragTarget, t => t.OnDragEnd(Info(position)));
        }

        // Does nothing after a drag, since the drag's start already ended the press.
        EndPress(position);
        Reset();
        var hovered = _hovered;
        _hovered = null;
        Deliver(hovered, t => t.OnHoverExit(Info(position)));
    }

    private void EndPress(Vector2 position)
    {
        var pressed = _pressed;
        // Cleared before the call, so a handler that causes more input cannot be released twice
        // for one press.
        _pressed = null;
        Deliver(pressed, t => t.OnRelease(Info(position)));
    }

    private void Reset()
    {
        _down = IsDragging = false;
        _pressed = null;
        _clickTarget = null;
        _dragTarget = null;
    }

    private void Hover(Vector2 position)
    {
        var now = Nearest<IHoverHandler>(HitTest(position));
        if (now == _hovered)
        {
            return;
        }

        var before = _hovered;
        _hovered = now;
        Deliver(before, t => t.OnHoverExit(Info(position)));
        Deliver(now, t => t.OnHoverEnter(Info(position)));
    }

    private PointerInfo Info(Vector2 canvasPosition)
    {
        var height = stage.Camera.CanvasSize.Height;
        // Canvas y runs down and widget y runs up: at height 720, y 100 becomes 620, and moving
        // from 100 to 130 gives a Delta y of -30.
        return new PointerInfo(
            new Vector2(canvasPosition.X, height - canvasPosition.Y),
            new Vector2(canvasPosition.X - _last.X, _last.Y - canvasPosition.Y),
            new Vector2(_pressAt.X, height - _pressAt.Y),
            stage.Camera.CanvasToWorld(canvasPosition));
    }

    private void Deliver<T>(T? target, Action<T> call)
        where T : class
    {
        // A handler disabled or destroyed mid-gesture gets no closing call, so it must reset its
        // own state, as Button does in OnDisable.
        if (target is not Component { IsAlive: true, IsActiveAndEnabled: true } component)
        {
            return;
        }

        try
        {
            call(target);
        }
        catch (Exception e)
        {
            // A failing handler is logged and its exception swallowed, so the router still
            // finishes its own state changes.
            stage.Log.Error(e, $"{component.GetType().Name} on {component.Node.Name} failed on the pointer");
        }
    }
}
