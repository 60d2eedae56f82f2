using Pellix.App.Navigation;
using Pellix.Coloring;
using Pellix.Core;
using Pellix.Progression.Missions.Daily;

namespace Pellix.Menus.LevelEnd;

/// <summary>
/// What the level-end screen keeps in the scene parameters between its visits: each lookup takes the kept
/// value when there is one and writes back what it used, so a return from the picture finds the same things.
/// </summary>
public sealed class LevelEndParameters(IDailyMissionManager dailyMissionManager, IColoringManager coloringManager, LevelEndCredits credits)
{
    /// <summary>The cached mission while it is today's; after midnight, today's own, so the win counts for today.</summary>
    public async Task<DailyMission?> GetDailyMission(DateTime today)
    {
        var mission = SceneNavigator.GetParam<DailyMission>(SceneParameter.DailyMission) is { } cached && cached.IsOfDay(today)
            ? cached
            : await dailyMissionManager.GetCurrentDailyMission();
        SceneNavigator.SetParam(SceneParameter.DailyMission, mission);
        return mission;
    }

    public async Task<string?> GetLevelColoringImageName(int levelNumber)
    {
        var name = SceneNavigator.GetParam<string>(SceneParameter.LevelColoringImageName);
        if (name is null)
        {
            var names = await coloringManager.GetLevelColoringImagesNames(levelNumber);
            name = names is { Length: > 0 } ? names[0] : null;
        }

        SceneNavigator.SetParam(SceneParameter.LevelColoringImageName, name);
        return name;
    }

    public async Task<ProgressMission?> GetProgressMission(int levelNumber)
    {
        var mission = SceneNavigator.GetParam<ProgressMission>(SceneParameter.ProgressMission) is { } cached && cached.Start <= levelNumber && levelNumber <= cached.End
            ? cached
            : await credits.GetProgressMission(levelNumber);
        SceneNavigator.SetParam(SceneParameter.ProgressMission, mission);
        return mission;
    }

    public async Task UpdateLevelsBonusesStatus(int levelNumber)
    {
        var bonuses = await credits.UpdateLevelsBonusesStatus(SceneNavigator.GetParam<LevelBonus[]>(SceneParameter.LevelsBonuses), levelNumber);
        SceneNavigator.SetParam(SceneParameter.LevelsBonuses, bonuses);
    }

    /// <summary>A paid level bonus leaves the kept list, so the next screen does not offer it again.</summary>
    public static void ForgetLevelBonus(int levelNumber)
    {
        if (SceneNavigator.GetParam<LevelBonus[]>(SceneParameter.LevelsBonuses) is { } cached)
        {
            SceneNavigator.SetParam(SceneParameter.LevelsBonuses, cached.Where(b => b.LevelNumber != levelNumber).ToArray());
        }
    }

    /// <summary>True only when the flag holds true, and then it is taken away.</summary>
    public static bool TakeFlag(SceneParameter key)
    {
        if (SceneNavigator.GetParam(key) is not true)
        {
            return false;
        }

        SceneNavigator.RemoveParam(key);
        return true;
    }
}
