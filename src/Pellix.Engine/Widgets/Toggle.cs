using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;

namespace Pellix.Engine.Widgets;

/// <summary>
/// An on/off switch: a tap flips it. The <see cref="Knob"/> slides from the left end (off) to the right
/// (on) and the panel on the node blends from <see cref="OffColor"/> to <see cref="OnColor"/>.
/// </summary>
public sealed class Toggle : Script, IClickHandler
{
    private const float EaseRate = 18f;
    private bool _isOn;
    private float _shown = -1;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn != value)
            {
                _isOn = value;
                Changed?.Invoke(value);
            }
        }
    }

    public bool Interactable { get; set; } = true;

    public Widget? Knob { get; set; }

    /// <summary>How far the knob keeps from the track's ends.</summary>
    public float KnobInset { get; set; } = 4;

    public Color OnColor { get; set; } = Color.White;

    public Color OffColor { get; set; } = Color.Black;

    public event Action<bool>? Changed;

    public void OnClick(PointerInfo pointer)
    {
        if (Interactable)
        {
            IsOn = !IsOn;
        }
    }

    protected internal override void Awake()
    {
        if (Node.GetComponent<Widget>() is { } widget)
        {
            widget.RaycastTarget = true;
        }
    }

    protected internal override void Update()
    {
        var target = _isOn ? 1f : 0f;
        _shown = _shown < 0 ? target : _shown + ((target - _shown) * (1f - MathF.Exp(-EaseRate * Clock.RealDeltaTime)));
        if (Node.GetComponent<Panel>() is { } panel)
        {
            panel.Color = Color.Lerp(OffColor, OnColor, _shown);
            panel.Greyness = Interactable ? 0 : 0.7f;
        }

        if (Knob is not null)
        {
            Knob.AnchorMin = Knob.AnchorMax = Knob.Pivot = new Vector2(_shown, 0.5f);
            Knob.Position = new Vector2(KnobInset * (1f - (2f * _shown)), 0);
        }
    }
}
