namespace Pellix.Tools.Play.Commands;

/// <summary>The three ways to say where a click goes: a shown text, a node's name, or canvas pixels.</summary>
public static class ClickCommands
{
    public const string Usage = "click \"TEXT\" | click NODE | click X Y";

    public static IPlayCommand Parse(CommandArguments args) => args.Count switch
    {
        1 when args[0].Quoted => new ClickTextCommand(args.Quoted(0)),
        1 => new ClickNodeCommand(args.Word(0)),
        2 => new ClickPointCommand(new((float)args.Number(0), (float)args.Number(1))),
        _ => throw args.Wrong(args.Count == 0 ? "says nothing to click" : "takes a text, a node or two numbers"),
    };
}
