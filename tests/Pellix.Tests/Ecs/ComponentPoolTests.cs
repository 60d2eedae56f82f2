using Pellix.Ecs;

namespace Pellix.Tests.Ecs;

public sealed class ComponentPoolTests
{
    // The pools outlive a level; what they keep must not hold the level's objects alive.
    [Theory]
    [InlineData("replaced")]
    [InlineData("removed")]
    [InlineData("destroyed")]
    public void A_component_waiting_in_its_pool_holds_nothing_of_the_last_level(string how)
    {
        var contexts = new Contexts();
        var entity = contexts.block.CreateEntity();
        entity.AddAsset("Box");
        var asset = entity.asset;
        switch (how)
        {
            case "replaced":
                entity.ReplaceAsset("Bomb");
                break;
            case "removed":
                entity.RemoveAsset();
                break;
        }

        // Within the level a spare keeps its values: the undo reads the saved step it has just removed.
        Assert.Equal("Box", asset.name);
        contexts.Reset();

        var spares = contexts.block.ComponentPools[BlockComponentsLookup.Asset];
        Assert.Contains(asset, spares);
        Assert.All(spares, spare => Assert.Null(((AssetComponent)spare).name));
        var count = spares.Count;
        var reused = contexts.block.CreateEntity();
        reused.AddAsset("Arrow");
        Assert.Equal((count - 1, "Arrow"), (spares.Count, reused.asset.name));
    }
}
