/*
 * Systems.Cleanup calls these in the order they were added.
 */
namespace Pellix.Engine.Entities;

public interface ICleanupSystem : ISystem
{
    void Cleanup();
}
