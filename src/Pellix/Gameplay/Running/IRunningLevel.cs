using System.Numerics;
using Pellix.Core;
using Pellix.Ecs;

namespace Pellix.Gameplay.Running;

/// <summary>What the in-game interface asks of the running level.</summary>
public interface IRunningLevel
{
    Vector2 ThrowerPosition { get; }

    void StartLevel(RayCastType? rayCastType);

    void UpdateRayCastType(RayCastType? rayCastType, bool showPopUp);

    void IncreaseBonusBallsNumber(int number, bool isAds);

    /// <summary>The rescue: clears the bottom rows unscored and lets the turn go on.</summary>
    void ContinueLevel();

    void RestartLevel();

    void ReturnToMenu();

    /// <summary>
    /// Marks the level completed and goes on to the next one; false when that could not be stored, the price
    /// <paramref name="paid"/> is given back and the level stays.
    /// </summary>
    Task<bool> SkipLevel(Level level, Purchase paid);
}
