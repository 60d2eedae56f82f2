/*
 * Systems.TearDown calls these in the order they were added.
 */
namespace Pellix.Engine.Entities;

public interface ITearDownSystem : ISystem
{
    void TearDown();
}
