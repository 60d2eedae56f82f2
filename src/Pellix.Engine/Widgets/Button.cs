using System.Numerics;
using Pellix.Engine.Scenes;

namespace Pellix.Engine.Widgets;

/// <summary>
/// Turns taps on its widget into <see cref="Clicked"/>. Hover lightens and a press sinks the panel onto
/// its lip (moving <see cref="Face"/> with it) and darkens it; an inactive button greys out and ignores
/// taps. The visuals ease each frame in real time, so they work while the game is paused.
/// </summary>
public sealed class Button : Script, IHoverHandler, IPressHandler, IClickHandler
{
    private const float EaseRate = 24f;
    private float _press;
    private float _hover;
    private float _faceShift;
    private float _greyness;

    public Button()
    {
    }

    public Button(Action onClick) => Clicked += onClick;

    public bool Interactable { get; set; } = true;

    /// <summary>Content that rides down with the face when pressed (a label, an icon).</summary>
    public Widget? Face { get; set; }

    public bool IsHovered { get; private set; }

    /// <summary>Held down; settable to show the pressed look without a pointer.</summary>
    public bool IsPressed { get; set; }

    public event Action? Clicked;

    public Button OnClick(Action action)
    {
        Clicked += action;
        return this;
    }

    /// <summary>Taps it in code, as a player would; nothing happens while it is not interactable.</summary>
    public void Click()
    {
        if (Interactable)
        {
            Clicked?.Invoke();
        }
    }

    public void OnHoverEnter(PointerInfo pointer) => IsHovered = true;

    public void OnHoverExit(PointerInfo pointer) => IsHovered = false;

    public void OnPress(PointerInfo pointer) => IsPressed = Interactable;

    public void OnRelease(PointerInfo pointer) => IsPressed = false;

    public void OnClick(PointerInfo pointer) => Click();

    protected internal override void Awake()
    {
        if (Node.GetComponent<Widget>() is { } widget)
        {
            widget.RaycastTarget = true;
        }
    }

    protected internal override void OnDisable()
    {
        IsPressed = IsHovered = false;
    }

    protected internal override void Update()
    {
        var step = 1f - MathF.Exp(-EaseRate * Clock.RealDeltaTime);
        _press += ((IsPressed && Interactable ? 1f : 0f) - _press) * step;
        _hover += ((IsHovered && Interactable ? 1f : 0f) - _hover) * step;
        _greyness += ((Interactable ? 0f : 1f) - _greyness) * step;
        Apply();
    }

    private void Apply()
    {
        var panel = Node.GetComponent<Panel>();
        if (panel is not null)
        {
            panel.Press = _press;
            panel.Tone = (1f + (0.08f * _hover) - (0.1f * _press)) * (1f - (0.25f * _greyness));
            panel.Greyness = _greyness * 0.7f;
        }

        if (Face is not null)
        {
            var shift = -_press * (panel?.LipHeight ?? 4f);
            Face.Position += new Vector2(0, shift - _faceShift);
            _faceShift = shift;
        }
    }
}
