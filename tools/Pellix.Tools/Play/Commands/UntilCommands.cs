/*
 * Looks up the second word of an until command and hands the remaining words to that kind's own
 * parser.
 */
namespace Pellix.Tools.Play.Commands;

/// <summary>The kinds of <c>until</c>, by their second word.</summary>
public static class UntilCommands
{
    public const string Usage = "until scene NAME | until phase NAME | until text \"TEXT\"";

    /// <summary>
    /// Ordinal keys make the word case-sensitive: "Scene" is not found.
    /// </summary>
    private static readonly Dictionary<string, (string Usage, Func<CommandArguments, IPlayCommand> Parse)> Kinds = new(StringComparer.Ordinal)
    {
        ["scene"] = (UntilSceneCommand.Usage, UntilSceneCommand.Parse),
        ["phase"] = (UntilPhaseCommand.Usage, UntilPhaseCommand.Parse),
        ["text"] = (UntilTextCommand.Usage, UntilTextCommand.Parse),
    };

    public static IPlayCommand Parse(CommandArguments args)
    {
        if (args.Count == 0 || args[0].Quoted || !Kinds.TryGetValue(args[0].Text, out var kind))
        {
            throw args.Wrong(args.Count == 0 ? "says nothing to wait for" : $"cannot wait for '{args[0].Text}'");
        }

        // For "until phase Ready" the phase parser sees only "Ready", and its complaints quote the
        // phase usage alone.
        return kind.Parse(args.Skip(1, kind.Usage));
    }
}
