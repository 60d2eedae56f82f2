using System.Numerics;

namespace Pellix.Gameplay.Input;

/// <summary>The touch state of the frame, in world units.</summary>
public interface IInputService
{
    bool IsAction { get; }

    bool IsActionDown { get; }

    bool IsActionUp { get; }

    bool IsActionMove { get; }

    Vector2 ActionPosition { get; }
}
