/*
 * Drives the headless game into failed writes and compares what it shows with what is on disk.
 * Launch starts a game on the Data folder with its log caught in memory, and Block then stops the
 * saves of one file until the test deletes the returned folder. StoredCoins, StoredPreferences and
 * Warnings read the files and the log, not the game's own state, so they show what was really kept
 * and said.
 */
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Wallet;
using Pellix.Data.Preferences;
using Pellix.Engine.Diagnostics;
using Pellix.Tests.Platform;
using Pellix.Tools.Headless;

namespace Pellix.Tests.App;

/// <summary>
/// The real game on a data folder where a save cannot be made (a folder stands where the file's new copy is
/// written, which stops root too): play goes on, the player is told once, the log has a warning and no error,
/// and what is shown is what is stored.
/// </summary>
[Collection(nameof(SerialGames))]
public sealed class FailedSaveTests : IDisposable
{
    private readonly TempFolder _temp = new();
    /// <summary>
    /// Shared by the games a test launches one after another, so Warnings also counts the lines of
    /// an earlier launch in the same test.
    /// </summary>
    private readonly StringWriter _log = new();

    private string Data => _temp.File("data");

    public void Dispose() => _temp.Dispose();

    [Fact]
    public async Task AWalletChangeThatCannotBeSavedIsNotMadeAndThePlayerIsTold()
    {
        using var game = Launch();
        var wallet = game.Runner.Stage.Services.GetRequiredService<IWalletService>();
        // A save that works comes first, so the wallet's file exists and holds the balance that
        // StoredCoins reads later.
        Assert.True(await wallet.IncreaseValue("coin", 1));
        var before = wallet.GetCurrencyValue("coin");
        var blocked = Block("PellixDatabase.json");

        var paid = await wallet.IncreaseValue("coin", 25);
        var spent = await wallet.DecreaseValue("coin", 5, "Test");
        game.Runner.RunSeconds(0.5);

        Assert.Equal((false, false), (paid, spent));
        Assert.Equal(before, wallet.GetCurrencyValue("coin"));
        Assert.Equal(before, StoredCoins());
        // Two changes failed, yet one message and one warning are expected: Assert.Single fails if
        // the player or the log is told for each.
        Assert.Single(VisibleWidgets.Texts(game.Runner.Stage), t => t == "Your game could not be saved");
        Assert.Single(Warnings(), w => w.Contains("PellixDatabase.json", StringComparison.Ordinal));

        Directory.Delete(blocked);
        Assert.True(await wallet.IncreaseValue("coin", 25));
        // Only the new 25 is added. A result of before + 50 would mean that the refused gain had
        // been kept and paid later.
        Assert.Equal((before + 25, before + 25), (wallet.GetCurrencyValue("coin"), StoredCoins()));
        game.Runner.Shutdown();
    }

    [Fact]
    public void ASettingsSaveThatFailsIsWarnedOnceAndMadeWithTheNextChangeOrAtQuit()
    {
        using var game = Launch();
        var preferences = game.Runner.Stage.Services.GetRequiredService<IPreferences>();
        var blocked = Block("preferences.json");

        preferences.SetString("first", "kept");
        game.Runner.RunSeconds(0.5);
        preferences.SetString("second", "kept too");
        game.Runner.RunSeconds(0.5);
        // Two changes, each with half a second in which a save can be tried, give a single
        // warning, and the file still lacks the first key.
        Assert.Single(Warnings(), w => w.Contains("preferences.json", StringComparison.Ordinal));
        Assert.DoesNotContain("first", StoredPreferences(), StringComparison.Ordinal);

        Directory.Delete(blocked);
        preferences.SetString("third", "saved");
        game.Runner.RunSeconds(0.5);

        // One later change writes all three keys, so the values that could not be saved were kept
        // in memory.
        Assert.All(["first", "second", "third"], key => Assert.Contains($"\"{key}\"", StoredPreferences(), StringComparison.Ordinal));

        // With no change after the failure, quitting saves them.
        blocked = Block("preferences.json");
        preferences.SetString("fourth", "saved at quit");
        game.Runner.RunSeconds(0.5);
        Directory.Delete(blocked);
        game.Runner.Shutdown();
        Assert.Contains("\"fourth\"", StoredPreferences(), StringComparison.Ordinal);
    }

    [Fact]
    public void AnAnalyticsFileThatCannotBeWrittenLosesItsLinesWithAWarningAndPlayGoesOn()
    {
        // A full run first makes the data folder, without which File.Delete would throw. A folder
        // under the file's own name then makes it impossible to open for writing.
        LaunchAndQuit();
        var channel = Path.Combine(Data, "analytics-product.jsonl");
        File.Delete(channel);
        Directory.CreateDirectory(channel);

        using var game = Launch();
        game.Runner.RunSeconds(1);
        game.Runner.Shutdown();

        Assert.Single(Warnings(), w => w.Contains("analytics-product.jsonl", StringComparison.Ordinal));
        Assert.DoesNotContain("Your game could not be saved", VisibleWidgets.Texts(game.Runner.Stage));
    }

    private HeadlessGame Launch()
    {
        // Registers a log that writes to _log, which is how Warnings can read what the game
        // reports.
        var game = HeadlessGame.Start(new GameOptions(Data, Seed: 2), services => services.AddSingleton(new EngineLog(_log)));
        game.Runner.Launch();
        game.Runner.RunSeconds(1);
        return game;
    }

    private void LaunchAndQuit()
    {
        using var game = Launch();
        game.Runner.Shutdown();
    }

    // Files are written to their name plus ".tmp" and renamed; a folder of that name makes every save fail.
    private string Block(string file) => Directory.CreateDirectory(Path.Combine(Data, file + ".tmp")).FullName;

    private string StoredPreferences() => File.ReadAllText(Path.Combine(Data, "preferences.json"));

    /// <summary>
    /// Reads the file afresh on each call. A missing "coin" entry throws instead of counting as
    /// zero.
    /// </summary>
    private int StoredCoins() =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(Data, WalletStore.StoreName + ".json")))!["coin"];

    /// <summary>
    /// Keeps the lines that begin with the warning tag, so further lines of a longer message are
    /// not counted as warnings of their own.
    /// </summary>
    private List<string> Warnings() => [.. _log.ToString().Split('\n').Where(l => l.StartsWith("[Warning]", StringComparison.Ordinal))];
}
