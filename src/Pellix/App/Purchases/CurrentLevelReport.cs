using Pellix.App.Navigation;
using Pellix.Core;

namespace Pellix.App.Purchases;

/// <summary>
/// The level a purchase report names: the one in the scene parameters, else 0. The last completed level
/// joins here once the local database can tell it.
/// </summary>
public sealed class CurrentLevelReport : IReportedLevel
{
    public Task<int> GetLevelNumber() => Task.FromResult(SceneNavigator.GetParam<Level>(SceneParameter.CurrentLevel)?.Number ?? 0);
}
