/*
 * Builds the command tree that maps each verb to the code that runs it. Every private factory
 * declares a verb's own arguments, adds the shared game options and sets an action that reads the
 * parsed values and calls the verb with the writers given to Build. Nothing of the game runs while
 * the tree is built; the work starts when the parsed command is invoked. Two verbs are hidden
 * because the tool starts them itself as child processes.
 */
using System.CommandLine;
using Pellix.App;
using Pellix.Tools.Autoplay;
using Pellix.Tools.Bench;
using Pellix.Tools.Crash;
using Pellix.Tools.Gallery;
using Pellix.Tools.Headless;
using Pellix.Tools.Monkey;
using Pellix.Tools.Play;

namespace Pellix.Tools.Cli;

/// <summary>The tool's verbs and their options.</summary>
public static class ToolCommandLine
{
    /// <summary>
    /// The content verb is the one built elsewhere and without the shared options. The writers are
    /// captured by the actions, so they must stay open until the invoked command has finished.
    /// </summary>
    public static RootCommand Build(TextWriter output, TextWriter errors)
    {
        // One instance serves all the verbs: values are looked up by option object, so the objects
        // added to a command must be the ones Read asks for.
        var shared = new SharedOptions();
        return new RootCommand("Runs the game without a window, faster than real time, for scripts, pictures and figures.")
        {
            Play(shared, output, errors),
            Gallery(shared, output, errors),
            BenchCommand(shared, output, errors),
            Content.ContentCommand.Create(output, errors),
            Autoplay(shared, output, errors),
            MonkeyCommand(shared, output, errors),
            CrashCommand(shared, output, errors),
            CrashPlayerCommand(shared, output, errors),
            BenchChildCommand(shared, output),
        };
    }

    /// <summary>
    /// SCRIPT has no default, so leaving it out is a parse error and the action does not run; that
    /// is why the value is taken as non-null.
    /// </summary>
    private static Command Play(SharedOptions shared, TextWriter output, TextWriter errors)
    {
        var script = new Argument<string>("SCRIPT") { Description = "The script: one command a line, '#' starts a comment." };
        var command = new Command("play", PlayHelp()) { script };
        shared.AddTo(command);
        command.SetAction(result => PlayVerb.Run(result.GetValue(script)!, shared.Read(result), output, errors));
        return command;
    }

    /// <summary>
    /// Like the play verb's script, DIR is required, which the null-forgiving read in the action
    /// relies on.
    /// </summary>
    private static Command Gallery(SharedOptions shared, TextWriter output, TextWriter errors)
    {
        var directory = new Argument<string>("DIR") { Description = "Where the pictures go, one NAME.png per screen and template." };
        var command = new Command("gallery", "Draws every registered screen and pop-up to PNG.") { directory };
        shared.AddTo(command);
        command.SetAction(result => GalleryVerb.Run(result.GetValue(directory)!, shared.Read(result), output, errors));
        return command;
    }

    private static Command BenchCommand(SharedOptions shared, TextWriter output, TextWriter errors)
    {
        var command = new Command("bench", "Prints the performance figures, one 'name value' a line.");
        shared.AddTo(command);
        // The 0 or 1 that BenchVerb.Run returns becomes the result of the command.
        command.SetAction(result => BenchVerb.Run(shared.Read(result), output, errors));
        return command;
    }

    /// <summary>
    /// FROM and TO are both required and positional: "autoplay 1 20 --random" covers levels 1 to
    /// 20. A missing --levels is passed on as null, not replaced by a path here.
    /// </summary>
    private static Command Autoplay(SharedOptions shared, TextWriter output, TextWriter errors)
    {
        var from = new Argument<int>("FROM") { Description = "The first level number." };
        var to = new Argument<int>("TO") { Description = "The last level number." };
        var random = new Option<bool>("--random") { Description = "Aim at random instead of at the boxes; losses do not fail the run." };
        var tree = new Option<string?>("--levels") { Description = "The content tree to read the levels from (default: the shipped one)." };
        var command = new Command("autoplay", "A bot that only aims and throws plays the levels, one JSON line each: level, won, turns, score, stars.")
        {
            from, to, random, tree,
        };
        shared.AddTo(command);
        command.SetAction(result => AutoplayVerb.Run(
            result.GetValue(from), result.GetValue(to), result.GetValue(random), result.GetValue(tree), shared.Read(result), output, errors));
        return command;
    }

    private static Command MonkeyCommand(SharedOptions shared, TextWriter output, TextWriter errors)
    {
        // A double, so part of a minute can be asked for: 0.5 is thirty seconds of game clock,
        // which is not the same as real time.
        var minutes = new Option<double>("--minutes") { Description = "How long to play, in minutes of game clock.", DefaultValueFactory = _ => 1 };
        var command = new Command("monkey", "Plays at random (presses, drags, throws, back, scroll, the day, relaunches) and fails on the first fault found.")
        {
            minutes,
        };
        shared.AddTo(command);
        command.SetAction(result => MonkeyVerb.Run(result.GetValue(minutes), shared.Read(result), output, errors));
        return command;
    }

    /// <summary>
    /// The default factories make both values optional: a bare "crash" means 100 kills with at most
    /// 6 seconds of play before each, and "crash 5 --longest 2" means 5 kills within 2 seconds.
    /// </summary>
    private static Command CrashCommand(SharedOptions shared, TextWriter output, TextWriter errors)
    {
        var kills = new Argument<int>("KILLS") { Description = "How many times the played process is killed.", DefaultValueFactory = _ => 100 };
        var longest = new Option<double>("--longest") { Description = "The longest a process plays before its kill, in seconds.", DefaultValueFactory = _ => 6 };
        var command = new Command("crash", "Kills the game with SIGKILL at random moments of play on one data folder; every launch must find what was shown as saved.")
        {
            kills, longest,
        };
        shared.AddTo(command);
        command.SetAction(result => CrashVerb.Run(result.GetValue(kills), result.GetValue(longest), shared.Read(result), output, errors));
        return command;
    }

    private static Command CrashPlayerCommand(SharedOptions shared, TextWriter output, TextWriter errors)
    {
        var check = new Option<bool>("--check") { Description = "Only launch, report what is saved and quit." };
        // The verb's name comes from a constant in CrashVerb, so the word registered here and the
        // one used there stay the same.
        var command = new Command(CrashVerb.PlayerVerb, "The process the crash verb kills.") { check };
        // Hiding keeps the verb out of the help; it is still parsed and run like any other.
        command.Hidden = true;
        shared.AddTo(command);
        command.SetAction(result => CrashPlayer.Run(result.GetValue(check), shared.Read(result), output, errors));
        return command;
    }

    /// <summary>
    /// The receiving end of BenchChild.Run, which starts the tool with this verb, a kind and
    /// --seed. Renaming the verb, the kinds or the cache option is done in their constants, which
    /// both sides use.
    /// </summary>
    private static Command BenchChildCommand(SharedOptions shared, TextWriter output)
    {
        var kind = new Argument<string>("KIND") { Description = $"{LaunchBench.Kind} or {LevelsMemoryBench.Kind}." };
        // The bench verb passes its own temporary folder here; the default applies only when the
        // launch kind is started without --cache.
        var cache = new Option<string>(LaunchBench.CacheOption) { Description = "Where the launch keeps its startup profile.", DefaultValueFactory = _ => StartupProfile.DefaultFolder };
        var command = new Command(BenchChild.Verb, "One bench figure in its own process.") { kind, cache };
        command.Hidden = true;
        // Needed even for an internal verb, since BenchChild.Run passes --seed on every start.
        shared.AddTo(command);
        // Only the launch kind reads the cache folder; the other branch runs the levels bench and
        // ignores it.
        command.SetAction(result => result.GetValue(kind) == LaunchBench.Kind
            ? LaunchBench.RunChild(result.GetValue(cache)!, shared.Read(result), output)
            : LevelsMemoryBench.RunChild(shared.Read(result), output));
        return command;
    }

    /// <summary>
    /// The command list is taken from the play verb's own table, so a command added there shows up
    /// in the help without a change here. The two spaces after each line break indent the list.
    /// </summary>
    private static string PlayHelp() =>
        "Runs a script on the game, then quits it in good order. Commands:\n  "
        + string.Join("\n  ", PlayCommandTable.Usages)
        + "\nwait and until count frames of 1/60 s; until gives up after 120 s.";

    /// <summary>The options every verb that starts the game takes.</summary>
    private sealed class SharedOptions
    {
        /// <summary>
        /// Without a default factory, this and the settings path are null when left out, and that
        /// null is handed on in the game options.
        /// </summary>
        private readonly Option<string?> _data = new("--data") { Description = "The player's data folder (default: a fresh temporary one)." };
        private readonly Option<string?> _settings = new("--settings") { Description = "The settings file." };
        /// <summary>
        /// The fixed default means that two runs without --seed use the same seed, 1. The type is
        /// unsigned, so a negative number is refused at parsing.
        /// </summary>
        private readonly Option<ulong> _seed = new("--seed") { Description = "Seeds all randomness.", DefaultValueFactory = _ => 1 };

        /// <summary>
        /// Each factory must call this before its command is parsed, or the command line would
        /// reject --data, --settings and --seed for that verb.
        /// </summary>
        public void AddTo(Command command)
        {
            command.Options.Add(_data);
            command.Options.Add(_settings);
            command.Options.Add(_seed);
        }

        /// <summary>
        /// Called inside the actions, since the values exist only once a command line has been
        /// parsed. The arguments are positional: data folder, settings file, seed. The first two
        /// are both strings, so swapping them would still compile.
        /// </summary>
        public GameOptions Read(ParseResult result) =>
            new(result.GetValue(_data), result.GetValue(_settings), result.GetValue(_seed));
    }
}
