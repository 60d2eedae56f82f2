using Microsoft.Extensions.DependencyInjection;
using Pellix.Coloring;
using Pellix.LocalDatabase;
using Pellix.Progression.Statistics;

namespace Pellix.Tools.Headless;

/// <summary>
/// Paints pictures without playing: records a level's win with its earned colour as the end of a game does,
/// and credits its piece as the level-end screen does. The level comes from the game's catalogue, or is
/// added when the game has none of that number.
/// </summary>
public static class ColoringProgress
{
    public static void Win(HeadlessRunner runner, int levelNumber, string earnedColorHex)
    {
        ArgumentNullException.ThrowIfNull(runner);
        var services = runner.Stage.Services;
        var database = services.GetRequiredService<ILocalDatabase>();
        var level = Wait(runner, database.GetLevel(levelNumber)) ?? Add(runner, database, levelNumber);
        Wait(runner, services.GetRequiredService<IGameStatisticsManager>()
            .UpdateLevelStatisticsAsync(level.Uuid!, isCompleted: true, maxStarsNumber: 3, earnedColorHex: earnedColorHex));
        Wait(runner, services.GetRequiredService<IColoringManager>().UpdateColoringPiecesStatistics(levelNumber));
    }

    private static Core.Level Add(HeadlessRunner runner, ILocalDatabase database, int number)
    {
        var level = new Core.Level { Uuid = $"level-{number}", Number = number, Version = 1 };
        Wait(runner, database.UpdateLevels([level]));
        return level;
    }

    private static void Wait(HeadlessRunner runner, Task task)
    {
        runner.RunUntil(() => task.IsCompleted, "the recorded win");
        task.GetAwaiter().GetResult();
    }

    private static T Wait<T>(HeadlessRunner runner, Task<T> task)
    {
        Wait(runner, (Task)task);
        return task.Result;
    }
}
