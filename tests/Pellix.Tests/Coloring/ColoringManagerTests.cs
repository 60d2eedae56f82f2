/*
 * Checks ColoringManager against the harness's database, preferences and remote tree, with design
 * exports written into a temporary folder. Every call of Manager builds a new manager over the
 * same stores, so what one of them leaves for the next has to have been saved. Tree supplies three
 * ties from levels 1 to 3 to the pieces of "Kite", and Export supplies that picture's drawing.
 * Tests about colours or statistics sync the ties first and then store wins with Win, since an
 * earned piece is found through both.
 */
using System.Text.Json.Nodes;
using Pellix.Coloring;
using Pellix.Coloring.Data;
using Pellix.Core;
using Pellix.Data.RemoteConfig;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;
using Pellix.Engine.Timing;
using Pellix.LocalDatabase;
using Pellix.Tests.Platform;
using Pellix.Tests.Progression;
using ColoringImage = Pellix.Core.ColoringImage;
using Level = Pellix.Core.Level;

namespace Pellix.Tests.Coloring;

/// <summary>Connections synced into the real database, pictures read from their design exports, and the colours won levels paint.</summary>
public sealed class ColoringManagerTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private readonly TempFolder _content = new();
    private readonly ProgressionHarness _world = new(Tree());
    /// <summary>
    /// Shared by all managers of a test, so a number changed here applies to the next sync.
    /// </summary>
    private readonly TunedConfig _config = new();

    /// <summary>
    /// The test class is created anew for each test, so every test starts with this one export and
    /// its own stores.
    /// </summary>
    public ColoringManagerTests() => WriteExport("Kite", Export(withGroup: true));

    public void Dispose()
    {
        _world.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// One version below and one above 4, the version a successful sync stores in the next test: a
    /// newer one is refused just like an older one.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void AnotherResourcesVersionSyncsNothing(int resourcesVersion)
    {
        _config.Numbers[Parameter.ColoringsResourcesVersion] = resourcesVersion;

        Assert.False(_world.Run(Manager().SyncColoringConnections()));

        // The refused sync must leave no trace, neither the version key nor any picture.
        Assert.False(_world.Preferences.HasKey(ColoringManager.ColoringsResourcesVersionKey));
        Assert.Empty(_world.Run(_world.Database.GetColoringImagesInfo()));
    }

    [Fact]
    public void ConnectionsAreReplacedOnTheFirstSyncAndThenOnlyForAHigherVersion()
    {
        _config.Numbers[Parameter.ColoringConnectionsVersion] = 3;
        Assert.True(_world.Run(Manager().SyncColoringConnections()));
        // Two versions are kept in two places: that of the resources, 4, in the preferences, and
        // that of the ties, 3, with their rows in the database.
        Assert.Equal((4, 3), (_world.Preferences.GetInt(ColoringManager.ColoringsResourcesVersionKey), _world.Run(_world.Database.GetMaxColoringConnectionVersion())));
        Assert.Equal(["Kite"], _world.Run(Manager().GetLevelColoringImagesNames(2)));

        _world.Restart();
        // The configured version is still 3 and the stored one is 3 as well, so there is nothing
        // to do even after a restart.
        Assert.False(_world.Run(Manager().SyncColoringConnections()));
        _config.Numbers[Parameter.ColoringConnectionsVersion] = 4;
        Assert.True(_world.Run(Manager().SyncColoringConnections()));
        Assert.Equal(4, _world.Run(_world.Database.GetMaxColoringConnectionVersion()));

        // The first sync under these resources replaces whatever the stored version.
        _world.Preferences.DeleteKey(ColoringManager.ColoringsResourcesVersionKey);
        // Lower than the stored 4, which would normally be skipped; with the preference key gone
        // it is taken all the same.
        _config.Numbers[Parameter.ColoringConnectionsVersion] = 2;
        Assert.True(_world.Run(Manager().SyncColoringConnections()));
        Assert.Equal(2, _world.Run(_world.Database.GetMaxColoringConnectionVersion()));
    }

    [Fact]
    public void APictureWithoutStoredPiecesIsReadFromItsExportAndStored()
    {
        // An empty list of pieces is what sends the manager to the export.
        _world.Run(_world.Database.UpdateColoringImage(new ColoringImage { Name = "Kite", Pieces = [] }));

        var image = _world.Run(Manager().GetColoringImage("Kite"))!;

        Assert.Equal((300f, 200f), (image.Width, image.Height));
        Assert.Equal(["1", "2", "3"], image.Pieces!.Select(p => p.Name));
        var first = image.Pieces![0];
        Assert.Equal((10f, 20f, 100f, 50f), (first.X, first.Y, first.Width, first.Height));
        // Piece 1 has a solid green fill and an image fill in the export, and only the solid one
        // becomes a basic colour.
        Assert.Equal([CustomColorParser.ToString(new Color(0, 1, 0))], first.BasicColors!);
        // A piece without fills gets null, not an empty list.
        Assert.Null(image.Pieces[1].BasicColors);
        // Read straight from the database, to show that the pieces were stored and not just
        // returned.
        Assert.Equal(3, _world.Run(_world.Database.GetColoringImage("Kite"))!.Pieces!.Length);
    }

    [Fact]
    public void AFrameWhoseFirstChildHasNoChildrenIsThePictureAndABrokenExportFails()
    {
        WriteExport("Flat", Export(withGroup: false));
        // Here the innermost node has a bounding box without any numbers. Such an export must
        // throw, whereas a missing one gives null.
        WriteExport("Broken", """{"document":{"children":[{"children":[{"children":[{"absoluteBoundingBox":{}}]}]}]}}""");

        var flat = _world.Run(Manager().GetColoringImage("Flat"))!;

        Assert.Equal(["1", "2", "3"], flat.Pieces!.Select(p => p.Name));
        Assert.Null(_world.Run(Manager().GetColoringImage("Missing")));
        // A name that steps out of the folder is treated like a picture that does not exist.
        Assert.Null(_world.Run(Manager().GetColoringImage("../Kite")));
        Assert.Throws<InvalidDataException>(() => _world.Run(Manager().GetColoringImage("Broken")));
    }

    [Fact]
    public void WonLevelsPaintTheirPiecesShiftedFromTheBasicColour()
    {
        var manager = Manager();
        _world.Run(manager.SyncColoringConnections());
        // The first read stores the pieces from the export, where piece 1 is green. The tie's
        // yellow still has to win over it below.
        _world.Run(manager.GetColoringImage("Kite"));
        Win(1, Red);
        Win(2, Blue);

        var colors = _world.Run(manager.GetColoringPiecesColors(_world.Run(manager.GetColoringImage("Kite"))!));

        // Piece 1 has the connection's own yellow; piece 2 has no basic colour at all; piece 3 is not earned.
        var yellow = new Color(1, 1, 0);
        Assert.Equal(ColorsHelper.ShiftColor(yellow, Red), colors["1"]);
        // With no basic colour to shift from, the earned colour is used unchanged.
        Assert.Equal(Blue, colors["2"]);
        Assert.False(colors.ContainsKey("3"));
        Assert.Equal((ColorsHelper.ShiftColor(yellow, Red), yellow), _world.Run(manager.GetLevelPieceColors(1)));
        // Level 9 has neither a win nor a tie, and gives two nulls instead of failing.
        Assert.Equal(((Color?)null, (Color?)null), _world.Run(manager.GetLevelPieceColors(9)));
    }

    [Fact]
    public void EarnedPiecesGetOneNotYetShownRowEach()
    {
        var manager = Manager();
        _world.Run(manager.SyncColoringConnections());
        Win(3, Red);

        _world.Run(manager.UpdateColoringPiecesStatistics(3));
        // Crediting the same level again, and then syncing the statistics of all wins, must not
        // add a second row for piece 3.
        _world.Run(manager.UpdateColoringPiecesStatistics(3));
        _world.Run(manager.SyncColoringStatistics());

        var row = Assert.Single(_world.Run(manager.GetColoringPiecesStatistics("Kite"))).Value;
        Assert.Equal(("3", false), (row.ColoringPieceName, row.WasShown));
        Assert.Equal("Kite", _world.Run(manager.GetNotShownColoringPiecesColoringName()));
        row.WasShown = true;
        _world.Run(manager.UpdateColoringStatistics(row));
        // Once its only row is marked as shown, the picture no longer counts as having something
        // new.
        Assert.Null(_world.Run(manager.GetNotShownColoringPiecesColoringName()));
    }

    [Fact]
    public void TheBuiltInLayoutConnectsLevelsToTheStoredPictures()
    {
        _world.Run(_world.Database.UpdateColoringImage(new ColoringImage
        {
            Name = "Eagle",
            Pieces = [Piece("1", "#FF0000FF"), Piece("1-wing", null), Piece("2", null), Piece("12", null)],
        }));

        _world.Run(Manager().UpdateColorings());

        // Level 1 takes the piece "1" and those that go on with a dash, such as "1-wing", but not
        // "12", which merely begins with the same digit.
        Assert.Equal([("Eagle", "1"), ("Eagle", "1-wing")], _world.Run(_world.Database.GetLevelColoringPiecesNames(1)));
        // These two pictures were not stored by the test, so their ties come from the built-in
        // layout alone.
        Assert.Equal([("Lighthouse", "1")], _world.Run(_world.Database.GetLevelColoringPiecesNames(30)));
        Assert.Equal([("Hedgehog", "hedgehog-155")], _world.Run(_world.Database.GetLevelColoringPiecesNames(303)));
        Assert.Equal(["#FF0000FF"], _world.Run(_world.Database.GetColoringPieceBasicColor("Eagle", "1"))!);
        Assert.Equal(1, _world.Run(_world.Database.GetMaxColoringConnectionVersion()));
    }

    /// <summary>
    /// The fixed seed makes random choices repeat from run to run.
    /// </summary>
    private ColoringManager Manager() =>
        new(_config, _world.Remote, _world.Database, _world.Preferences, new ColoringTexts(new ResourceStore(_content.Path)), new SeededRandom(5));

    /// <summary>
    /// Stores the level and then its statistics, which are linked by the identifier, for instance
    /// "level-3". The level row is what leads from a number to the earned colour.
    /// </summary>
    private void Win(int number, Color earned)
    {
        var level = new Level { Uuid = "level-" + number, Number = number, Version = 1 };
        _world.Run(_world.Database.UpdateLevels([level]));
        _world.Run(_world.Database.UpdateLevelStatistics(new LevelStatistics(level.Uuid) { IsCompleted = true, EarnedColorHex = CustomColorParser.ToString(earned) }));
    }

    /// <summary>
    /// Writes the export to the path that ColoringTexts builds from the same folder and extension,
    /// creating the folder on first use.
    /// </summary>
    private void WriteExport(string name, string json)
    {
        var path = Path.Combine(_content.Path, ColoringTexts.Folder + name + ColoringTexts.Extension);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    private static ColoringPiece Piece(string name, string? color) => new() { Name = name, BasicColors = color is null ? null : [color] };

    /// <summary>
    /// Builds an export of 300 by 200 with three pieces side by side. With a group the pieces sit
    /// one level deeper, inside the frame's first child; without it they are the frame's own
    /// children.
    /// </summary>
    private static string Export(bool withGroup)
    {
        var pieces = new JsonArray(
            PieceNode("1", 10, 20, new JsonArray(Fill(0, 1, 0), new JsonObject { ["type"] = "IMAGE" })),
            PieceNode("2", 110, 20, null),
            PieceNode("3", 210, 20, new JsonArray(Fill(0, 0, 1))));
        var box = new JsonObject { ["x"] = 0, ["y"] = 0, ["width"] = 300, ["height"] = 200 };
        // The group needs a copy of the box, because a JSON node can have only one parent and
        // adding it twice would throw.
        var frame = withGroup
            ? new JsonObject { ["absoluteBoundingBox"] = box, ["children"] = new JsonArray(new JsonObject { ["name"] = "group", ["absoluteBoundingBox"] = box.DeepClone(), ["children"] = pieces }) }
            : new JsonObject { ["absoluteBoundingBox"] = box, ["children"] = pieces };
        return new JsonObject { ["document"] = new JsonObject { ["children"] = new JsonArray(new JsonObject { ["children"] = new JsonArray(frame) }) } }.ToJsonString();
    }

    private static JsonObject PieceNode(string name, float x, float y, JsonArray? fills)
    {
        var node = new JsonObject { ["name"] = name, ["absoluteBoundingBox"] = new JsonObject { ["x"] = x, ["y"] = y, ["width"] = 100, ["height"] = 50 } };
        // Null leaves the key out altogether, which differs from an empty list of fills.
        if (fills is not null)
        {
            node["fills"] = fills;
        }

        return node;
    }

    /// <summary>
    /// Channels run from 0 to 1, so Fill(0, 1, 0) is full green.
    /// </summary>
    private static JsonObject Fill(float r, float g, float b) =>
        new() { ["type"] = "SOLID", ["color"] = new JsonObject { ["r"] = r, ["g"] = g, ["b"] = b, ["a"] = 1 } };

    /// <summary>
    /// Only the first tie has a basic colour, so the tests cover both a shifted colour and one used
    /// as earned.
    /// </summary>
    private static string Tree() => new JsonObject
    {
        ["levelsColoringConnectionsV2"] = new JsonObject
        {
            ["a"] = Connection(1, "1", "#FFFF00FF"),
            ["b"] = Connection(2, "2", null),
            ["c"] = Connection(3, "3", null),
        },
    }.ToJsonString();

    private static JsonObject Connection(int level, string piece, string? basic) => new()
    {
        ["levelNumber"] = level,
        ["coloringName"] = "Kite",
        ["coloringPieceName"] = piece,
        ["basicColors"] = basic is null ? null : new JsonArray(basic),
    };
}
