using Pellix.App.Navigation;
using Pellix.LocalDatabase;

namespace Pellix.App.Purchases;

/// <summary>The level a purchase report names: the one being played, else the last completed one, else 0.</summary>
public sealed class CurrentLevelReport(ILocalDatabase localDatabase) : IReportedLevel
{
    public async Task<int> GetLevelNumber() =>
        SceneNavigator.GetParam<Core.Level>(SceneParameter.CurrentLevel)?.Number ?? (await localDatabase.GetLastCompletedLevel())?.Number ?? 0;
}
