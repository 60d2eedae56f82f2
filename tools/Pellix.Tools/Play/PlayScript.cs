using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Input;
using Pellix.Tools.Play.Commands;

namespace Pellix.Tools.Play;

/// <summary>
/// A play script written in code, one method a command, so a wrong name or argument fails the build instead of
/// the run. Each step returns a new script, so a shared piece of a journey can be kept and joined with <see cref="Then"/>.
/// It runs as a text script does (<see cref="PlayVerb"/>); a failing step is reported by its number.
/// </summary>
public sealed class PlayScript
{
    private readonly IPlayCommand[] _commands;

    public PlayScript() => _commands = [];

    private PlayScript(IPlayCommand[] commands) => _commands = commands;

    public IReadOnlyList<ScriptLine> Lines => [.. _commands.Select((command, index) => new ScriptLine(index + 1, command.ToString()!, command))];

    public PlayScript Then(PlayScript more) => new([.. _commands, .. more._commands]);

    /// <summary>Sets the wall clock, taken as UTC as the headless wall clock keeps it.</summary>
    public PlayScript Clock(DateTime at) => Then(new ClockCommand(new DateTimeOffset(at.Ticks, TimeSpan.Zero)));

    public PlayScript Launch() => Then(new LaunchCommand());

    public PlayScript Level(string file) => Then(new LevelCommand(file));

    public PlayScript Wait(double seconds) => Then(new WaitCommand(seconds));

    public PlayScript UntilScene(string name) => Then(new UntilSceneCommand(name));

    public PlayScript UntilPhase(GamePhase phase) => Then(new UntilPhaseCommand(phase));

    public PlayScript UntilText(string text) => Then(new UntilTextCommand(text));

    public PlayScript ClickText(string text) => Then(new ClickTextCommand(text));

    public PlayScript ClickNode(string name) => Then(new ClickNodeCommand(name));

    public PlayScript ClickAt(float x, float y) => Then(new ClickPointCommand(new Vector2(x, y)));

    public PlayScript Key(Key key) => Then(new KeyCommand(key));

    public PlayScript Scroll(float pixels) => Then(new ScrollCommand(pixels));

    public PlayScript Throw(float degrees) => Then(new ThrowCommand(degrees));

    public PlayScript Shot(string path) => Then(new ShotCommand(path));

    /// <summary>Prints the state line that the caller reads back from the output.</summary>
    public PlayScript State() => Then(new StateCommand());

    private PlayScript Then(IPlayCommand command) => new([.. _commands, command]);
}
