/*
 * Builds one play script by chained calls, parses the same script from text, and compares the two
 * by line number and command. It also checks that a piece added with Then keeps its own lines when
 * it is extended afterwards.
 */
using Pellix.Ecs;
using Pellix.Engine.Input;
using Pellix.Tools.Play;

namespace Pellix.Tests.Tools;

public sealed class PlayScriptTests
{
    [Fact]
    public void A_script_in_code_holds_the_commands_its_text_would_and_a_kept_piece_is_not_changed_by_what_follows()
    {
        var volley = new PlayScript().Throw(75).UntilPhase(GamePhase.EndGame);

        var script = new PlayScript()
            .Clock(new DateTime(2027, 3, 1, 15, 0, 0))
            .Launch()
            .UntilText("Play")
            .ClickText("Play")
            .ClickNode("PlayButton")
            .ClickAt(270, -4.5f)
            .UntilScene("Menus/Home")
            .Wait(1.5)
            .Scroll(240)
            .Key(Key.Escape)
            .Shot("home.png")
            .Level("five.json")
            .Then(volley)
            .State();
        var withMore = volley.Wait(1);

        var text = ScriptParser.Parse("""
            clock 2027-03-01T15:00:00
            launch
            until text "Play"
            click "Play"
            click PlayButton
            click 270 -4.5
            until scene Menus/Home
            wait 1.5
            scroll 240
            key escape
            shot home.png
            level five.json
            throw 75
            until phase EndGame
            state
            """);

        Assert.Equal(text.Select(Step), script.Lines.Select(Step));
        Assert.Equal(2, volley.Lines.Count);
        Assert.Equal(3, withMore.Lines.Count);
    }

    /// <summary>
    /// Leaves the line's text out of the comparison and relies on the commands' own Equals.
    /// </summary>
    private static (int, IPlayCommand) Step(ScriptLine line) => (line.Number, line.Command);
}
