/*
 * Answers the game's colouring questions by combining the local database with remote versions,
 * bundled texts and randomly picked basic colours. Many reads go straight to the database; a
 * picture missing there is parsed from its text, stored and read back. Piece colours come from
 * GetPieceColor, which joins the colour earned in a level with a basic one. Methods that sync or
 * add statistics call ColoringStatisticsVersion.Changed after the database call has finished, so a
 * failed call signals nothing.
 */
using Pellix.Coloring.Data;
using Pellix.Core;
using Pellix.Data.Preferences;
using Pellix.Data.RemoteConfig;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;
using Pellix.Engine.Timing;
using Pellix.Firebase;
using Pellix.LocalDatabase;
using Pellix.Ui.Utilities;
using ColoringImage = Pellix.Core.ColoringImage;
using ColoringStatistics = Pellix.LocalDatabase.ColoringStatistics;
using LevelColoringConnection = Pellix.Core.LevelColoringConnection;

namespace Pellix.Coloring;

/// <summary>
/// The colouring model over the local database; keeps no state of its own. Connections follow the content by
/// version, pictures come from the resources file or else from the design export shipped with the game.
/// </summary>
public sealed class ColoringManager(
    IRemoteConfig remoteConfig,
    IRemoteDatabase remoteDatabase,
    ILocalDatabase localDatabase,
    IPreferences preferences,
    ColoringTexts texts,
    IRandomSource random) : IColoringManager
{
    /// <summary>The colouring resources this build of the game understands.</summary>
    public const int ColoringsResourcesVersion = 4;
    /// <summary>
    /// The preference that holds the resources version for which connections were last fetched;
    /// SyncColoringConnections compares it with the constant above.
    /// </summary>
    public const string ColoringsResourcesVersionKey = "ColoringsResourcesVersion";
    /// <summary>
    /// With 1 as the highest stored version, SyncColoringConnections fetches a remote version 2 but
    /// not a remote version 1.
    /// </summary>
    private const int BuiltInConnectionsVersion = 1;

    public async Task<bool> SyncColoringConnections()
    {
        // When the remote config names resources other than version 4, neither the database nor
        // the preferences are touched.
        if (remoteConfig.GetInt(Parameter.ColoringsResourcesVersion) != ColoringsResourcesVersion)
        {
            return false;
        }

        var version = remoteConfig.GetInt(Parameter.ColoringConnectionsVersion);
        if (await preferences.GetIntAsync(ColoringsResourcesVersionKey) == ColoringsResourcesVersion)
        {
            // While the resources version is unchanged only a higher number counts: stored 6
            // against remote 7 updates, 7 against 7 does not.
            if (await localDatabase.GetMaxColoringConnectionVersion() >= version)
            {
                return false;
            }

            await UpdateColoringConnections(version);
            return true;
        }

        // After a change of resources the connection versions are not compared, so the update runs
        // even if the stored number is higher. The preference is written last: if the update
        // throws, the next sync takes this road again.
        await UpdateColoringConnections(version);
        await preferences.SetIntAsync(ColoringsResourcesVersionKey, ColoringsResourcesVersion);
        return true;
    }

    public async Task SyncColoringStatistics()
    {
        await localDatabase.SyncColoringStatistics();
        ColoringStatisticsVersion.Changed();
    }

    public async Task<ColoringImage?> GetColoringImage(string imageName)
    {
        // A stored picture whose pieces are null or empty counts as missing, so its export is
        // tried as well.
        if (await localDatabase.GetColoringImage(imageName) is { Pieces.Length: > 0 } stored)
        {
            return stored;
        }

        await UploadFileFromFileToDatabase(imageName);
        // Read back from the database rather than taken from the parser. If nothing could be
        // parsed, this returns whatever was stored before, possibly a picture without pieces or
        // null.
        return await localDatabase.GetColoringImage(imageName);
    }

    public Task<string[]> GetLevelColoringImagesNames(int levelNumber) => localDatabase.GetLevelColoringImagesNames(levelNumber);

    public async Task<(Color? PieceColor, Color? BasicColor)> GetLevelPieceColors(int levelNumber)
    {
        // The pattern tests for null and unpacks the pair in one step; a level without a matching
        // stored piece ends here.
        if (await GetLevelPiece(levelNumber) is not var (coloringName, piece))
        {
            return (null, null);
        }

        var earned = await localDatabase.GetColoringPieceColor(coloringName, piece.Name!);
        var basics = await localDatabase.GetColoringPieceBasicColor(coloringName, piece.Name!);
        return (GetPieceColor(piece, earned, basics), GetBasicPieceColor(piece, basics));
    }

    public async Task<Dictionary<string, Color>> GetColoringPiecesColors(ColoringImage coloring)
    {
        ArgumentNullException.ThrowIfNull(coloring);
        var earned = await localDatabase.GetColoringPiecesColors(coloring.Name!);
        var basics = await localDatabase.GetColoringPiecesBasicColors(coloring.Name!);
        var colors = new Dictionary<string, Color>();
        foreach (var piece in coloring.Pieces ?? [])
        {
            // A piece enters the result only with a name, an entry among the earned colours and a
            // colour to show, so callers must expect missing names. A basic colour alone is not
            // enough here, whereas GetLevelPieceColors falls back to it.
            if (piece.Name is { } name && earned.TryGetValue(name, out var color) && GetPieceColor(piece, color, basics.GetValueOrDefault(name)) is { } painted)
            {
                colors[name] = painted;
            }
        }

        return colors;
    }

    public async Task UpdateColorings()
    {
        // The connections of the built-in layouts are gathered first and handed over in one call,
        // so a failure while reading a picture leaves the stored connections untouched.
        var connections = new List<LevelColoringConnection>();
        foreach (var layout in ColoringLayout.BuiltIn)
        {
            connections.AddRange(layout.Connect(await localDatabase.GetColoringImage(layout.ColoringName)));
        }

        await localDatabase.UpdateColoringConnections([.. connections], BuiltInConnectionsVersion);
    }

    public Task<ColoringImageInfo[]> GetColoringImagesInfo() => localDatabase.GetColoringImagesInfo();

    public Task<string?> GetNotShownColoringPiecesColoringName() => localDatabase.GetNotShownColoringPiecesColoringName();

    public Task<ColoringStatistics?> GetColoringPieceStatistics(string coloringName, string pieceName) =>
        localDatabase.GetColoringPieceStatistics(coloringName, pieceName);

    public Task<Dictionary<string, ColoringStatistics>> GetColoringPiecesStatistics(string coloringName) =>
        localDatabase.GetColoringPiecesStatistics(coloringName);

    public async Task UpdateColoringPiecesStatistics(int levelNumber)
    {
        foreach (var (coloringName, pieceName) in await localDatabase.GetLevelColoringPiecesNames(levelNumber))
        {
            // Only missing rows are added, so a repeated call for the same level keeps the
            // existing statistics and signals no change.
            if (!await localDatabase.HasColoringPieceStatistics(coloringName, pieceName))
            {
                await localDatabase.AddColoringStatistics(new ColoringStatistics { ColoringName = coloringName, ColoringPieceName = pieceName });
                ColoringStatisticsVersion.Changed();
            }
        }
    }

    public async Task AddColoringStatistics(ColoringStatistics coloringStatistics)
    {
        await localDatabase.AddColoringStatistics(coloringStatistics);
        ColoringStatisticsVersion.Changed();
    }

    /// <summary>
    /// Passes straight through: unlike adding or syncing, an update does not call
    /// ColoringStatisticsVersion.Changed.
    /// </summary>
    public Task UpdateColoringStatistics(ColoringStatistics coloringStatistics) => localDatabase.UpdateColoringStatistics(coloringStatistics);

    /// <summary>An empty download leaves the stored connections as they were.</summary>
    private async Task UpdateColoringConnections(int connectionsVersion) =>
        await localDatabase.UpdateColoringConnections(await remoteDatabase.GetLevelColoringConnections(), connectionsVersion);

    private async Task UploadFileFromFileToDatabase(string imageName)
    {
        // A text that yields no picture stores nothing, and GetColoringImage then finds the
        // database as it was.
        if (ColoringExport.Parse(imageName, texts.Read(imageName)) is { } parsed)
        {
            await localDatabase.UpdateColoringImage(parsed);
        }
    }

    /// <summary>The first connection of the level whose piece the stored picture has.</summary>
    private async Task<(string ColoringName, ColoringPiece Piece)?> GetLevelPiece(int levelNumber)
    {
        foreach (var (coloringName, pieceName) in await localDatabase.GetLevelColoringPiecesNames(levelNumber))
        {
            // Asks the database directly, without GetColoringImage's fallback to the export, so a
            // picture not stored yet is passed over in favour of the level's next connection.
            var image = await localDatabase.GetColoringImage(coloringName);
            if (image?.Pieces?.FirstOrDefault(piece => piece.Name == pieceName) is { } piece)
            {
                return (coloringName, piece);
            }
        }

        return null;
    }

    /// <summary>A basic colour shifted toward the earned one; either alone when the other is missing.</summary>
    private Color? GetPieceColor(ColoringPiece piece, Color? earnedLevelColor, string[]? basicColoringPiecesColors) =>
        (GetBasicPieceColor(piece, basicColoringPiecesColors), earnedLevelColor) switch
        {
            (null, var earned) => earned,
            ({ } basic, null) => basic,
            ({ } basic, { } earned) => ColorsHelper.ShiftColor(basic, earned),
        };

    /// <summary>The connection's own colours first, then the piece's; a text that does not parse counts as none.</summary>
    private Color? GetBasicPieceColor(ColoringPiece piece, string[]? basicColoringPiecesColors) =>
        CustomColorParser.Parse(basicColoringPiecesColors.Random(random)) ?? CustomColorParser.Parse(piece.BasicColors.Random(random));
}
