using Pellix.Tools.Play.Commands;

namespace Pellix.Tools.Play;

/// <summary>
/// Every command a play script knows, by its first word. A new command is one entry here, one
/// class in Commands, with its usage and its parser, and one method on <see cref="PlayScript"/>.
/// </summary>
public static class PlayCommandTable
{
    private static readonly Dictionary<string, (string Usage, Func<CommandArguments, IPlayCommand> Parse)> Commands = new(StringComparer.Ordinal)
    {
        ["clock"] = (ClockCommand.Usage, ClockCommand.Parse),
        ["launch"] = (LaunchCommand.Usage, LaunchCommand.Parse),
        ["level"] = (LevelCommand.Usage, LevelCommand.Parse),
        ["wait"] = (WaitCommand.Usage, WaitCommand.Parse),
        ["until"] = (UntilCommands.Usage, UntilCommands.Parse),
        ["click"] = (ClickCommands.Usage, ClickCommands.Parse),
        ["key"] = (KeyCommand.Usage, KeyCommand.Parse),
        ["scroll"] = (ScrollCommand.Usage, ScrollCommand.Parse),
        ["throw"] = (ThrowCommand.Usage, ThrowCommand.Parse),
        ["shot"] = (ShotCommand.Usage, ShotCommand.Parse),
        ["state"] = (StateCommand.Usage, StateCommand.Parse),
    };

    public static IEnumerable<string> Usages => Commands.Values.Select(c => c.Usage);

    public static IPlayCommand Parse(IReadOnlyList<ScriptToken> tokens)
    {
        var name = tokens[0];
        if (name.Quoted || !Commands.TryGetValue(name.Text, out var command))
        {
            throw new ScriptSyntaxException($"unknown command '{name.Text}' (known: {string.Join(", ", Commands.Keys)})");
        }

        return command.Parse(new CommandArguments([.. tokens.Skip(1)], command.Usage));
    }
}
