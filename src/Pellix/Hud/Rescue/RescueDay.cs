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

    // The store takes an integer at its next pass: until then the count just written is the one that holds, or a
    // failed video would price the offer it turns into from the count before it.
    private int? _written;

    /// <summary>The diamonds the next rescue costs; 0 means a video.</summary>
    public int NextPrice() => IsToday() ? (Number == 1 ? SecondRescuePrice : LaterRescuePrice) : 0;

    /// <summary>Counts one rescue (or a failed video) on today's tally, starting a new day when needed.</summary>
    public void UpdateRescueData()
    {
        int number;
        if (IsToday())
        {
            number = Number + 1;
        }
        else
        {
            preferences.SetDate(DateKey, Today);
            number = 1;
        }

        preferences.SetInt(NumberKey, number);
        _written = number;
    }

    private int Number => _written ?? preferences.GetInt(NumberKey);

    private DateTime Today => wallClock.GetLocalNow().Date;

    private bool IsToday() => preferences.GetDate(DateKey) is { } date && Today <= date;
}
