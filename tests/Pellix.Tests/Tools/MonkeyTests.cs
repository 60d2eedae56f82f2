/*
 * Tests the monkey player in two layers. The watch tests feed it hand-made sights, one per second,
 * and check which sequences raise a fault; the run tests start the real game with a fixed seed and
 * read the printed summary or failure. A sight is a snapshot of scene, phase, balances, pop-ups,
 * buttons and indicators, and the watch compares each with what it saw before.
 */
using Pellix.Ecs;
using Pellix.Tools.Headless;
using Pellix.Tools.Monkey;

namespace Pellix.Tests.Tools;

/// <summary>
/// Stays outside the serial collection because it starts no game.
/// </summary>
public sealed class MonkeyTests
{
    /// <summary>
    /// All three limits are 10 seconds, so the cases use runs of 8 sights to stay below a limit and
    /// of 12 or 13 to pass it.
    /// </summary>
    private static readonly MonkeyLimits Limits = new(VolleySeconds: 10, IndicatorSeconds: 10, NoWayOutSeconds: 10);
    /// <summary>
    /// One shared object, so that repeated sights show the same indicator; a new object counts as a
    /// different one.
    /// </summary>
    private static readonly object Spinner = new();

    private static MonkeySight Menu => new("MainMenu", null, Paused: false, Coins: 200, Diamonds: 5, [], PressableButtons: 4, []);

    /// <summary>
    /// A null fault means the sequence must pass. Those cases outlast 10 seconds in total but break
    /// the count on the way: two indicators of 8 seconds each, a pop-up that closes after 8, a
    /// Ready phase between volleys, or 20 paused seconds that do not count towards the volley.
    /// </summary>
    public static TheoryData<string, MonkeySight[], string?> Watched => new()
    {
        { "negative coins", [Menu with { Coins = -1 }], "a negative balance: -1 coins" },
        { "negative diamonds", [Menu with { Diamonds = -20 }], "-20 diamonds" },
        { "a stuck volley", Every(12, Menu with { Scene = "Game", Phase = GamePhase.Playing }), "a volley that never ends" },
        { "a volley that pauses", [.. Every(4, Menu with { Scene = "Game", Phase = GamePhase.Playing }), .. Every(20, Menu with { Scene = "Game", Phase = GamePhase.Playing, Paused = true }), .. Every(4, Menu with { Scene = "Game", Phase = GamePhase.Playing })], null },
        { "volleys that end", [.. Every(8, Menu with { Scene = "Game", Phase = GamePhase.Playing }), Menu with { Scene = "Game", Phase = GamePhase.Ready }, .. Every(8, Menu with { Scene = "Game", Phase = GamePhase.MoveBlocks })], null },
        { "an indicator that stays", Every(12, Menu with { Indicators = [Spinner] }), "an activity indicator that never goes" },
        { "indicators that come and go", [.. Every(8, Menu with { Indicators = [new object()] }), .. Every(8, Menu with { Indicators = [new object()] })], null },
        { "nothing to press", Every(13, Menu with { PressableButtons = 0, PopUps = ["NoticePopUp"] }), "a screen with no way out" },
        { "a back press that answers", [.. Every(8, Menu with { PressableButtons = 0, PopUps = ["NoticePopUp"] }), .. Every(8, Menu with { PressableButtons = 0 })], null },
    };

    [Theory]
    [MemberData(nameof(Watched))]
    public void The_watch_fails_on_what_traps_or_harms_the_player_and_only_on_that(string what, MonkeySight[] sights, string? fault)
    {
        var watch = new MonkeyWatch(Limits);

        var failure = Record.Exception(() =>
        {
            for (var i = 0; i < sights.Length; i++)
            {
                // The index serves as the clock in seconds, so 12 sights run from 0 to 11.
                watch.Observe(sights[i], i);
            }
        });

        if (fault is null)
        {
            Assert.True(failure is null, $"{what}: {failure?.Message}");
        }
        else
        {
            Assert.Contains(fault, Assert.IsType<HeadlessRunFailedException>(failure).Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_relaunch_forgets_what_the_last_game_showed()
    {
        var watch = new MonkeyWatch(Limits);
        var stuck = Menu with { Indicators = [Spinner] };
        for (var i = 0; i < 8; i++)
        {
            watch.Observe(stuck, i);
        }

        watch.Forget();
        // The same spinner is seen from second 0 to 15. Had the watch kept its first sighting, the
        // limit would pass during this loop and Observe would throw, which is what fails the test.
        for (var i = 8; i < 16; i++)
        {
            watch.Observe(stuck, i);
        }
    }

    /// <summary>
    /// Repeats one instance, so an indicator created for the sight stays the same object through
    /// the run.
    /// </summary>
    private static MonkeySight[] Every(int seconds, MonkeySight sight) => [.. Enumerable.Repeat(sight, seconds)];
}

/// <summary>The monkey on the real game: a short run passes and says what it did; a failed check ends it with its moves.</summary>
[Collection(nameof(SerialGames))]
public sealed class MonkeyRunTests
{
    [Fact]
    public void A_short_run_plays_and_prints_its_moves_levels_and_scenes()
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var exit = MonkeyVerb.Run(1, new GameOptions(Seed: 4), output, errors);

        Assert.True(exit == 0, errors.ToString());
        var summary = output.ToString();
        // The first argument is in minutes: a run of 1 must end between 1:00.0 and 1:09.9 on the
        // game clock.
        Assert.Matches(@"1:0\d\.\d of game clock, \d+ moves \(press-button \d+", summary);
        Assert.Matches(@"levels played [1-9]\d*", summary);
        Assert.Contains("scenes visited: ", summary, StringComparison.Ordinal);
        Assert.Contains("Game", summary, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failed_check_exits_non_zero_with_the_fault_and_the_last_moves()
    {
        var errors = new StringWriter();

        // A volley limit of 0.1 seconds makes an ordinary throw count as stuck, so the failure
        // comes without a broken game.
        var exit = MonkeyVerb.Run(2, new GameOptions(Seed: 4), TextWriter.Null, errors, new MonkeyLimits(VolleySeconds: 0.1));

        Assert.Equal(1, exit);
        var text = errors.ToString();
        Assert.Contains("monkey: seed 4 failed: a volley that never ends", text, StringComparison.Ordinal);
        // Line endings are made uniform first, since the pattern expects a bare line feed after
        // each move.
        Assert.Matches(@"the last moves:\n(  \d+:\d\d\.\d [a-z-]+.*\n)+", text.ReplaceLineEndings("\n"));
    }
}
