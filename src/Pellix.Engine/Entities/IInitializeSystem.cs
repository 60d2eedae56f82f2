/*
 * Systems.Initialize calls these in the order they were added.
 */
namespace Pellix.Engine.Entities;

public interface IInitializeSystem : ISystem
{
    void Initialize();
}
