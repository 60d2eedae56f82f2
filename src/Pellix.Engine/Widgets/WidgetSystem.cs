using Pellix.Engine.Input;
using Pellix.Engine.Scenes;

namespace Pellix.Engine.Widgets;

/// <summary>
/// The widgets' share of the frame: it lays out every live interface canvas in the layout phase, routes
/// the pointer to widgets and the keys to the focused one. Listening leaves the input state untouched.
/// </summary>
public sealed class WidgetSystem
{
    // Live canvases register themselves, so the layout phase never searches the tree.
    private readonly List<UiCanvas> _canvases = [];

    public WidgetSystem(Stage stage)
    {
        Stage = stage;
        Pointer = new PointerRouter(stage);
        Pointer.Pressed += DropFocusOutside;
        stage.Phases.AddLayout(LayOut);
        stage.Input.Listen(Route);
    }

    public Stage Stage { get; }

    public PointerRouter Pointer { get; }

    public IKeyboardTarget? Focused { get; private set; }

    public void Focus(IKeyboardTarget? target)
    {
        if (target == Focused)
        {
            return;
        }

        var before = Focused;
        Focused = target;
        before?.OnFocusChanged(false);
        target?.OnFocusChanged(true);
    }

    /// <summary>Lays every canvas out now, as the frame's layout phase does.</summary>
    public void LayOut()
    {
        for (var i = 0; i < _canvases.Count; i++)
        {
            _canvases[i].Layout(Stage.Camera);
        }
    }

    internal void Add(UiCanvas canvas) => _canvases.Add(canvas);

    internal void Remove(UiCanvas canvas) => _canvases.Remove(canvas);

    private void Route(InputEvent input)
    {
        switch (input)
        {
            case PointerEvent or WheelEvent:
                Pointer.Handle(input);
                break;
            case KeyEvent key when FocusedAlive() is { } target:
                target.OnKey(key);
                break;
            case TextEvent text when FocusedAlive() is { } target:
                target.OnText(text.Text);
                break;
        }
    }

    private IKeyboardTarget? FocusedAlive()
    {
        if (Focused is Component { IsActiveAndEnabled: false })
        {
            Focus(null);
        }

        return Focused;
    }

    private void DropFocusOutside(Widget? hit)
    {
        if (Focused is not Component focused)
        {
            return;
        }

        for (var node = hit?.Node; node is not null; node = node.Parent)
        {
            if (node == focused.Node)
            {
                return;
            }
        }

        Focus(null);
    }
}
