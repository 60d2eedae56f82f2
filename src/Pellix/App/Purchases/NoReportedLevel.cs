namespace Pellix.App.Purchases;

/// <summary>Until levels are played and stored, reports carry level 0.</summary>
public sealed class NoReportedLevel : IReportedLevel
{
    public Task<int> GetLevelNumber() => Task.FromResult(0);
}
