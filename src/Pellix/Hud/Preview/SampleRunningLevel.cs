using System.Numerics;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Gameplay.Running;

namespace Pellix.Hud.Preview;

/// <summary>
/// The level behind the preview's sample, shown alone for review: there is no level to start, so every choice
/// made on the sample ends here, and a skip is refused.
/// </summary>
public sealed class SampleRunningLevel : IRunningLevel
{
    public Vector2 ThrowerPosition => Vector2.Zero;

    public void StartLevel(RayCastType? rayCastType)
    {
    }

    public void UpdateRayCastType(RayCastType? rayCastType, bool showPopUp)
    {
    }

    public void IncreaseBonusBallsNumber(int number, bool isAds)
    {
    }

    public void ContinueLevel()
    {
    }

    public void RestartLevel()
    {
    }

    public void ReturnToMenu()
    {
    }

    public Task<bool> SkipLevel(Level level, Purchase paid) => Task.FromResult(false);
}
