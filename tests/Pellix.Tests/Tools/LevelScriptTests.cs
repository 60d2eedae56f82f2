/*
 * Drives the shipped game through play scripts and judges them by exit code, printed state and
 * error text. Each test has a fixture with a temporary folder, which holds the script's data and
 * any level record it needs. The real game is asked for throughout, because the test game would
 * leave for its own scene after the first one.
 */
using System.Text.Json;
using Pellix.Ecs;
using Pellix.Tools.Play;

namespace Pellix.Tests.Tools;

/// <summary>Scripts that play a level of the real game: start it from a record, throw, wait for phases, read the state.</summary>
[Collection(nameof(SerialGames))]
public sealed class LevelScriptTests
{
    // One box straight above the launcher, one ball: a throw upwards wins.
    private const string OneBoxLevel = """
        {"uuid":"script-level","number":5,"width":5,"height":10,"ballsNumber":1,
         "blocks":[{"blockType":1,"boxType":1,"lifepoints":1,"x":2.5,"y":6.5,"width":1,"height":1,"color":"Red","textColor":"WhiteText"}]}
        """;

    // Keyed by name so that each case is a test of its own.
    private static readonly Dictionary<string, (PlayScript Step, string Why)> StepsThatCannotAct = new()
    {
        ["throw with no level"] = (new PlayScript().Throw(90), "cannot throw: the phase is none (no level runs), not Ready"),
        ["level with no file"] = (new PlayScript().Level("missing.json"), "no level file missing.json"),
    };

    [Fact]
    public void A_level_record_plays_from_its_first_throw_to_a_win_and_the_state_tells_each_step()
    {
        using var play = new PlayFixture();
        var level = play.PathOf("level.json");
        File.WriteAllText(level, OneBoxLevel);

        // The state is printed once before the throw and once after the level has ended, which
        // gives the two lines read below. Waiting for the end phase matters: a state taken right
        // after the throw would catch the ball still in flight.
        var exit = play.Play(new PlayScript().Level(level).State().Throw(90).UntilPhase(GamePhase.EndGame).State(), realGame: true);

        Assert.True(exit == 0, play.Errors);
        var lines = play.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement).ToList();
        Assert.Equal(2, lines.Count);
        var (before, after) = (lines[0], lines[1]);
        Assert.Equal("Game", before.GetProperty("scene").GetString());
        Assert.Equal("Ready", before.GetProperty("phase").GetString());
        var box = Assert.Single(before.GetProperty("blocks").EnumerateArray());
        // Position and life points are those of the record, so the level was loaded unchanged.
        Assert.Equal(("Box", 2.5, 6.5, 1), (box.GetProperty("kind").GetString(), box.GetProperty("x").GetDouble(), box.GetProperty("y").GetDouble(), box.GetProperty("lifepoints").GetInt32()));
        Assert.Contains("LEVEL 5", before.GetProperty("texts").EnumerateArray().Select(t => t.GetString()));
        // The single ball removes the single box, which ends the level as a win with a score of
        // 10.
        Assert.Equal(("EndGame", "Win", 10), (after.GetProperty("phase").GetString(), after.GetProperty("result").GetString(), after.GetProperty("score").GetInt32()));
        Assert.Empty(after.GetProperty("blocks").EnumerateArray());
    }

    /// <summary>
    /// Hands over names only; the test looks up the step and its reason, so a new case needs just
    /// an entry in the table.
    /// </summary>
    public static TheoryData<string> StepNames => [.. StepsThatCannotAct.Keys];

    [Theory]
    [MemberData(nameof(StepNames))]
    public void A_step_that_cannot_act_on_a_level_fails_the_script_and_says_why(string name)
    {
        var (step, why) = StepsThatCannotAct[name];
        using var play = new PlayFixture();

        // Each script is a lone step: nothing starts a level before the throw, and the fixture's
        // folder is never given a missing.json.
        var exit = play.Play(step, realGame: true);

        Assert.Equal(1, exit);
        Assert.Contains(why, play.Errors);
    }

    [Fact]
    public void A_phase_the_text_names_wrongly_fails_the_script_before_it_plays()
    {
        using var play = new PlayFixture();

        // Uses the text form, since a script built in code takes a GamePhase value and could not
        // carry a wrong name.
        var exit = play.Play("until phase Sideways", realGame: true);

        Assert.Equal(1, exit);
        Assert.Contains("no phase is called 'Sideways'", play.Errors);
    }
}
