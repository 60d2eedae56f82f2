namespace Pellix.App.Navigation;

/// <summary>The keys under which screens hand values to the next scene.</summary>
public enum SceneParameter
{
    CurrentLevel = 0,
    Levels = 1,
    Score = 2,
    DailyMission = 3,
    EndGameType = 4,
    ShowsPreview = 5,
    ColoringName = 6,
    MainMenuPage = 7,
    BackScene = 8,
    IsFromBackScene = 9,
    IsRewardUsed = 10,
    WinBonus = 11,
    DailyBonuses = 12,
    ColoringImagesInfo = 13,
    LevelColoringImageName = 14,
    ProgressMission = 15,
    NotShownColoringName = 16,
    LevelsBonuses = 17,
}
