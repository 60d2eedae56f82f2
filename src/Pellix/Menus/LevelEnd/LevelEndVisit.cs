using Pellix.Core;

namespace Pellix.Menus.LevelEnd;

/// <summary>One visit of the level-end screen: what the game left and what the screen found and paid.</summary>
public sealed class LevelEndVisit
{
    public Level Level { get; set; } = new();

    public int Score { get; set; }

    public EndGameType EndGameType { get; set; }

    public int StarsNumber { get; set; }

    public string? ColoringName { get; set; }

    public bool IsBackScene { get; set; }

    public bool ReceivedReward { get; set; }

    public bool RewardedVideoShown { get; set; }

    public FinishMenuController.WinBonus WinBonus { get; set; }

    public FinishMenuController.ClickedButton LastClickedButton { get; set; }

    public Purchase BonusCurrency { get; set; } = new();

    public bool StartCanSmash { get; set; }

    public int StartPiggyBankValue { get; set; }

    public Star[] NewStars { get; set; } = [];

    /// <summary>The level's bonus diamonds paid on this visit: 0 when none was promised, or its promise was already paid.</summary>
    public int PiggyBankBonus { get; set; }

    public DailyMission? DailyMission { get; set; }

    public ProgressMission? ProgressMission { get; set; }

    public bool ProgressMissionPaid { get; set; }

    public LevelBonus? NextLevelBonus { get; set; }
}
