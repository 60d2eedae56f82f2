using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Game;

namespace Pellix.Gameplay.Turns;

/// <summary>The level's blocks at the start; those that lie inside the field are visible.</summary>
public sealed class CreateBlocksSystem(Contexts contexts, Block[]? blocks) : IInitializeSystem
{
    private readonly Block[] _blocks = blocks ?? [];

    public void Initialize()
    {
        var height = contexts.game.level.size.Y;
        foreach (var block in _blocks)
        {
            Mapper.CreateEntity(contexts.block, block, block.Position.Y + (block.Size.Y / 2) <= height);
        }
    }
}
