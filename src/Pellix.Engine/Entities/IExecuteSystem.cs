/*
 * Systems.Execute calls these in the order they were added.
 */
namespace Pellix.Engine.Entities;

public interface IExecuteSystem : ISystem
{
    void Execute();
}
