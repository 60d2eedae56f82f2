/*
 * Feeds the game rating windows it cannot read and follows the player past the level-end page. The
 * broken value is written to the remote-values file before the game starts, and a replaced
 * EngineLog captures the warning. The built-in windows then have to bring up the prompt, and
 * declining it must still lead to the next level.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Navigation;
using Pellix.Core;
using Pellix.Engine.Diagnostics;
using Pellix.Platform.Config;
using Pellix.Tests.Platform;
using Pellix.Ui.PopUps;

namespace Pellix.Tests.Menus.LevelEnd;

/// <summary>The rating prompt on the real game's level-end screen, its windows taken from the data folder's remote values.</summary>
[Collection(nameof(SerialGames))]
public sealed class LevelEndRateUsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each one has a folder of its own, deleted
    /// after the test method has disposed its game.
    /// </summary>
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Three ways to fail: text that is not JSON, a record without a list, and a list whose entry
    /// is null.
    /// </summary>
    public static TheoryData<string> UnreadableWindows => ["not a record", """{"periods":null}""", """{"periods":[null]}"""];

    [Theory]
    [MemberData(nameof(UnreadableWindows))]
    public void Windows_that_do_not_read_give_the_built_in_ones_with_a_warning_and_Next_still_goes_on(string windows)
    {
        var data = _temp.File("data");
        Directory.CreateDirectory(data);
        // The windows are stored as a string inside the JSON, so even the well-formed cases are
        // escaped text that has to be parsed a second time.
        var active = new JsonObject { ["rate_us_config"] = windows };
        File.WriteAllText(Path.Combine(data, LocalRemoteConfigService.FileName), new JsonObject { ["active"] = active }.ToJsonString());
        var log = new StringWriter();
        using var game = new LevelEndGame(services => services.AddSingleton(new EngineLog(log)), dataDirectory: data);
        var level = game.Levels.Single(l => l.Number == 33);

        game.Finish(level, level.Stars!.Max(s => s.Score), EndGameType.Win);
        game.Runner.RunSeconds(10);
        game.Click("NextButton");

        // Level 33 is a built-in window's last level, so it asks at once.
        game.Runner.RunUntil(() => game.Runner.Stage.Find<RateUsPopUp>() is not null, "the rating prompt", 20);
        // The warning has to name the setting, so that a reader of the log can find the bad value.
        Assert.Contains("rate_us_config", log.ToString(), StringComparison.Ordinal);
        Assert.Contains("[Warning]", log.ToString(), StringComparison.Ordinal);
        game.Runner.Stage.Find<RateUsPopUp>()!.LaterClick();
        game.Runner.RunUntilScene("Game");
        Assert.Equal(34, SceneNavigator.GetParam<Level>(SceneParameter.CurrentLevel)?.Number);
    }
}
