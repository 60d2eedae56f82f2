using System.Globalization;

namespace Pellix.Menus.PiggyBank;

/// <summary>How the bank's break window reads while it runs, shared by the bank's pop-up and its shop entry.</summary>
public static class BreakWindow
{
    /// <summary>Over from one whole second after its end.</summary>
    public static bool HasRunOut(TimeSpan left) => left.Hours < 0 || left.Minutes < 0 || left.Seconds < 0;

    /// <summary>"hh:mm:ss" on the last day; before that the format with the days and "hh:mm".</summary>
    public static string Countdown(TimeSpan left, string daysFormat) => left.Days == 0
        ? left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture)
        : string.Format(CultureInfo.CurrentCulture, daysFormat, left.Days, left.ToString(@"hh\:mm", CultureInfo.InvariantCulture));
}
