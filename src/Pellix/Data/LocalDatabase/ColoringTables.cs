/*
 * Runs the SQL that ties colouring pictures to levels in the user database, with picture content
 * alone read from and written to the resources database. A connection row joins a level number to
 * one piece of a picture, and a piece counts as earned once a connected, stored level is completed
 * with an earned colour. ColoringStatistics is derived from that join by SyncColoringStatistics,
 * so run it after connections, levels or level statistics change; until then the picture counts
 * and seen marks lag behind. Piece colours are read straight from level statistics and need no
 * sync. Level bonuses are kept separately, keyed by level number.
 */
using Pellix.Data.Json;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;
using static Pellix.LocalDatabase.QueryRows;

namespace Pellix.LocalDatabase;

/// <summary>
/// Which levels paint which colouring pieces, the pieces earned, the pictures (in the resources file) and the
/// timed bonus of each level.
/// </summary>
internal sealed class ColoringTables(SQLiteDatabaseAsync user, SQLiteDatabaseAsync resources)
{
    /// <summary>
    /// Shared by the two sync statements so that removal and insertion agree on what is earned. The
    /// inner joins drop a connection whose level is not stored or has no statistics. The trailing
    /// space matters, because more SQL is appended directly.
    /// </summary>
    private const string EarnedJoin =
        "FROM Level L INNER JOIN LevelColoringConnection LCC ON L.Number = LCC.LevelNumber INNER JOIN LevelStatistics LS ON LS.LevelUuid = L.Uuid ";

    /// <summary>
    /// Keeps a row while at least one completed level with a colour still reaches its piece; a
    /// piece whose connection has vanished loses its row too.
    /// </summary>
    private const string RemoveUnearned =
        "DELETE FROM ColoringStatistics WHERE Id NOT IN ( SELECT CS.Id Id " + EarnedJoin +
        "INNER JOIN ColoringStatistics CS ON LCC.ColoringName = CS.ColoringName AND LCC.ColoringPieceName = CS.ColoringPieceName " +
        "WHERE LS.IsCompleted AND LS.EarnedColorHex IS NOT NULL );";

    // DISTINCT: a piece reached by two connections gets one row, so showing it once marks it seen.
    private const string AddEarned =
        "INSERT INTO ColoringStatistics SELECT DISTINCT CS.Id Id, LCC.ColoringName, LCC.ColoringPieceName, 0 WasShown " + EarnedJoin +
        "LEFT JOIN ColoringStatistics CS ON LCC.ColoringName = CS.ColoringName AND LCC.ColoringPieceName = CS.ColoringPieceName " +
        "WHERE LS.IsCompleted AND LS.EarnedColorHex IS NOT NULL AND CS.Id IS NULL;";

    private const string ConnectionVersion = "SELECT MAX(Version) AS Number FROM LevelColoringConnection";
    /// <summary>
    /// One level can paint several pieces of the same picture, so DISTINCT keeps the name from
    /// repeating. The alias Name matches the property read from the result row.
    /// </summary>
    private const string ImagesOfLevel = "SELECT DISTINCT LCC.ColoringName Name FROM LevelColoringConnection LCC WHERE LCC.LevelNumber = ?";
    private const string PiecesOfLevel =
        "SELECT LCC.ColoringName ColoringName, LCC.ColoringPieceName ColoringPieceName FROM LevelColoringConnection LCC WHERE LCC.LevelNumber = ?";
    /// <summary>
    /// The left joins keep pieces nobody has earned. A piece counts as coloured when it has a
    /// statistics row, whether or not it was shown, since WasShown = 0 is not NULL. For example,
    /// connections at levels 4, 7 and 9 with rows for two of the pieces give 3 pieces, 2 coloured
    /// and last level 9, and the picture sorts by 4.
    /// </summary>
    private const string ImagesInfo =
        "SELECT LCC.ColoringName ColoringName, COUNT(LCC.ColoringPieceName) PiecesNumber, SUM(CASE WHEN CS.WasShown IS NULL THEN 0 ELSE 1 END) ColoredPiecesNumber, " +
        "MAX(LCC.LevelNumber) LastLevelNumber FROM LevelColoringConnection LCC LEFT JOIN Level L ON LCC.LevelNumber = L.Number " +
        "LEFT JOIN ColoringStatistics CS ON CS.ColoringName = LCC.ColoringName AND CS.ColoringPieceName = LCC.ColoringPieceName " +
        "GROUP BY LCC.ColoringName ORDER BY MIN(LCC.LevelNumber)";
    private const string PieceBasicColors =
        "SELECT LCC.BasicColors Str FROM LevelColoringConnection LCC WHERE LCC.ColoringName = ? AND LCC.ColoringPieceName = ? LIMIT 1";
    /// <summary>
    /// The queries built on this filter on LevelStatistics columns in WHERE, so connections without
    /// a matching level or statistics drop out despite the left joins.
    /// </summary>
    private const string EarnedFrom =
        "FROM LevelColoringConnection LCC LEFT JOIN Level L ON LCC.LevelNumber = L.Number LEFT JOIN LevelStatistics LS ON LS.LevelUuid = L.Uuid ";
    private const string PieceColor =
        "SELECT LS.EarnedColorHex Str " + EarnedFrom + "WHERE LCC.ColoringName = ? AND LS.EarnedColorHex IS NOT NULL AND LCC.ColoringPieceName = ? AND LS.IsCompleted";
    private const string PiecesColors =
        "SELECT LCC.ColoringPieceName ColoringPieceName, LS.EarnedColorHex Color " + EarnedFrom +
        "WHERE LCC.ColoringName = ? AND LS.EarnedColorHex IS NOT NULL AND LS.IsCompleted";
    private const string ConnectionsOfImage = "SELECT * FROM LevelColoringConnection LCC WHERE LCC.ColoringName = ?";
    private const string NotShown = "SELECT CS.ColoringName Str FROM ColoringStatistics CS WHERE CS.WasShown = 0 LIMIT 1";
    private const string HasPiece =
        "SELECT CAST(CASE WHEN COUNT(*) > 0 THEN 1 ELSE 0 END AS BIT) Value FROM ColoringStatistics CS WHERE CS.ColoringName = ? AND CS.ColoringPieceName = ?";
    private const string PieceStatistics = "SELECT * FROM ColoringStatistics CS WHERE CS.ColoringName = ? AND CS.ColoringPieceName = ?";
    private const string ImageStatistics = "SELECT * FROM ColoringStatistics CS WHERE CS.ColoringName = ?";
    private const string BonusVersion = "SELECT MAX(Version) AS Number FROM LevelBonus";
    private const string BonusOfLevel = "SELECT * FROM LevelBonus WHERE LevelBonus.LevelNumber = ?";
    /// <summary>
    /// The inner query picks the next stored level, not the next level that has a bonus. With 10
    /// completed, levels 11 and 12 stored and a bonus only on 12, nothing is returned; were 11 not
    /// stored, the bonus of 12 would be.
    /// </summary>
    private const string NextBonus =
        "SELECT * FROM LevelBonus WHERE LevelBonus.LevelNumber = (SELECT Number From Level WHERE Number > ? ORDER BY Number LIMIT 1)";
    private const string SetResetTime = "UPDATE LevelBonus SET BonusResetTime = ? WHERE LevelNumber = ?";

    /// <summary>
    /// Covers the tables joined in both sync statements, so a new join there belongs in this list
    /// as well.
    /// </summary>
    private static readonly Type[] EarnedTables = [typeof(ColoringStatistics), typeof(Level), typeof(LevelColoringConnection), typeof(LevelStatistics)];

    /// <summary>
    /// Brings the earned rows in line with the current join by applying only the difference:
    /// surviving rows keep their WasShown value, and a repeat run with nothing changed alters no
    /// row.
    /// </summary>
    public async Task SyncColoringStatistics()
    {
        await user.ExecuteAsync<ColoringStatistics>(RemoveUnearned, EarnedTables);
        // The insert names no columns, so its SELECT must follow the table's column order. Its
        // WHERE admits only pieces without a row, which makes the selected Id NULL for each new
        // one.
        await user.ExecuteAsync<ColoringStatistics>(AddEarned, EarnedTables);
    }

    /// <summary>All connections replaced in one transaction, so an interruption keeps the old set; an empty set changes nothing.</summary>
    public async Task UpdateColoringConnections(Core.LevelColoringConnection[] connections, int version)
    {
        ArgumentNullException.ThrowIfNull(connections);
        // Mapped in full before the transaction opens, so a failing conversion leaves the stored
        // set untouched. Each row carries the given version, which GetMaxColoringConnectionVersion
        // later reads back.
        var rows = connections.Select(c => c.ToLocalLevelColoringConnection(version)).ToArray();
        if (rows.Length > 0)
        {
            await user.RunTransaction<LevelColoringConnection>(c =>
            {
                // Clearing first removes connections absent from the new set, which inserting
                // alone would leave behind.
                c.DeleteAll<LevelColoringConnection>();
                // RunTransaction has already opened a transaction and SQLite does not nest them,
                // so the insert must not begin its own.
                c.InsertAll(rows, runInTransaction: false);
            });
        }
    }

    public Task<int> GetMaxColoringConnectionVersion() => Number<LevelColoringConnection>(ConnectionVersion);

    public async Task<Core.ColoringImage?> GetColoringImage(string imageName) =>
        (await resources.GetAsync<ColoringImage>(imageName))?.ToCoreColoringImage();

    /// <summary>
    /// The version stamped here is the resources database constant, not one supplied by the caller
    /// as for connections and bonuses.
    /// </summary>
    public Task UpdateColoringImage(Core.ColoringImage coloringImage) =>
        resources.InsertOrReplaceAsync(coloringImage.ToLocalColoringImage(SQLiteDatabaseAsync.ResourcesDatabaseVersion));

    public async Task<string[]> GetLevelColoringImagesNames(int levelNumber) =>
        [.. (await user.QueryAsync<ColoringImageName, LevelColoringConnection>(ImagesOfLevel, levelNumber)).Select(r => r.Name!)];

    public async Task<(string ColoringName, string PieceName)[]> GetLevelColoringPiecesNames(int levelNumber) =>
        [.. (await user.QueryAsync<LevelColoringPiece, LevelColoringConnection, Level, LevelStatistics>(PiecesOfLevel, levelNumber))
            .Select(r => (r.ColoringName!, r.ColoringPieceName!))];

    public async Task<Core.ColoringImageInfo[]> GetColoringImagesInfo() =>
        [.. await user.QueryAsync<Core.ColoringImageInfo, LevelColoringConnection, Level, ColoringStatistics>(ImagesInfo)];

    public async Task<string[]?> GetColoringPieceBasicColor(string coloringName, string pieceName)
    {
        var text = (await user.QueryAsync<StringClass, LevelColoringConnection>(PieceBasicColors, coloringName, pieceName)).FirstOrDefault()?.Str;
        // The column holds a JSON array. A piece with no connection, or with NULL in the column,
        // gives null without parsing.
        return text is null ? null : JsonHelper.FromJsonArray<string>(text);
    }

    public async Task<Color?> GetColoringPieceColor(string coloringName, string pieceName) =>
        CustomColorParser.Parse((await user.QueryAsync<StringClass, LevelColoringConnection, Level, LevelStatistics>(PieceColor, coloringName, pieceName))
            .FirstOrDefault()?.Str);

    public async Task<Dictionary<string, Color>> GetColoringPiecesColors(string coloringName)
    {
        var colors = new Dictionary<string, Color>();
        foreach (var row in await user.QueryAsync<ColoringPieceColor, LevelColoringConnection, Level, LevelStatistics>(PiecesColors, coloringName))
        {
            // The first readable colour wins for a piece reached by several completed levels. An
            // unreadable one does not claim the key, so if the first row fails to parse and the
            // second succeeds, the second is used.
            if (row.ColoringPieceName is { } piece && !colors.ContainsKey(piece) && CustomColorParser.Parse(row.Color) is { } color)
            {
                colors.Add(piece, color);
            }
        }

        return colors;
    }

    public async Task<Dictionary<string, string[]>> GetColoringPiecesBasicColors(string coloringName)
    {
        var basics = new Dictionary<string, string[]>();
        foreach (var row in await user.QueryAsync<LevelColoringConnection, LevelColoringConnection>(ConnectionsOfImage, coloringName))
        {
            // A connection with no basic colours is passed over in favour of a later one for the
            // same piece. A piece without any is absent from the result, so look it up without
            // assuming the key exists.
            if (row.ColoringPieceName is { } piece && !basics.ContainsKey(piece) && row.ToCoreLevelColoringConnection().BasicColors is { Length: > 0 } colors)
            {
                basics.Add(piece, colors);
            }
        }

        return basics;
    }

    /// <summary>
    /// Null means no earned piece is waiting to be shown; with several pictures waiting, the query
    /// sets no order among them.
    /// </summary>
    public async Task<string?> GetNotShownColoringPiecesColoringName() =>
        (await user.QueryAsync<StringClass, ColoringStatistics>(NotShown)).FirstOrDefault()?.Str;

    public async Task<bool> HasColoringPieceStatistics(string coloringName, string pieceName) =>
        (await user.QueryAsync<BoolClass, ColoringStatistics>(HasPiece, coloringName, pieceName)).FirstOrDefault()?.Value ?? false;

    public async Task<ColoringStatistics?> GetColoringPieceStatistics(string coloringName, string pieceName) =>
        (await user.QueryAsync<ColoringStatistics, ColoringStatistics>(PieceStatistics, coloringName, pieceName)).FirstOrDefault();

    public async Task<Dictionary<string, ColoringStatistics>> GetColoringPiecesStatistics(string coloringName)
    {
        var statistics = new Dictionary<string, ColoringStatistics>();
        foreach (var row in await user.QueryAsync<ColoringStatistics, ColoringStatistics>(ImageStatistics, coloringName))
        {
            // Assigning through the indexer lets a later row replace an earlier one of the same
            // piece instead of throwing; a row with no piece name goes under the empty key.
            statistics[row.ColoringPieceName ?? string.Empty] = row;
        }

        return statistics;
    }

    public Task AddColoringStatistics(ColoringStatistics coloringStatistics) => user.InsertAsync(coloringStatistics);

    public Task UpdateColoringStatistics(ColoringStatistics coloringStatistics) => user.InsertOrReplaceAsync(coloringStatistics);

    public async Task<Core.LevelBonus[]?> GetLevelsBonuses() => (await user.GetAllAsync<LevelBonus>())?.Select(Mapper.ToCoreLevelBonus).ToArray();

    public Task<int> GetMaxLevelsBonusesVersion() => Number<LevelBonus>(BonusVersion);

    public async Task<Core.LevelBonus?> GetLevelBonus(int levelNumber) =>
        (await user.QueryAsync<LevelBonus, LevelBonus, Level>(BonusOfLevel, levelNumber)).FirstOrDefault()?.ToCoreLevelBonus();

    public async Task<Core.LevelBonus?> GetNextLevelBonus(int lastCompletedLevelNumber) =>
        (await user.QueryAsync<LevelBonus, LevelBonus, Level>(NextBonus, lastCompletedLevelNumber)).FirstOrDefault()?.ToCoreLevelBonus();

    /// <summary>
    /// Bonuses of levels missing from the array stay stored, unlike connections, which are replaced
    /// as a set. A null array is handed on as null.
    /// </summary>
    public Task UpdateLevelsBonuses(Core.LevelBonus[] levelsBonuses, int version) =>
        user.InsertOrReplaceAllAsync(levelsBonuses?.Select(b => b.ToLocalLevelBonus(version)).ToArray()!);

    /// <summary>
    /// Changes only the reset time; for a level without a bonus row the update matches nothing and
    /// creates nothing.
    /// </summary>
    public Task UpdateLevelBonusResetTime(int levelNumber, string bonusResetTime) =>
        user.ExecuteAsync<LevelBonus>(SetResetTime, bonusResetTime, levelNumber);

    public Task DeleteLevelBonus(int levelNumber) => user.DeleteAsync<LevelBonus>(levelNumber);

    /// <summary>
    /// MAX over an empty table still returns one row, holding NULL, while the fallback to 0 covers
    /// a result with no row. Queries passed here must alias their value as Number.
    /// </summary>
    private async Task<int> Number<TTable>(string query)
        where TTable : new() => (await user.QueryAsync<NumberClass, TTable>(query)).FirstOrDefault()?.Number ?? 0;
}
