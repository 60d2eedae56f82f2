/*
 * Derives the frame's touch state from the engine's pointer flags on each read, keeping no state
 * of its own.
 */
using System.Numerics;
using Pellix.Engine.Drawing;
using Pellix.Engine.Input;

namespace Pellix.Gameplay.Input;

/// <summary>The first touch of the engine's input, in world units through the main camera.</summary>
public sealed class EngineInputService(InputState input, Camera camera) : IInputService
{
    public bool IsAction => IsActionDown || IsActionMove || IsActionUp;

    public bool IsActionDown => input.PointerWentDown;

    public bool IsActionUp => input.PointerWentUp;

    /// <summary>
    /// Movement with the pointer up does not count as a touch.
    /// </summary>
    public bool IsActionMove => input.PointerMoved && input.IsPointerDown;

    /// <summary>
    /// The release frame still has a position; with no touch at all this throws, so check IsAction
    /// first.
    /// </summary>
    public Vector2 ActionPosition =>
        input.IsPointerDown || input.PointerWentUp
            ? camera.CanvasToWorld(input.PointerPosition)
            : throw new InvalidOperationException("Not touches detected");
}
