using Pellix.Tools.Headless;

namespace Pellix.Tools.Play;

/// <summary>Runs a parsed script line by line against the headless game, then quits it in good order.</summary>
public static class PlayScriptRunner
{
    /// <summary>Runs every line; the first that fails stops the script with its number and the reason.</summary>
    public static void Run(IReadOnlyList<ScriptLine> lines, HeadlessRunner runner, TextWriter output)
    {
        var session = new PlaySession(runner, output);
        foreach (var line in lines)
        {
            try
            {
                line.Command.Run(session);
            }
            catch (Exception e) when (e is not ScriptLineException)
            {
                throw new ScriptLineException(line.Number, line.Text, Reason(e));
            }
        }

        var last = lines.Count > 0 ? lines[^1] : null;
        try
        {
            runner.Shutdown();
        }
        catch (HeadlessRunFailedException e)
        {
            throw new ScriptLineException(last?.Number ?? 0, "(quitting)", e.Message);
        }
    }

    // A failed command explains itself; anything else escaping the game is a crash and says what it was.
    private static string Reason(Exception e) => e is HeadlessRunFailedException ? e.Message : $"the game crashed: {e}";
}
