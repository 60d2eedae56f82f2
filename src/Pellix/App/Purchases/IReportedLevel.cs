namespace Pellix.App.Purchases;

/// <summary>The level number purchase reports carry: the level being played, else the last completed one, else 0.</summary>
public interface IReportedLevel
{
    Task<int> GetLevelNumber();
}
