using System.Numerics;

namespace Pellix.Engine.Physics;

/// <summary>
/// A collider in a <see cref="PhysicsWorld"/>. Setting <see cref="Position"/> teleports: nothing is swept
/// between the old and the new place. Dynamic bodies are circles and never triggers.
/// </summary>
public sealed class PhysicsBody
{
    private PhysicsShape _shape;
    private BodyKind _kind;
    private Vector2 _position;
    private float _rotation;
    private int _layer;
    private bool _isTrigger;
    private bool _enabled = true;

    public PhysicsBody(PhysicsShape shape, BodyKind kind = BodyKind.Static)
    {
        ArgumentNullException.ThrowIfNull(shape);
        EnsureValid(shape, kind, isTrigger: false);
        _shape = shape;
        _kind = kind;
    }

    public PhysicsShape Shape
    {
        get => _shape;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            EnsureValid(value, _kind, _isTrigger);
            _shape = value;
            Changed();
        }
    }

    public BodyKind Kind
    {
        get => _kind;
        set
        {
            if (value == _kind)
            {
                return;
            }

            EnsureValid(_shape, value, _isTrigger);
            var old = _kind;
            _kind = value;
            RestartSegment();
            World?.OnKindChanged(this, old);
        }
    }

    /// <summary>World position of the body's centre. Setting it teleports the body.</summary>
    public Vector2 Position
    {
        get => _position;
        set
        {
            _position = value;
            RestartSegment();
            Changed();
        }
    }

    /// <summary>Rotation in degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => _rotation;
        set
        {
            _rotation = value;
            Changed();
        }
    }

    /// <summary>World units per second. Its length is the speed the body keeps through every bounce.</summary>
    public Vector2 Velocity
    {
        get => Direction * Speed;
        set
        {
            var length = value.Length();
            Speed = float.IsFinite(length) ? length : 0f;
            Direction = Speed > 0 ? value / length : Vector2.Zero;
            RestartSegment();
        }
    }

    /// <summary>Collision layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, LayerMatrix.LayerCount - 1);
            _layer = value;
            Changed();
        }
    }

    /// <summary>A trigger is not solid: circles pass through it and report their entry once.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            EnsureValid(_shape, _kind, value);
            _isTrigger = value;
            Changed();
        }
    }

    /// <summary>A disabled body takes no part in steps, casts or overlaps.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (value == _enabled)
            {
                return;
            }

            _enabled = value;
            InsideTriggers.Clear();
            RestartSegment();
            Changed();
        }
    }

    /// <summary>Whatever the game hangs on the body.</summary>
    public object? Owner { get; set; }

    public string? Tag { get; set; }

    public PhysicsWorld? World { get; internal set; }

    /// <summary>Order of addition to the world, used to keep reports deterministic.</summary>
    internal int Id { get; set; }

    internal float Radius => ((CircleShape)_shape).Radius;

    internal Vector2 Direction { get; set; }

    internal float Speed { get; private set; }

    // Flight follows a straight segment from its origin, so positions along it are computed the same way a cast computes them.
    internal Vector2 SegmentOrigin { get; set; }

    internal float SegmentTravel { get; set; }

    internal int SegmentVersion { get; set; } = -1;

    internal int CompiledIndex { get; set; } = -1;

    internal List<PhysicsBody> InsideTriggers { get; } = new(4);

    internal void MoveAlongSegment(float travel)
    {
        SegmentTravel = travel;
        _position = SegmentOrigin + (Direction * travel);
    }

    internal void StartSegment(Vector2 origin, Vector2 direction, int version)
    {
        _position = origin;
        SegmentOrigin = origin;
        SegmentTravel = 0;
        Direction = direction;
        SegmentVersion = version;
    }

    private void RestartSegment() => SegmentVersion = -1;

    private void Changed()
    {
        if (_kind == BodyKind.Dynamic)
        {
            RestartSegment();
        }

        World?.OnBodyChanged(this);
    }

    private static void EnsureValid(PhysicsShape shape, BodyKind kind, bool isTrigger)
    {
        if (kind != BodyKind.Dynamic)
        {
            return;
        }

        if (shape is not CircleShape)
        {
            throw new InvalidOperationException("Only circles can be dynamic.");
        }

        if (isTrigger)
        {
            throw new InvalidOperationException("A dynamic body cannot be a trigger.");
        }
    }
}
