using Pellix.Engine.Timing;

namespace Pellix.Gameplay.Launchers;

/// <summary>Builds the launcher of a type; its waits run on the given scheduler's game time.</summary>
public static class Throwers
{
    /// <param name="throwDelay">Milliseconds before each ball or volley; 0 or less keeps the launcher's own.</param>
    public static IThrower Create(FrameScheduler scheduler, ThrowerType type, int throwDelay, float playgroundWidth) => type switch
    {
        ThrowerType.Linear => new LinearThrower(scheduler, throwDelay),
        ThrowerType.Hose => new HoseThrower(scheduler, throwDelay),
        ThrowerType.Shower => new ShowerThrower(scheduler, playgroundWidth, throwDelay),
        ThrowerType.Firework => new FireworkThrower(scheduler, throwDelay),
        _ => throw new ArgumentException($"Thrower type {type} not supported"),
    };
}
