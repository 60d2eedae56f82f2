namespace Pellix.Tools.Play.Commands;

/// <summary>Lets the given seconds of real time pass, in frames.</summary>
public sealed record WaitCommand(double Seconds) : IPlayCommand
{
    public const string Usage = "wait SECONDS";

    public static IPlayCommand Parse(CommandArguments args)
    {
        var seconds = args.Expect(1).Number(0);
        return seconds >= 0 ? new WaitCommand(seconds) : throw args.Wrong("cannot wait a negative time");
    }

    public void Run(PlaySession session) => session.Runner.RunSeconds(Seconds);
}
