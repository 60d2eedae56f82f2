using Pellix.Data.Preferences;

namespace Pellix.Hud.Rescue;

/// <summary>
/// The rescues of the current calendar day: the first of a day is paid with a video, the second with 160
/// diamonds, every later one with 200.
/// </summary>
public sealed class RescueDay(IPreferences preferences, TimeProvider wallClock)
{
    public const string DateKey = "RescueDate";
    public const string NumberKey = "RescueNumber";
    public const int SecondRescuePrice = 160;
    public const int LaterRescuePrice = 200;

    /// <summary>The diamonds the next rescue costs; 0 means a video.</summary>
    public int NextPrice() => IsToday() ? (preferences.GetInt(NumberKey) == 1 ? SecondRescuePrice : LaterRescuePrice) : 0;

    /// <summary>Counts one rescue (or a failed video) on today's tally, starting a new day when needed.</summary>
    public void Advance()
    {
        int number;
        if (IsToday())
        {
            number = preferences.GetInt(NumberKey) + 1;
        }
        else
        {
            preferences.SetDate(DateKey, Today);
            number = 1;
        }

        preferences.SetInt(NumberKey, number);
    }

    private DateTime Today => wallClock.GetLocalNow().Date;

    private bool IsToday() => preferences.GetDate(DateKey) is { } date && Today <= date;
}
