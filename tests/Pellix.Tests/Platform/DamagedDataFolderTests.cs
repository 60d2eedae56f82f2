/*
 * Runs headless games on a temporary data folder to check how they cope with damaged, locked,
 * malformed or read-only storage. Most tests launch once to create the files, spoil one of them,
 * launch again with a captured log, and then compare bytes and messages. LaunchAndQuit does a full
 * short run, Damage spoils a file and returns what it wrote, and Files and Snapshot look at the
 * folder without its lock file. Launches must not overlap on one folder, since a running game
 * holds that lock.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Navigation;
using Pellix.Core;
using Pellix.Data.Levels;
using Pellix.Engine.Diagnostics;
using Pellix.Platform.Content;
using Pellix.Platform.Storage;
using Pellix.Tools.Headless;
using Pellix.Tools.Play;
using SQLite;

namespace Pellix.Tests.Platform;

/// <summary>
/// The real game launched on a data folder with one file cut short or garbled: it still starts, says what it
/// set aside, and keeps the damaged bytes beside the fresh file instead of writing over them.
/// </summary>
[Collection(nameof(SerialGames))]
public sealed class DamagedDataFolderTests : IDisposable
{
    private readonly TempFolder _temp = new();

    /// <summary>
    /// A subfolder, so that files the tests supply themselves, such as tree.json, stay out of what
    /// Files and Snapshot see.
    /// </summary>
    private string Data => _temp.File("data");

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// The second value is either a keyword that Damage knows or the literal text to write. Some
    /// texts are cut off and do not parse; others are valid JSON with a null or a repeated id where
    /// the game cannot accept one, and they must be handled the same way.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "PellixDB.db", "halved" },
        { "PellixDBResources.db", "halved" },
        { "PellixDB.db", "emptied" },
        { "preferences.json", "halved" },
        { "PellixDatabase.json", """{"coin":250,"dia""" },
        { "settings.json", """{ "store": "altern""" },
        { "remote-config.json", """{"active":{"BallsConfig":""" },
        { "store.json", "[{\"id\":" },
        { "profile.json", "{\"LoggedIn\":tr" },
        { "reminders.json", "halved" },
        { "reminders.json", "[null]" },
        { "reminders.json", TwoReminders },
        { "store.json", "[null]" },
        { "store.json", """[{"Id":"no_ads"},{"Id":"no_ads"}]""" },
        { "content-tree-copy.json", "{\"levels\":{\"a\":" },
        { "remote-config.json", """{"active":null}""" },
        { "settings.json", """{"services":null}""" },
        { "profile.json", """{"LoggedIn":true,"Name":null}""" },
    };

    // Read as JSON but not as a schedule: one id stands for two reminders.
    private const string TwoReminders = """
        [{"Id":1,"Channel":"c","Text":"a","FireAt":"2027-01-01T10:00:00"},{"Id":1,"Channel":"c","Text":"b","FireAt":"2027-01-02T10:00:00"}]
        """;

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsSetAsideWithAWarningAndTheGameStillLaunches(string name, string damage)
    {
        // The first run creates the files, so that there is something real to cut in half.
        LaunchAndQuit(TextWriter.Null);
        var damaged = Damage(Path.Combine(Data, name), damage);
        var log = new StringWriter();

        LaunchAndQuit(log);

        // Looks for the damaged bytes under any other name and wants exactly one match. For the
        // "emptied" case those bytes are an empty array, which an empty lock file would match too;
        // Files leaves that file out.
        var keptAs = Files().Where(f => Path.GetFileName(f) != name).Where(f => File.ReadAllBytes(f).SequenceEqual(damaged)).ToList();
        Assert.Single(keptAs);
        // The kept file's name starts with the original name and a dot, and the log must give that
        // name so a player can find it.
        Assert.StartsWith(name + ".", Path.GetFileName(keptAs[0]), StringComparison.Ordinal);
        Assert.Contains(Path.GetFileName(keptAs[0]), log.ToString(), StringComparison.Ordinal);
        Assert.Contains("[Warning]", log.ToString(), StringComparison.Ordinal);
    }

    public static TheoryData<string> StoredFiles => ["PellixDatabase.json", "preferences.json", "profile.json", "remote-config.json", "settings.json", "store.json", "reminders.json", "content-tree-copy.json"];

    [Theory]
    [MemberData(nameof(StoredFiles))]
    public void AFileThatCannotBeOpenedIsSetAsideWithAWarningAndTheGameStillLaunches(string name)
    {
        LaunchAndQuit(TextWriter.Null);
        var path = Path.Combine(Data, name);
        // A short first run need not have written each of these files; a missing one gets a small
        // content so there is something to lock.
        if (!File.Exists(path))
        {
            File.WriteAllText(path, "[]");
        }

        var stored = File.ReadAllBytes(path);
        var log = new StringWriter();

        // Another program holds the file shut, so opening it to read fails.
        using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            // The handle is open for the whole run and closed before the checks, so it cannot
            // block reading the kept file below.
            LaunchAndQuit(log);
        }

        // The bytes must survive although the game could not read them, so the file is kept whole
        // under a new name.
        var keptAs = Assert.Single(Files(), f => Path.GetFileName(f).StartsWith(name + ".unreadable", StringComparison.Ordinal));
        Assert.Equal(stored, File.ReadAllBytes(keptAs));
        Assert.Contains(Path.GetFileName(keptAs), log.ToString(), StringComparison.Ordinal);
        Assert.Contains("[Warning]", log.ToString(), StringComparison.Ordinal);
    }

    public static TheoryData<string> MalformedContent => ["cut short", "a level record of the wrong shape"];

    [Theory]
    [MemberData(nameof(MalformedContent))]
    public void AMalformedContentDatabaseIsReportedAndLeftAsItIsAndTheStoredLevelsPlay(string fault)
    {
        var tree = _temp.File("tree.json");
        // One fault breaks the JSON itself; the other parses as JSON and only fails when the first
        // level is read as a level.
        File.WriteAllText(tree, fault == "cut short" ? """{"levels":{"a":""" : TreeWithABrokenFirstLevel());
        var before = File.ReadAllBytes(tree);
        var settings = _temp.File("settings.json");
        // The doubled braces insert the path; the single ones are part of the JSON.
        File.WriteAllText(settings, $$"""{ "contentDatabase": "{{tree}}" }""");
        var log = new StringWriter();

        // A first launch goes straight into level 1: it is played from the levels stored with the game.
        using (var game = HeadlessGame.Start(new GameOptions(Data, settings, Seed: 2), services => services.AddSingleton(new EngineLog(log))))
        {
            game.Runner.Launch();
            Assert.True(GameProbe.IsPlayable);
            game.Runner.RunSeconds(1);
            game.Runner.Shutdown();
        }

        Assert.Contains("the stored", log.ToString(), StringComparison.Ordinal);
        // Unlike a damaged file in the data folder, the content database named in the settings
        // must be neither moved nor rewritten.
        Assert.Equal(before, File.ReadAllBytes(tree));
    }

    // Level 1's stored record garbled, emptied to the JSON null, or readable but with a field no level may have.
    public static TheoryData<string> BadStoredLevels => ["{\"width\":", "null", """{"width":-5,"height":100000,"ballsNumber":3}"""];

    [Theory]
    [MemberData(nameof(BadStoredLevels))]
    public void AStoredLevelThatDoesNotReadOrBreaksTheLevelRulesIsLeftOutAndTheNextOnePlays(string record)
    {
        // This run fills the level database and also makes the player a returning one, who starts
        // on the menu next time.
        LaunchAndQuit(TextWriter.Null);
        string uuid;
        int stored;
        // The block closes the connection before the game opens the same database.
        using (var connection = new SQLiteConnection(Path.Combine(Data, Pellix.LocalDatabase.SQLiteDatabaseAsync.ReleaseDatabase)))
        {
            uuid = connection.ExecuteScalar<string>("SELECT Uuid FROM Level WHERE Number = 1");
            // The update below removes no row, so a count one lower in the game can only come from
            // the game leaving the bad level out.
            stored = connection.ExecuteScalar<int>("SELECT COUNT(*) FROM Level");
            connection.Execute("UPDATE Level SET Json = ? WHERE Number = 1", record);
        }

        var log = new StringWriter();
        using var game = HeadlessGame.Start(new GameOptions(Data, Seed: 2), services => services.AddSingleton(new EngineLog(log)));
        // A returning player starts on the main menu; play takes the first level not completed.
        game.Runner.Launch();
        game.Runner.CloseOpenPopUps();
        game.Runner.Click(VisibleWidgets.Centre(VisibleWidgets.WithText(game.Runner.Stage, "PLAY")!));
        game.Runner.RunUntilScene(Pellix.App.Composition.GameScene.Name);
        // Both the level list and the level being played are fetched before Shutdown, while the
        // game's services still run.
        var levels = Await(game, game.Runner.Stage.Services.GetRequiredService<ILevelsManager>().GetLevels());
        var playing = SceneNavigator.GetParam<Level>(SceneParameter.CurrentLevel)!;
        game.Runner.Shutdown();

        Assert.Equal(2, playing.Number);
        Assert.Equal(stored - 1, levels!.Length);
        Assert.Contains($"The stored level 1 (\"{uuid}\")", log.ToString(), StringComparison.Ordinal);
        // A bad record is expected trouble: it is named in the log by number and uuid but must not
        // be logged as an error.
        Assert.DoesNotContain("[Error]", log.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void ASecondGameOnTheSameFolderSaysSoAndTouchesNothing()
    {
        LaunchAndQuit(TextWriter.Null);
        // Holding the lock directly stands for a first game that is still running, without
        // starting one.
        using var first = DataFolderLock.Acquire(Data);
        var before = Snapshot();
        var errors = new StringWriter();

        // The second game goes through the play command, so its refusal is seen as exit code 1 and
        // a message in the error output, not as an exception.
        var exit = PlayVerb.Run(new PlayScript().Launch(), new GameOptions(Data), TextWriter.Null, errors);

        Assert.Equal(1, exit);
        Assert.Contains("already running on the data folder", errors.ToString(), StringComparison.Ordinal);
        Assert.Equal(before, Snapshot());
        // Released early to show that the folder is usable again once the first game is gone. The
        // using declaration disposes it a second time at the end.
        first.Dispose();
        LaunchAndQuit(TextWriter.Null);
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AFolderThatCannotBeWrittenIsRefusedBeforeAnythingIsTouched()
    {
        LaunchAndQuit(TextWriter.Null);
        var before = Snapshot();
        // Reading and listing still work, so Snapshot can run, but no file can be created, renamed
        // or deleted in the folder.
        File.SetUnixFileMode(Data, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            // The mode alone does not tell whether writing is blocked, so it is tried out.
            if (CanWrite(Data))
            {
                // A user who may write anywhere (root) is not stopped by the mode: the game simply runs.
                LaunchAndQuit(TextWriter.Null);
                return;
            }

            var failure = Assert.Throws<HeadlessRunFailedException>(() => HeadlessGame.Start(new GameOptions(Data)));
            Assert.Contains("cannot save its games in the data folder", failure.Message, StringComparison.Ordinal);
            Assert.Equal(before, Snapshot());
        }
        finally
        {
            // Deleting files needs write permission on their folder, so the mode is put back
            // before the temporary folder is disposed, also after the early return.
            File.SetUnixFileMode(Data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private static T Await<T>(HeadlessGame game, Task<T> task)
    {
        // Steps the game until the task is done, so reading Result afterwards does not block the
        // thread that drives the game.
        game.Runner.RunUntil(() => task.IsCompleted, "the read");
        return task.Result;
    }

    /// <summary>
    /// Runs one whole session: launch, a second of play, and a proper shutdown. The fixed seed
    /// makes the runs alike, and the injected log collects what the game reports.
    /// </summary>
    private void LaunchAndQuit(TextWriter log)
    {
        using var game = HeadlessGame.Start(new GameOptions(Data, Seed: 2), services => services.AddSingleton(new EngineLog(log)));
        game.Runner.Launch();
        game.Runner.RunSeconds(1);
        game.Runner.Shutdown();
    }

    // The shipped tree with level 1 raised to a new version whose record cannot be read as a level.
    private static string TreeWithABrokenFirstLevel()
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", ContentTrees.FileName)))!;
        // Single throws unless exactly one level has number 1, so a changed content file shows up
        // here and not as a puzzling failure later.
        var first = root["levels"]!.AsObject().Select(entry => entry.Value!).Single(level => level["number"]!.GetValue<int>() == 1);
        // Text in place of a number keeps the file valid JSON, so the fault appears only when the
        // record is turned into a level.
        first["width"] = "wide";
        root["levelsVersions"]!["1"] = 99;
        return root.ToJsonString();
    }

    /// <summary>
    /// Writes the spoiled content and returns it, so the caller can search for the same bytes
    /// later. Halving rounds down, so 101 bytes leave the first 50, and it needs an existing file;
    /// literal text also works when the file is missing.
    /// </summary>
    private static byte[] Damage(string path, string damage)
    {
        var bytes = damage switch
        {
            "halved" => File.ReadAllBytes(path)[..(int)(new FileInfo(path).Length / 2)],
            "emptied" => [],
            _ => System.Text.Encoding.UTF8.GetBytes(damage),
        };
        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    // The lock file is held, empty, by whichever game runs: it is no saved data.
    private IEnumerable<string> Files() => Directory.GetFiles(Data).Where(f => Path.GetFileName(f) != DataFolderLock.FileName);

    /// <summary>
    /// Maps each file name to a hash of its content, so comparing two snapshots reveals added,
    /// removed and changed files.
    /// </summary>
    private Dictionary<string, string> Snapshot() => Files().ToDictionary(
        f => Path.GetFileName(f),
        f => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f))));

    /// <summary>
    /// Creates and deletes a probe file, leaving nothing behind when it succeeds. Only a refused
    /// access counts as "no"; any other failure reaches the test.
    /// </summary>
    private static bool CanWrite(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, "probe"), "");
            File.Delete(Path.Combine(folder, "probe"));
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
