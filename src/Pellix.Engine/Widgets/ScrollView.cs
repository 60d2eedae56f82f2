using System.Numerics;
using Pellix.Engine.Scenes;

namespace Pellix.Engine.Widgets;

/// <summary>
/// A viewport onto <see cref="Content"/>, which may be larger: dragged with inertia, springing back past
/// the ends, and moved by the wheel. <see cref="NormalizedPosition"/> has y = 1 at the top and x = 0 at
/// the left. Taps on buttons inside still work; a drag over one is no tap. Pair it with a
/// <see cref="Mask"/> so the content is clipped to the viewport.
/// </summary>
public sealed class ScrollView : Script, IDragHandler, IWheelHandler, IBeforeChildLayout
{
    private const float SpringRate = 12f;
    private Vector2 _offset;
    private Vector2 _velocity;
    private Vector2 _range;
    private Vector2 _viewport;
    private Vector2 _frameDrag;
    private Vector2? _pendingPosition;
    private bool _dragging;

    public Widget? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Lets the content be pulled past its ends, springing back on release.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>Interface pixels per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>The share of its speed a flung list keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How far the content is scrolled: x to the right, y down from the top, in interface pixels.</summary>
    public Vector2 Offset => _offset;

    /// <summary>How far it can scroll on each axis.</summary>
    public Vector2 Range => _range;

    public bool IsDragging => _dragging;

    /// <summary>Raised when the position changes, with the new normalised position.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>x: 0 left to 1 right; y: 1 top to 0 bottom. Set before the first layout, it applies then.</summary>
    public Vector2 NormalizedPosition
    {
        get => _pendingPosition ?? new Vector2(
            _range.X > 0 ? _offset.X / _range.X : 0f,
            _range.Y > 0 ? 1f - (_offset.Y / _range.Y) : 1f);
        set
        {
            _pendingPosition = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
            _velocity = Vector2.Zero;
        }
    }

    public void OnDragBegin(PointerInfo pointer)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
        _pendingPosition = null;
    }

    public void OnDrag(PointerInfo pointer)
    {
        var delta = new Vector2(Horizontal ? -pointer.Delta.X : 0f, Vertical ? pointer.Delta.Y : 0f);
        if (Elastic)
        {
            // Past an end the content follows the finger at half speed, so the edge is felt.
            delta = new Vector2(Resisted(_offset.X, _range.X, delta.X), Resisted(_offset.Y, _range.Y, delta.Y));
        }

        _offset += delta;
        _frameDrag += delta;
        if (!Elastic)
        {
            _offset = Clamped(_offset);
        }
    }

    public void OnDragEnd(PointerInfo pointer) => _dragging = false;

    public void OnWheel(float notches, PointerInfo pointer)
    {
        var step = notches * WheelStep;
        _offset = Clamped(_offset - new Vector2(Vertical ? 0f : step, Vertical ? step : 0f));
        _velocity = Vector2.Zero;
        _pendingPosition = null;
    }

    void IBeforeChildLayout.BeforeChildLayout(UiRect rect)
    {
        if (Content is null)
        {
            return;
        }

        AnchorContent(Content);
        _viewport = rect.Size;
        var contentSize = new Vector2(
            Horizontal ? Content.SizeDelta.X : _viewport.X,
            Vertical ? Content.SizeDelta.Y : _viewport.Y);
        _range = Vector2.Max(Vector2.Zero, contentSize - _viewport);
        ResolvePending();
        var position = Content.Position;
        Content.Position = new Vector2(Horizontal ? -_offset.X : position.X, Vertical ? _offset.Y : position.Y);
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
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void Update()
    {
        var dt = Clock.RealDeltaTime;
        if (dt <= 0)
        {
            return;
        }

        var before = _offset;
        if (_dragging)
        {
            _velocity = Vector2.Lerp(_velocity, _frameDrag / dt, 0.5f);
        }
        else
        {
            Coast(dt);
        }

        _frameDrag = Vector2.Zero;
        if (_offset != before)
        {
            Scrolled?.Invoke(NormalizedPosition);
        }
    }

    private static float Resisted(float offset, float range, float delta) =>
        (offset < 0 && delta < 0) || (offset > range && delta > 0) ? delta * 0.5f : delta;

    private void Coast(float dt)
    {
        _offset += _velocity * dt;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.LengthSquared() < 1f)
        {
            _velocity = Vector2.Zero;
        }

        var clamped = Clamped(_offset);
        if (clamped == _offset)
        {
            return;
        }

        if (!Elastic)
        {
            _offset = clamped;
            _velocity = Vector2.Zero;
            return;
        }

        // Springs back to the end it overshot; the fling's speed is spent against the spring.
        _velocity = Vector2.Zero;
        _offset = clamped + ((_offset - clamped) * MathF.Exp(-SpringRate * dt));
        if (Vector2.Distance(_offset, clamped) < 0.5f)
        {
            _offset = clamped;
        }
    }

    private Vector2 Clamped(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, _range);

    private void AnchorContent(Widget content)
    {
        if (Vertical)
        {
            content.AnchorMin = content.AnchorMin with { Y = 1 };
            content.AnchorMax = content.AnchorMax with { Y = 1 };
            content.Pivot = content.Pivot with { Y = 1 };
        }

        if (Horizontal)
        {
            content.AnchorMin = content.AnchorMin with { X = 0 };
            content.AnchorMax = content.AnchorMax with { X = 0 };
            content.Pivot = content.Pivot with { X = 0 };
        }
    }

    private void ResolvePending()
    {
        if (_pendingPosition is { } wanted)
        {
            _offset = new Vector2(wanted.X * _range.X, (1f - wanted.Y) * _range.Y);
            _pendingPosition = null;
        }
    }
}
