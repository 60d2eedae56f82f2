using Pellix.Core;
using Pellix.Engine.Tweens;

namespace Pellix.Gameplay.Running;

/// <summary>What the running level asks of the in-game interface, beyond what the systems observe.</summary>
public interface IGameHud
{
    /// <summary>The pause menu sells this level's skip and scope at these prices; a completed level has nothing to skip.</summary>
    void SetLevelPrices(int skipPrice, int sniperScopePrice, bool isLevelCompleted);

    /// <summary>Opens the level preview on the level's copy; it calls back to start, skip or leave.</summary>
    void ShowPreview(Level level);

    /// <summary>Paused while a pop-up or dialog is open, else running.</summary>
    void UpdateGameState();

    /// <summary>The welcome of the power-ups new in the level, one button after another, in real time.</summary>
    Sequence AnimateNewActions();

    /// <summary>Points at the launcher's scope for a while.</summary>
    void ShowSniperScopeNotice(float seconds);

    /// <summary>Tells the player what the level's bonus paid.</summary>
    void ShowLevelBonus(LevelBonus bonus);

    /// <summary>A short notice that closes itself.</summary>
    void ShowNotice(string text, float seconds);
}
