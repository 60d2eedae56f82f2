/*
 * Polls the input service once per frame and creates one input entity for each touch phase it
 * reports, so a single frame can yield several. Initialize fetches the service, and until it has
 * run Execute does nothing. NewInput sets the playground flag before the caller adds the phase
 * component, so a system that reacts to the phase finds the flag already in place.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Input;

/// <summary>Turns the frame's touch phases into input entities that say whether the touch lies on the playground.</summary>
public sealed class PlaygroundInputSystem(Contexts contexts) : IInitializeSystem, IExecuteSystem
{
    private IInputService? _input;

    public void Initialize() => _input = contexts.service.inputService.instance;

    public void Execute()
    {
        if (_input is null)
        {
            return;
        }

        if (_input.IsActionDown)
        {
            NewInput().AddActionDown(_input.ActionPosition);
        }

        if (_input.IsActionUp)
        {
            NewInput().AddActionUp(_input.ActionPosition);
        }

        if (_input.IsActionMove)
        {
            NewInput().AddActionMove(_input.ActionPosition);
        }
    }

    private InputEntity NewInput()
    {
        var entity = contexts.input.CreateEntity();
        entity.isActionPlayground = IsOnPlayground(_input!.ActionPosition);
        return entity;
    }

    private bool IsOnPlayground(Vector2 position)
    {
        // Bounds are strict: on a level 10 wide, x = 0 and x = 10 both count as off the
        // playground.
        var size = contexts.game.level.size;
        return position.X > 0 && position.X < size.X && position.Y > 0 && position.Y < size.Y;
    }
}
