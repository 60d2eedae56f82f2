using System.Globalization;

namespace Pellix.Platform.Storage;

/// <summary>
/// The one text form of every stored date and time: invariant ISO text, whole seconds, no zone. Reading tries
/// that form first and then, for texts written by older builds, the current culture's general form.
/// </summary>
public static class StoredDate
{
    public const string Format = "yyyy-MM-ddTHH:mm:ss";

    /// <summary>A calendar day alone, for values where the time of day means nothing.</summary>
    public const string DayFormat = "yyyy-MM-dd";

    public static string ToText(DateTime value) => value.ToString(Format, CultureInfo.InvariantCulture);

    public static string ToDayText(DateTime value) => value.ToString(DayFormat, CultureInfo.InvariantCulture);

    public static DateTime? ParseDay(string? text) =>
        DateTime.TryParseExact(text, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;

    public static DateTime? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var exact))
        {
            return exact;
        }

        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AllowWhiteSpaces, out var lenient)
            ? new DateTime(lenient.Ticks - (lenient.Ticks % TimeSpan.TicksPerSecond), DateTimeKind.Unspecified)
            : null;
    }
}
