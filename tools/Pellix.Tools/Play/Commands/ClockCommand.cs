using System.Globalization;

namespace Pellix.Tools.Play.Commands;

/// <summary>Sets the wall clock; from then on it runs with the frames.</summary>
public sealed record ClockCommand(DateTimeOffset At) : IPlayCommand
{
    public const string Usage = "clock 2027-03-01T15:00:00";

    public static IPlayCommand Parse(CommandArguments args)
    {
        var text = args.Expect(1).Word(0);

        // Without a zone the time is UTC, as the headless wall clock keeps it.
        return DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var at)
            ? new ClockCommand(at)
            : throw args.Wrong($"'{text}' is not a date and time");
    }

    public void Run(PlaySession session) => session.Runner.WallClock.Set(At);
}
