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

        try
        {
            using var game = HeadlessGame.Start(options, configure);
            PlayScriptRunner.Run(lines, game.Runner, output);
            return 0;
        }
        catch (ScriptLineException e)
        {
            return Fail(errors, scriptPath, e);
        }
        catch (HeadlessRunFailedException e)
        {
            errors.WriteLine($"play: {e.Message}");
            return 1;
        }
    }

    private static int Fail(TextWriter errors, string scriptPath, ScriptLineException e)
    {
        errors.WriteLine($"{scriptPath}:{e.LineNumber}: {e.Line}");
        errors.WriteLine($"  {e.Why}");
        return 1;
    }
}
