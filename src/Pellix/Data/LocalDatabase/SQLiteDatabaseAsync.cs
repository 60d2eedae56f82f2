using Pellix.Data.Preferences;
using Pellix.Engine.Timing;
using Pellix.Platform.Sqlite;
using SQLite;

namespace Pellix.LocalDatabase;

/// <summary>
/// The one road to one SQLite file. Its work runs in the background, one operation at a time per file.
/// Writes create a missing table and try once more; a constraint violation stores nothing and is no error;
/// every other failure faults the task, so a full, busy or read-only disk is never reported as success.
/// </summary>
public sealed class SQLiteDatabaseAsync : IDisposable
{
    public const string ReleaseDatabase = "PellixDB.db";
    public const string ResourcesDatabase = "PellixDBResources.db";
    public const int ResourcesDatabaseVersion = 6;
    public const string ResourcesVersionKey = "ResourcesDatabaseVersion";

    // The daily-bonus row is a game record without table attributes: its Id is the auto-increment key by name.
    private const CreateFlags DailyBonusFlags = CreateFlags.ImplicitPK | CreateFlags.AutoIncPK;

    private readonly SQLiteConnection _connection;
    private readonly IBackgroundWork _background;
    private readonly Lock _gate = new();

    public SQLiteDatabaseAsync(IPreferences preferences, string databaseName, ISqliteStore store, IBackgroundWork background)
    {
        _background = background;
        var version = preferences.GetInt(ResourcesVersionKey, 0);
        var replace = version != ResourcesDatabaseVersion && databaseName == ResourcesDatabase;
        _connection = store.Open(databaseName, replace);
        _connection.GetMapping<Core.DailyBonus>(DailyBonusFlags);

        // Stored only once the copy is in place, so a copy cut short is made again at the next start.
        if (replace)
        {
            preferences.SetInt(ResourcesVersionKey, ResourcesDatabaseVersion);
        }
    }

    public Task InsertAsync<T>(T value)
        where T : new() => CreateTableAndThen<T>(c => c.Insert(value));

    public Task InsertOrReplaceAsync<T>(T value)
        where T : new() => CreateTableAndThen<T>(c => c.InsertOrReplace(value));

    public Task InsertAllAsync<T>(T[] value)
        where T : new() => CreateTableAndThen<T>(c => c.InsertAll(value, runInTransaction: true));

    public Task InsertOrReplaceAllAsync<T>(T[] value)
        where T : new() => CreateTableAndThen<T>(c => c.InsertAll(value, "OR REPLACE", runInTransaction: true));

    /// <summary>Every row of the table replaced by <paramref name="value"/> in one transaction: an interruption leaves the old rows.</summary>
    public Task ReplaceAllAsync<T>(T[] value)
        where T : new() => CreateTableAndThen<T>(c => c.RunInTransaction(() =>
        {
            c.DeleteAll<T>();
            c.InsertAll(value, "OR REPLACE", runInTransaction: false);
        }));

    public Task DeleteAsync<T>(object primaryKey)
        where T : new() => CreateTableAndThen<T>(c => c.Delete<T>(primaryKey));

    public Task DeleteAllAsync<T>()
        where T : new() => CreateTableAndThen<T>(c => c.DeleteAll<T>());

    /// <summary>The row, or null when there is no such row or no such table; any other failure faults.</summary>
    public Task<T?> GetAsync<T>(object primaryKey)
        where T : class, new() => Run(c => NullWhenNoTable(() => c.Find<T>(primaryKey)));

    /// <summary>Every row, or null when there is no such table; any other failure faults.</summary>
    public Task<T[]?> GetAllAsync<T>()
        where T : class, new() => Run(c => NullWhenNoTable(() => c.Table<T>().ToArray()));

    public Task ExecuteAsync<Table1>(string query, params object?[] args)
        where Table1 : new() => ExecuteAsync<Table1>(query, [typeof(Table1)], args);

    public Task ExecuteAsync<Table1>(string query, Type[] tables, params object?[] args)
        where Table1 : new() => Run(c =>
        {
            CreateTables(c, tables);
            return c.Execute(query, args);
        });

    public Task<List<T>> QueryAsync<T, Table1>(string query, params object?[] args)
        where T : new() => QueryAsync<T>([typeof(Table1)], query, args);

    public Task<List<T>> QueryAsync<T, Table1, Table2>(string query, params object?[] args)
        where T : new() => QueryAsync<T>([typeof(Table1), typeof(Table2)], query, args);

    public Task<List<T>> QueryAsync<T, Table1, Table2, Table3>(string query, params object?[] args)
        where T : new() => QueryAsync<T>([typeof(Table1), typeof(Table2), typeof(Table3)], query, args);

    public Task CreateTable<T>(T[]? initialValues = null)
        where T : new() => Run(c =>
        {
            c.CreateTable<T>();
            if (initialValues is not null)
            {
                c.InsertAll(initialValues, runInTransaction: true);
            }

            return 0;
        });

    /// <summary>Runs the action inside one transaction; guarded like the other writes by <typeparamref name="T"/>'s table.</summary>
    public Task RunTransaction<T>(Action<SQLiteConnection> action)
        where T : new() => CreateTablesAndThen([typeof(T)], c => c.RunInTransaction(() => action(c)));

    /// <summary>Runs the action inside one transaction that writes to two tables; either missing is made.</summary>
    public Task RunTransaction<T1, T2>(Action<SQLiteConnection> action)
        where T1 : new()
        where T2 : new() => CreateTablesAndThen([typeof(T1), typeof(T2)], c => c.RunInTransaction(() => action(c)));

    public void Dispose() => _connection.Close();

    /// <summary>The daily-bonus table with its key, for whoever builds a file of these tables.</summary>
    public static void CreateDailyBonusTable(SQLiteConnection connection) => connection.CreateTable<Core.DailyBonus>(DailyBonusFlags);

    private Task<List<T>> QueryAsync<T>(Type[] tables, string query, object?[] args)
        where T : new() => Run(c =>
        {
            CreateTables(c, tables);
            return c.Query<T>(query, args);
        });

    // Back on the main thread after each step: a caller's next await must come back to a frame, never to the pool.
    private Task CreateTableAndThen<T>(Action<SQLiteConnection> write)
        where T : new() => CreateTablesAndThen([typeof(T)], write);

    private async Task CreateTablesAndThen(Type[] tables, Action<SQLiteConnection> write)
    {
        try
        {
            await Run(c => Write(c, write)).ConfigureAwait(true);
        }
        catch (SQLiteException e) when (e.Result == SQLite3.Result.Error)
        {
            await Run(c =>
            {
                CreateTables(c, tables);
                return Write(c, write);
            }).ConfigureAwait(true);
        }
    }

    /// <summary>A constraint violation stores nothing of the write and is not an error.</summary>
    private static int Write(SQLiteConnection connection, Action<SQLiteConnection> write)
    {
        try
        {
            write(connection);
        }
        catch (SQLiteException e) when (e.Result == SQLite3.Result.Constraint)
        {
        }

        return 0;
    }

    private Task<T> Run<T>(Func<SQLiteConnection, T> work) => _background.Run(() =>
    {
        lock (_gate)
        {
            return work(_connection);
        }
    });

    private static void CreateTables(SQLiteConnection connection, Type[] tables)
    {
        foreach (var table in tables)
        {
            connection.CreateTable(table);
        }
    }

    private static T? NullWhenNoTable<T>(Func<T?> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (SQLiteException e) when (e.Result == SQLite3.Result.Error && e.Message.StartsWith("no such table", StringComparison.Ordinal))
        {
            return null;
        }
    }
}
