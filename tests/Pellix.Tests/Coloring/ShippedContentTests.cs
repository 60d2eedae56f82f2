using Pellix.Platform.Content;
using Pellix.Tests.Platform;
using Pellix.Tests.Progression;
using Pellix.Tools.Content;

namespace Pellix.Tests.Coloring;

/// <summary>The content the game ships beside its levels, as the content build wrote it next to the tests.</summary>
public sealed class ShippedContentTests : IDisposable
{
    private static readonly string Built = Path.Combine(AppContext.BaseDirectory, "content");
    private readonly ProgressionHarness _world = new(File.ReadAllText(Path.Combine(Built, ContentTrees.FileName)), Built);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheTreeCarriesMissionsABonusADailySetAndTheConnectionsOfAShippedPicture()
    {
        Assert.Equal([1, 2, 3], _world.Run(_world.Remote.GetDailyMissions(1)).Select(m => m.DayNumber));
        Assert.Single(_world.Run(_world.Remote.GetLevelsBonuses(1, 12)));
        Assert.Equal(7, _world.Run(_world.Remote.GetDailyBonusesSets()).Length);

        var connections = _world.Run(_world.Remote.GetLevelColoringConnections());
        var picture = Assert.Single(connections.Select(c => c.ColoringName).Distinct())!;
        var shipped = _world.Run(_world.Database.GetColoringImage(picture))!;
        Assert.Equal(connections.Select(c => c.ColoringPieceName).Order(), shipped.Pieces!.Select(p => p.Name).Order());
        Assert.All(shipped.Pieces!, piece => Assert.NotNull(piece.BasicColors));
    }

    [Theory]
    [InlineData("tree/bonuses.json", "{}", "there is no content node bonuses")]
    [InlineData("tree/dailyMissions.json", "{\"d1\":{\"dayNumber\":\"one\"}}", "the record d1 does not read")]
    [InlineData("pictures/Empty.json", "{\"document\":{\"children\":[{\"children\":[{\"absoluteBoundingBox\":{\"width\":1,\"height\":1},\"children\":[]}]}]}}", "the picture has no pieces")]
    public void AMistakeInASourceStopsTheBuildAtItsFile(string file, string text, string reason)
    {
        using var source = new TempFolder();
        using var output = new TempFolder();
        Directory.CreateDirectory(Path.GetDirectoryName(source.File(file))!);
        File.WriteAllText(source.File(file), text);
        var errors = new StringWriter();

        Assert.Equal(1, ContentCommand.Run(source.Path, output.Path, TextWriter.Null, errors));

        Assert.Contains(Path.Combine(source.Path, file), errors.ToString(), StringComparison.Ordinal);
        Assert.Contains(reason, errors.ToString(), StringComparison.Ordinal);
    }
}
