/*
 * Downloads three missions with SyncDailyMissions and plays them by adding score. Manager builds a
 * new object for each call, so the checks see what the database holds and not what a manager
 * remembers. The version number in _config decides whether a sync downloads again. Current does
 * more than read: asking for the mission also gives it today's date.
 */
using System.Text.Json.Nodes;
using Pellix.Data.RemoteConfig;
using Pellix.Firebase;
using Pellix.Progression.Missions.Daily;
using DailyMission = Pellix.Core.DailyMission;

namespace Pellix.Tests.Progression;

/// <summary>Daily missions downloaded into the real database and played over several days and restarts.</summary>
public sealed class DailyMissionManagerTests : IDisposable
{
    private readonly ProgressionHarness _world = new(Tree(1000, 2000, 3000));
    private readonly TunedConfig _config = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AMissionIsDatedWhenFirstAskedForAndAnUnfinishedOneCarriesOverToALaterDay()
    {
        _world.Run(Manager().SyncDailyMissions());
        var first = Current()!;
        Assert.Equal((1, 0, _world.Now.Date), (first.DayNumber, first.DayScore, first.Date));
        AddScore(first, 600);

        _world.AdvanceDays(3);
        _world.Restart();
        var carried = Current()!;
        // The mission stands at 600 of 1000, so it isn't skipped after three days. It returns as
        // day 1 with its score, and only the date moves to today.
        Assert.Equal((1, 600, _world.Now.Date), (carried.DayNumber, carried.DayScore, carried.Date));

        AddScore(carried, 400);
        // 600 and 400 reach the goal of 1000. The finished mission stays the current one for the
        // rest of its date, and day 2 follows a day later.
        Assert.Equal((1, true), (Current()!.DayNumber, Current()!.IsCompleted));
        _world.AdvanceDays(1);
        Assert.Equal((2, 0), (Current()!.DayNumber, Current()!.DayScore));
    }

    [Fact]
    public void WhenEveryMissionIsDoneAndNoneIsDatedTodayThereIsNone()
    {
        _world.Run(Manager().SyncDailyMissions());
        foreach (var score in new[] { 1000, 2000, 3000 })
        {
            AddScore(Current()!, score);
            // A finished mission is still returned on its own date, so the day must pass before
            // the next goal is played. After the last step the third mission is dated yesterday,
            // and nothing is left to return.
            _world.AdvanceDays(1);
        }

        Assert.Null(Current());
    }

    [Fact]
    public void AHigherVersionReplacesOnlyTheDaysAfterTheLastCompletedOneAndSavingKeepsTheRowsVersion()
    {
        _world.Run(Manager().SyncDailyMissions());
        AddScore(Current()!, 1000);
        _world.AdvanceDays(1);
        AddScore(Current()!, 150);

        // The same version downloads nothing: day 2 keeps its score.
        _world.Run(Manager().SyncDailyMissions());
        Assert.Equal(150, Current()!.DayScore);

        // The rows carry the version they were downloaded with, here 1. The higher number makes
        // the next sync download again.
        _config.Numbers[Parameter.DailyMissionsVersion] = 3;
        _world.Run(Manager().SyncDailyMissions());

        var done = _world.Run(_world.Database.GetLastCompletedDailyMission())!;
        var replaced = _world.Run(_world.Database.GetFirstNotCompletedDailyMission())!;
        Assert.Equal((1, 1000, 1), (done.DayNumber, done.DayScore, Version(1)));
        // Day 1 was completed and keeps its 1000 points and version 1. Day 2 was only begun, so it
        // is replaced: its 150 points and its date are gone, and its version is 3.
        Assert.Equal((2, 0, (DateTime?)null, 3), (replaced.DayNumber, replaced.DayScore, replaced.Date, Version(2)));
        AddScore(Current()!, 10);
        // Saving a score must leave the row's version alone. If it fell back, the next sync could
        // take the day for outdated and replace it along with its score.
        Assert.Equal((10, 3), (Current()!.DayScore, Version(2)));
    }

    [Fact]
    public void AnEmptyDownloadKeepsTheStoredMissions()
    {
        _world.Run(Manager().SyncDailyMissions());
        AddScore(Current()!, 500);
        _config.Numbers[Parameter.DailyMissionsVersion] = 2;

        // The raised version asks for a download, but this remote database yields no missions.
        // Clearing the old rows before looking at the result would lose all three missions and the
        // 500 points.
        _world.Run(new DailyMissionManager(_world.Database, new DumbRemoteDatabase(new Pellix.Engine.Timing.ThreadPoolBackgroundWork()), _config, _world.Clock).SyncDailyMissions());

        Assert.Equal((3, 500), (_world.Run(_world.Database.GetDailyMissionsNumber()), Current()!.DayScore));
    }

    private DailyMissionManager Manager() => new(_world.Database, _world.Remote, _config, _world.Clock);

    private DailyMission? Current() => _world.Run(Manager().GetCurrentDailyMission());

    /// <summary>
    /// Changes the mission passed in as well as the stored row, so the caller's object shows the
    /// new score too.
    /// </summary>
    private void AddScore(DailyMission mission, int score)
    {
        mission.DayScore += score;
        _world.Run(Manager().UpdateDailyMission(mission));
    }

    private int Version(int day) => _world.Run(_world.Database.GetDailyMissionVersion(day));

    /// <summary>
    /// Builds the hosted tree as JSON: the first goal becomes "d1" with day number 1, and so on.
    /// Each mission has one item, reached at half the goal by whole-number division, so 1000 gives
    /// 500.
    /// </summary>
    private static string Tree(params int[] goals)
    {
        var missions = new JsonObject();
        for (var i = 0; i < goals.Length; i++)
        {
            missions[$"d{i + 1}"] = new JsonObject
            {
                ["dayNumber"] = i + 1,
                ["score"] = goals[i],
                ["items"] = new JsonArray(new JsonObject { ["bonus"] = 0, ["number"] = 50, ["score"] = goals[i] / 2 }),
            };
        }

        return new JsonObject { ["dailyMissions"] = missions }.ToJsonString();
    }
}
