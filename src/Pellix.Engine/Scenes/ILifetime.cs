namespace Pellix.Engine.Scenes;

/// <summary>Something that can die under a running effect; tweens and waits bound to it end quietly then.</summary>
public interface ILifetime
{
    bool IsAlive { get; }
}
