using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Input;

/// <summary>Input entities live for one frame: touches, collisions and button presses alike.</summary>
public sealed class CleanupInputSystem(Contexts contexts) : ICleanupSystem
{
    public void Cleanup() => contexts.input.DestroyAllEntities();
}
