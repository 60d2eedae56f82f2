/*
 * Checks that syncing progress missions keeps the player's stored progress unless a newer version
 * calls for a replacement. The manager copies missions from the content tree into the harness
 * database, and tests look them up by a level within a mission's start and end. The config's
 * version number decides whether a sync downloads again.
 */
using System.Text.Json.Nodes;
using Pellix.Data.RemoteConfig;
using Pellix.Firebase;
using Pellix.Progression.Missions;

namespace Pellix.Tests.Progression;

/// <summary>Progress missions in the real database: a download that brings nothing must not wipe them.</summary>
public sealed class ProgressMissionManagerTests : IDisposable
{
    private readonly ProgressionHarness _world = new(Tree());

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AnEmptyDownloadDeletesNothing()
    {
        _world.Run(new ProgressMissionManager(_world.Database, _world.Remote, new DumbRemoteConfig()).SyncProgressMissions(0, 40));
        Assert.Equal(2, _world.Run(_world.Database.GetProgressMissionsNumber()));

        // Shares the filled database but reads from a remote that supplies no missions, so the
        // sync has nothing to put in place of the two stored rows.
        var offline = new ProgressMissionManager(_world.Database, new DumbRemoteDatabase(new Pellix.Engine.Timing.ThreadPoolBackgroundWork()), new DumbRemoteConfig());
        _world.Run(offline.SyncProgressMissions());

        Assert.Equal(2, _world.Run(_world.Database.GetProgressMissionsNumber()));
        // Level 12 falls in the mission that runs from 11 to 20, which shows that the rows can
        // still be found and not just counted.
        Assert.Equal(11, _world.Run(offline.GetCurrentProgressMisssion(12))!.Start);
    }

    [Fact]
    public void AHigherVersionReplacesTheOpenMissionsAndLeavesACompletedOneAsItWas()
    {
        var config = new TunedConfig();
        var manager = new ProgressMissionManager(_world.Database, _world.Remote, config);
        _world.Run(manager.SyncProgressMissions(0, 40));
        var first = _world.Run(manager.GetCurrentProgressMisssion(5))!;
        // The first mission ends at 10, so this completes it. The second one, set to 15 of 20
        // below, stays open.
        first.Current = 10;
        first.IsShowed = true;
        _world.Run(manager.UpdateProgressMission(first));
        var second = _world.Run(manager.GetCurrentProgressMisssion(15))!;
        second.Current = 15;
        _world.Run(manager.UpdateProgressMission(second));

        // The same version downloads nothing, whatever the range.
        _world.Run(manager.SyncProgressMissions(0, 400));
        Assert.Equal(15, _world.Run(manager.GetCurrentProgressMisssion(15))!.Current);

        config.Numbers[Parameter.ProgressMissionsVersion] = 3;
        _world.Run(manager.SyncProgressMissions(0, 40));

        var completed = _world.Run(manager.GetCurrentProgressMisssion(5))!;
        Assert.Equal((10, true), (completed.Current, completed.IsShowed));
        // The open mission was replaced by the downloaded one, which carries no progress, so its
        // 15 is back to 0. The completed mission above kept its values.
        Assert.Equal(0, _world.Run(manager.GetCurrentProgressMisssion(15))!.Current);
        Assert.Null(_world.Run(manager.GetCurrentProgressMisssion(25)));
    }

    private static string Tree() => new JsonObject
    {
        ["progressMissions"] = new JsonObject
        {
            ["a"] = new JsonObject { ["bonusType"] = 0, ["start"] = 1, ["end"] = 10, ["number"] = 100 },
            ["b"] = new JsonObject { ["bonusType"] = 0, ["start"] = 11, ["end"] = 20, ["number"] = 200 },
        },
    }.ToJsonString();
}
