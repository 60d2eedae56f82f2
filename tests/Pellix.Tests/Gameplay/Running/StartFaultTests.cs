/*
 * Replaces one bonus service with a stub whose tasks fail with an IOException, then starts a level
 * and checks three outcomes: the player sees a notice, the log holds the cause, and a throw can be
 * played to its end. The stubs fail only in some methods and complete normally in the rest, so
 * each case isolates one fault.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.Core;
using Pellix.Engine.Diagnostics;
using Pellix.Progression.Bonuses;
using Pellix.Progression.LevelBonuses;
using Pellix.Tests.Data;
using Pellix.Tests.Platform;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Gameplay.Running;

/// <summary>A level whose start meets a store that cannot be read or written still starts, says so, and logs why.</summary>
[Collection(nameof(SerialGames))]
public sealed class StartFaultTests
{
    /// <summary>
    /// The first value selects the stub to register, the second is the text expected on screen. A
    /// level bonus that cannot be read and power-ups that cannot be added lead to different
    /// notices.
    /// </summary>
    [Theory]
    [InlineData("level bonus", "Your bonus could not be saved")]
    [InlineData("stored power-ups", "Loading failed. Please try again")]
    public void A_level_starts_playable_with_a_notice_when_its_bonuses_fault(string faulting, string notice)
    {
        using var data = new TempFolder();
        var log = new LockedLog();
        using var game = HeadlessGame.Start(new GameOptions(data.Path, Seed: 1), services =>
        {
            // Sends the engine's log to a writer the test can read back.
            services.AddSingleton(new EngineLog(log));
            if (faulting == "level bonus")
            {
                services.AddSingleton<ILevelBonusManager>(new FaultingLevelBonuses());
            }
            else
            {
                services.AddSingleton<IBonusManager>(new FaultingBonuses());
            }
        });
        var runner = game.Runner;
        runner.Launch();

        runner.StartLevel(Pellix.Firebase.LevelRecordJson.Read(
            """
            {"uuid":"start-fault","number":5,"width":5,"height":10,"ballsNumber":3,
             "stars":[{"score":10},{"score":20},{"score":30}],
             "actions":[{"buttonNumber":0,"type":1,"usesNumber":100}],
             "blocks":[{"blockType":1,"boxType":1,"lifepoints":50,"x":2.5,"y":6.5,"width":1,"height":1,"color":"Red","textColor":"WhiteText"}]}
            """,
            version: 1));

        // Both are checked right after StartLevel, without further frames: the notice must be
        // visible and the log must carry the exception's own message.
        Assert.Contains(notice, VisibleWidgets.Texts(runner.Stage));
        Assert.Contains("the disk is full", log.ToString(), StringComparison.Ordinal);
        // The box has 50 life points and the level three balls, so the turn is expected to end
        // with the level still playable.
        runner.Throw(90);
        runner.RunUntil(() => GameProbe.IsPlayable, "the turn to end");
        runner.Shutdown();
    }

    /// <summary>
    /// Returns a task that has already failed, so the exception appears when the caller awaits it
    /// and not at the call itself.
    /// </summary>
    private static Task<T> Fault<T>() => Task.FromException<T>(new IOException("the disk is full"));

    /// <summary>
    /// Fails only where stored power-ups are merged into the level's actions; saving and consuming
    /// succeed.
    /// </summary>
    private sealed class FaultingBonuses : IBonusManager
    {
        public Task SaveBonus(BonusAction bonus) => Task.CompletedTask;

        public Task<GameAction[]> AddBonusActions(GameAction[] actions) => Fault<GameAction[]>();

        public Task ConsumeBonusAction(int id, bool isCompletely = false) => Task.CompletedTask;
    }

    /// <summary>
    /// Fails on reading and retrieving bonuses, while syncing succeeds and the lookup of the next
    /// bonus finds none.
    /// </summary>
    private sealed class FaultingLevelBonuses : ILevelBonusManager
    {
        public Task SyncLevelsBonuses(int fromLevelNumber, int toLevelNumber) => Task.CompletedTask;

        public Task<LevelBonus[]> GetLevelsBonuses(int levelNumber = -1) => Fault<LevelBonus[]>();

        public Task<LevelBonus[]> GetCheckedLevelsBonuses(LevelBonus[] levelsBonuses, int lastCompletedLevelNumber) => Fault<LevelBonus[]>();

        public Task<LevelBonus?> GetLevelBonus(int levelNumber) => Fault<LevelBonus?>();

        public Task<LevelBonus?> GetNextLevelBonus(int lastCompletedLevelNumber) => Task.FromResult<LevelBonus?>(null);

        /// <summary>
        /// The method returns a plain Task, so the type argument is arbitrary.
        /// </summary>
        public Task RetrieveLevelBonus(LevelBonus levelBonus) => Fault<bool>();

        public Task SetLevelsBonuses() => Task.CompletedTask;
    }
}
