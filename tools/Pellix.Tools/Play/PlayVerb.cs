/*
 * Turns a script from a file or from code into numbered lines, plays them on a headless game and
 * returns an exit code, 0 for success and 1 for a reported failure. Both Run overloads meet in
 * Play, which owns the game for the length of the run. Failures tied to a line go through Fail,
 * while others are written without a line number.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Play;

/// <summary>The <c>play</c> verb: reads a script, runs it on a headless game and reports the first failing line.</summary>
public static class PlayVerb
{
    public static int Run(string scriptPath, GameOptions options, TextWriter output, TextWriter errors, Action<IServiceCollection>? configure = null)
    {
        List<ScriptLine> lines;
        try
        {
            lines = ScriptParser.Parse(File.ReadAllText(scriptPath));
        }
        catch (ScriptLineException e)
        {
            return Fail(errors, scriptPath, e);
        }
        catch (IOException e)
        {
            errors.WriteLine($"{scriptPath}: {e.Message}");
            return 1;
        }

        return Play(scriptPath, lines, options, output, errors, configure);
    }

    /// <summary>Runs a script written in code as a text script runs; a failing step is reported by its number.</summary>
    public static int Run(PlayScript script, GameOptions options, TextWriter output, TextWriter errors, Action<IServiceCollection>? configure = null) =>
        Play(nameof(PlayScript), script.Lines, options, output, errors, configure);

    private static int Play(string scriptName, IReadOnlyList<ScriptLine> lines, GameOptions options, TextWriter output, TextWriter errors, Action<IServiceCollection>? configure)
    {
        try
        {
            // Leaving the try block disposes the game, on failure too, before a catch below writes
            // its report.
            using var game = HeadlessGame.Start(options, configure);
            PlayScriptRunner.Run(lines, game.Runner, output);
            return 0;
        }
        catch (ScriptLineException e)
        {
            return Fail(errors, scriptName, e);
        }
        catch (HeadlessRunFailedException e)
        {
            // PlayScriptRunner already turns failures of commands and of quitting into
            // ScriptLineException, so this handles those raised outside it, such as while the game
            // starts.
            errors.WriteLine($"play: {e.Message}");
            return 1;
        }
    }

    private static int Fail(TextWriter errors, string scriptName, ScriptLineException e)
    {
        errors.WriteLine($"{scriptName}:{e.LineNumber}: {e.Line}");
        errors.WriteLine($"  {e.Why}");
        return 1;
    }
}
