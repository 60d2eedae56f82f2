using Pellix.Gameplay.Running;

namespace Pellix.Hud;

/// <summary>
/// The running level as a part of the HUD holds it: handed over once, as the game scene is put together, and
/// never read before. Whatever the level is asked for (a purchase paid for, a skip) then always reaches it.
/// </summary>
/// <param name="holder">Names the part in the errors.</param>
public sealed class RunningLevelHandle(string holder)
{
    private IRunningLevel? _level;

    public IRunningLevel Level
    {
        get => _level ?? throw new InvalidOperationException($"The {holder} has no running level yet: the game scene hands it one as it puts the two together.");
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (_level is not null)
            {
                throw new InvalidOperationException($"The {holder} already has its running level; it is handed over once.");
            }

            _level = value;
        }
    }
}
