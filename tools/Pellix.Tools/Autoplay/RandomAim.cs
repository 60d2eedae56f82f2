using Pellix.Engine.Timing;

namespace Pellix.Tools.Autoplay;

/// <summary>A player who does not look: any direction the launcher accepts, uniformly.</summary>
public sealed class RandomAim(IRandomSource random) : IAim
{
    public IEnumerable<float> Candidates()
    {
        while (true)
        {
            yield return random.Range(AimPath.LowestAngle, AimPath.HighestAngle);
        }
    }
}
