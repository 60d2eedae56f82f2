/*
 * Runs the rate-us logic inside a headless game, with games saved through the real statistics
 * service and analytics recorded. IsShowRateUs decides from the level, the latest results and a
 * period index kept in the preferences, so earlier asks affect later ones. ShowRateUs opens a
 * pop-up whose every exit must call the given callback once. Frames advance only through the
 * runner, so the tests have to run it before they look for a pop-up or its effects.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Analytics;
using Pellix.Core;
using Pellix.Data.Preferences;
using Pellix.Progression.RateUs;
using Pellix.Progression.Statistics;
using Pellix.Tests.App;
using Pellix.Tools.Headless;
using Pellix.Ui.PopUps;
using GameStatistics = Pellix.Core.GameStatistics;

namespace Pellix.Tests.Progression;

/// <summary>The rate-us prompt on the real game: its windows over the stored games, and the fallback pop-up.</summary>
[Collection(nameof(SerialGames))]
public sealed class RateUsManagerTests : IDisposable
{
    private readonly RecordingAnalytics _analytics = new();
    private readonly HeadlessGame _game;

    public RateUsManagerTests()
    {
        _game = HeadlessGame.Start(new GameOptions(null, Seed: 3), services =>
        {
            ShellProbe.Configure(services);
            // Added after the ShellProbe registrations, because the container hands out the last
            // service registered for a type.
            services.AddSingleton<IAnalyticsService>(_analytics);
        });
        _game.Runner.Launch();
    }

    private HeadlessRunner Runner => _game.Runner;

    private IPreferences Preferences => Runner.Stage.Services.GetRequiredService<IPreferences>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ThreeWinsInARowAskOnceInTheFirstWindowAndTheLastLevelOfAWindowAsksAtOnce()
    {
        var manager = Manager();
        // The loss in the middle breaks the streak, so only two wins in a row count at the end and
        // level 10 does not ask yet.
        Play(EndGameType.Win, EndGameType.Win, EndGameType.Lose, EndGameType.Win, EndGameType.Win);
        Assert.False(Ask(manager, 10));

        Play(EndGameType.Win);
        // The order of the levels matters: the ask at 10 uses up the first window, so 11, 12 and
        // 20 stay silent although the streak still stands.
        Assert.Equal([true, false, false, false], new[] { 10, 11, 12, 20 }.Select(level => Ask(manager, level)));
        Assert.Equal(0, Preferences.GetInt(RateUsManager.PeriodIndexKey));

        Play(EndGameType.Lose);
        // The streak is broken, yet 33 asks because it is the last level of its window. The second
        // call shows that this window is then used up too.
        Assert.True(Ask(Manager(), 33));
        Assert.False(Ask(Manager(), 33));
    }

    /// <summary>
    /// A stored value of -1 stands for no saved index. No games are played here, so 12 asks only as
    /// the end of its window while 8 has no streak to go on.
    /// </summary>
    [Theory]
    [InlineData(-1, 12, true)]
    [InlineData(-1, 8, false)]
    [InlineData(2, 33, false)]
    [InlineData(RateUsPopUp.DontShowAgainIndex, 80, false)]
    public void ALaterWindowOrNeverEndsTheEarlierOnes(int stored, int level, bool asks)
    {
        if (stored >= 0)
        {
            Preferences.SetInt(RateUsManager.PeriodIndexKey, stored);
            Runner.Frame();
        }

        Assert.Equal(asks, Ask(Manager(), level));
    }

    [Fact]
    public void AFailedReviewShowsTheOwnPopUpAndEveryWayOutGoesOnOnce()
    {
        var closed = 0;
        Manager().ShowRateUs(() => closed++);
        Runner.RunUntil(() => PopUp() is not null, "the rate-us pop-up");
        var popUp = PopUp()!;

        popUp.OnStarClick(2);
        popUp.SendMessageClick();
        // Gives the pop-up time to close, and would also let a wrongly repeated callback show up
        // in the count.
        Runner.RunSeconds(0.5);

        Assert.Equal(1, closed);
        var message = Assert.Single(_analytics.Events, e => e.Name == "RateUsMessage").Properties!;
        Assert.Equal(("None", 2), (message["Message"], message["Rating"]));

        Manager().ShowRateUs(() => closed++);
        // The first pop-up may still be in the scene while it closes, so the wait accepts only one
        // that is not closing.
        Runner.RunUntil(() => PopUp() is { IsClosing: false }, "the pop-up again");
        PopUp()!.LaterClick();
        Runner.RunSeconds(0.5);
        Assert.Equal(2, closed);
    }

    private RateUsManager Manager() => Runner.Stage.Services.GetRequiredService<RateUsManager>();

    /// <summary>
    /// The pop-up may sit under the current scene root or under the separate PopUpCanvas node, so
    /// both are searched.
    /// </summary>
    private RateUsPopUp? PopUp() => Runner.Stage.Scenes.CurrentRoot?.GetComponentInChildren<RateUsPopUp>()
        ?? Runner.Stage.FindNode("PopUpCanvas")?.GetComponentInChildren<RateUsPopUp>();

    private bool Ask(RateUsManager manager, int level) => Wait(manager.IsShowRateUs(level));

    private void Play(params EndGameType[] results)
    {
        var statistics = Runner.Stage.Services.GetRequiredService<IGameStatisticsManager>();
        foreach (var result in results)
        {
            // Each save is awaited before the next, since the streak depends on the order in which
            // the games are stored. Only the result varies between them.
            Wait(statistics.SaveStatistics(new GameStatistics("level-10", 10, 100, 20, 3, result, 1, 4, 0, 0, 0, [], [], [])));
        }
    }

    private T Wait<T>(Task<T> task) => Runner.Await(task);

    private void Wait(Task task) => Runner.Await(task);
}
