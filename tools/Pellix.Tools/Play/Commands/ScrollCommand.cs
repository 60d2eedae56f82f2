namespace Pellix.Tools.Play.Commands;

/// <summary>Turns the wheel at the canvas centre: positive pixels go down the content, negative back up.</summary>
public sealed record ScrollCommand(float Pixels) : IPlayCommand
{
    public const string Usage = "scroll PIXELS (60 a notch; positive goes down the content)";

    public static IPlayCommand Parse(CommandArguments args) => new ScrollCommand((float)args.Expect(1).Number(0));

    public void Run(PlaySession session) => session.Runner.Scroll(Pixels);
}
