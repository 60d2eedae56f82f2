/*
 * Parses one unquoted word into a Key, ignoring case, and on running sends it through the runner's
 * PressKey.
 */
using Pellix.Engine.Input;

namespace Pellix.Tools.Play.Commands;

/// <summary>Presses and releases a key; escape is the back key.</summary>
public sealed record KeyCommand(Key Key) : IPlayCommand
{
    public const string Usage = "key escape|enter|backspace|delete|left|right|home|end|tab|space";

    public static IPlayCommand Parse(CommandArguments args)
    {
        var name = args.Expect(1).Word(0);
        // Enum.TryParse also accepts digits, so without the int check "5" would pass as a key.
        return Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.Unknown && !int.TryParse(name, out _)
            ? new KeyCommand(key)
            : throw args.Wrong($"no key is called '{name}'");
    }

    public void Run(PlaySession session) => session.Runner.PressKey(Key);
}
