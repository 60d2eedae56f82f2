namespace Pellix.Engine.Entities;

/// <summary>An execute system driven by what its collector gathered since its last run.</summary>
public interface IReactiveSystem : IExecuteSystem
{
    void Activate();

    void Deactivate();

    void Clear();
}
