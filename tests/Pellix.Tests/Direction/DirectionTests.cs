using Pellix.App;

namespace Pellix.Tests.Direction;

/// <summary>
/// The simulation and the data layer do not see the interface or the views: those plug in through the
/// interfaces the systems call, which the simulation defines.
/// </summary>
public sealed class DirectionTests
{
    private static readonly string[] Below = ["Pellix.Core", "Pellix.Ecs", "Pellix.Game", "Pellix.Gameplay", "Pellix.Data", "Pellix.Firebase", "Pellix.LocalDatabase"];
    private static readonly string[] Above = ["Pellix.Hud", "Pellix.Menus", "Pellix.Ui", "Pellix.Playground"];

    [Fact]
    public void The_simulation_and_the_data_do_not_see_the_interface_or_the_views()
    {
        var found = TypeReferences.Within(typeof(GameEntry).Assembly)
            .Where(r => (IsIn(r.From, Below) || IsRoot(r.From)) && IsIn(r.To, Above))
            .Select(r => $"{r.From.FullName} -> {r.To.FullName}")
            .Order()
            .ToList();

        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    private static bool IsIn(Type type, string[] namespaces) =>
        type.Namespace is { } name && namespaces.Any(n => name == n || name.StartsWith(n + ".", StringComparison.Ordinal));

    // The simulation's enums sit in the root namespace.
    private static bool IsRoot(Type type) => type.Namespace == "Pellix";
}
