/*
 * Feeds script text to ScriptParser and checks the command, line number or error that comes back.
 * ParseLine is tested with one line and a given number, for good and bad lines; Parse is tested
 * with whole texts, where it has to split and count the lines itself.
 */
using System.Numerics;
using Pellix.Engine.Input;
using Pellix.Tools.Play;
using Pellix.Tools.Play.Commands;

namespace Pellix.Tests.Tools;

public sealed class ScriptParserTests
{
    /// <summary>
    /// Expected commands are compared with Equals. A clock without an offset is read as UTC, while
    /// 15:00 at +02:00 is the instant 13:00 UTC; DateTimeOffset equality compares instants, not
    /// offsets. A # starts a comment outside quotes but is plain text inside them, as in "Level 1 #
    /// of 3".
    /// </summary>
    public static TheoryData<string, IPlayCommand> GoodLines => new()
    {
        { "clock 2027-03-01T15:00:00", new ClockCommand(new DateTimeOffset(2027, 3, 1, 15, 0, 0, TimeSpan.Zero)) },
        { "clock 2027-03-01T15:00:00+02:00", new ClockCommand(new DateTimeOffset(2027, 3, 1, 13, 0, 0, TimeSpan.Zero)) },
        { "launch", new LaunchCommand() },
        { "  wait 2.5   # settle", new WaitCommand(2.5) },
        { "until scene Menus/Home", new UntilSceneCommand("Menus/Home") },
        { "until text \"Level 1 # of 3\"", new UntilTextCommand("Level 1 # of 3") },
        { "click \"Play now\"", new ClickTextCommand("Play now") },
        { "click PlayButton", new ClickNodeCommand("PlayButton") },
        { "click 270 -4.5", new ClickPointCommand(new Vector2(270, -4.5f)) },
        { "key Escape", new KeyCommand(Key.Escape) },
        { "scroll -120", new ScrollCommand(-120) },
        { "shot \"out dir/home.png\"", new ShotCommand("out dir/home.png") },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void ReadsEachCommand(string line, IPlayCommand expected) =>
        Assert.Equal(expected, ScriptParser.ParseLine(4, line)!.Command);

    /// <summary>
    /// NaN needs a refusal of its own: .NET can parse it as a number, and a test for a negative
    /// time would let it through, since NaN &lt; 0 is false.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command 'jump'")]
    [InlineData("\"launch\"", "unknown command 'launch'")]
    [InlineData("launch now", "takes nothing more (usage: launch)")]
    [InlineData("clock tomorrow", "'tomorrow' is not a date and time")]
    [InlineData("wait", "takes 1 argument (usage: wait SECONDS)")]
    [InlineData("wait soon", "'soon' is not a number")]
    [InlineData("wait -1", "cannot wait a negative time")]
    [InlineData("wait NaN", "'NaN' is not a number")]
    [InlineData("until", "says nothing to wait for")]
    [InlineData("until dusk", "cannot wait for 'dusk'")]
    [InlineData("until text Play", "Play must be in quotes (usage: until text \"TEXT\")")]
    [InlineData("until scene \"Home\"", "'Home' must not be quoted")]
    [InlineData("click", "says nothing to click")]
    [InlineData("click 1 2 3", "takes a text, a node or two numbers")]
    [InlineData("click 10 high", "'high' is not a number")]
    [InlineData("click \"Play", "a quoted text is not closed")]
    [InlineData("key 3", "no key is called '3'")]
    [InlineData("key unknown", "no key is called 'unknown'")]
    [InlineData("shot home.jpg", "'home.jpg' is not a .png file")]
    public void RejectsABadLineWithItsNumberAndWhy(string line, string why)
    {
        var error = Assert.Throws<ScriptLineException>(() => ScriptParser.ParseLine(9, line));

        Assert.Equal(9, error.LineNumber);
        Assert.Equal(line, error.Line);
        Assert.Contains(why, error.Why);
    }

    [Fact]
    public void SkipsBlankAndCommentLinesButKeepsTheLineNumbers()
    {
        var lines = ScriptParser.Parse("# start\r\n\r\nlaunch\n   \n  # settle\nwait 1\n");

        Assert.Equal([(3, "launch"), (6, "wait 1")], lines.Select(l => (l.Number, l.Text)));
        Assert.Equal(5, Assert.Throws<ScriptLineException>(() => ScriptParser.Parse("launch\n\n\n\nwait\n")).LineNumber);
    }
}
