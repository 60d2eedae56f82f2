using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Wallet;
using Pellix.LocalDatabase;
using Pellix.Menus.LevelEnd;
using Pellix.Tools.Autoplay;
using Pellix.Tools.Headless;

namespace Pellix.Tools.Crash;

/// <summary>
/// The played side of the kill harness: launches the game on the folder as a player does, says what it
/// found saved, then plays the unfinished levels in order, saying what the game showed as saved, until it is
/// killed or has tried them all.
/// </summary>
public sealed class CrashPlayer
{
    private readonly HeadlessRunner _runner;
    private readonly TextWriter _output;
    private readonly IWalletService _wallet;
    private readonly (int Coins, int Diamonds) _stored;
    private HashSet<string> _passed = [];
    private bool _launched;
    private bool _balanceChanged;

    // Built before the launch runs: the balance read here is the stored one, before the launch flow pays anything.
    private CrashPlayer(HeadlessRunner runner, TextWriter output)
    {
        _runner = runner;
        _output = output;
        _wallet = runner.Stage.Services.GetRequiredService<IWalletService>();
        _stored = (Coins(), Diamonds());

        // The counters show a balance once the wallet has written it: the same moment is reported here.
        _wallet.OnWalletCurrencyIncrease += (_, _) => ReportBalance();
        _wallet.OnWalletCurrencyDecrease += (_, _) => ReportBalance();
    }

    /// <param name="checkOnly">Only launch, report and quit in good order.</param>
    public static int Run(bool checkOnly, GameOptions options, TextWriter output, TextWriter errors)
    {
        try
        {
            using var game = HeadlessGame.Start(options);
            var player = new CrashPlayer(game.Runner, output);
            game.Runner.Launch();
            player.ReportLaunch();
            if (!checkOnly)
            {
                player.PlayOn();
            }

            game.Runner.Shutdown();
            return 0;
        }
        catch (HeadlessRunFailedException e)
        {
            errors.WriteLine($"crash: {e.Message}");
            return 1;
        }
    }

    private void ReportLaunch()
    {
        _passed = [.. Wait(_runner.Stage.Services.GetRequiredService<ILocalDatabase>().GetPassedLevelsIds(), "the finished levels")];
        Write(new CrashLine(CrashLine.Launched, [.. _passed.Order(StringComparer.Ordinal)], _stored.Coins, _stored.Diamonds));
        _launched = true;
        if (_balanceChanged)
        {
            ReportBalance();
        }
    }

    private void PlayOn()
    {
        // A pop-up left open would hold the next level paused.
        _runner.CloseOpenPopUps();
        var levels = ShippedLevels.Read(ShippedLevels.DefaultTree, 1, int.MaxValue);
        var bot = new LevelBot(_runner, new PathAim(() => AutoplayVerb.Tracer(_runner)));
        // A level the bot loses is left for a later launch, so that play goes on to new levels.
        foreach (var level in levels.Where(l => !_passed.Contains(l.Uuid ?? "")).ToList())
        {
            if (bot.Play(level).Won)
            {
                ReportLevelEnd(level);
            }
        }
    }

    private void ReportLevelEnd(Core.Level level)
    {
        _runner.RunUntilScene(FinishMenuScene.Name);
        Write(new CrashLine(CrashLine.Shown, Level: level.Number, Uuid: level.Uuid));
        _passed.Add(level.Uuid ?? "");

        // The screen's own rewards land over its first seconds.
        _runner.RunSeconds(2);
    }

    private void ReportBalance()
    {
        _balanceChanged = true;
        if (_launched)
        {
            Write(new CrashLine(CrashLine.Balance, Coins: Coins(), Diamonds: Diamonds()));
        }
    }

    private int Coins() => _wallet.GetCurrencyValue("coin");

    private int Diamonds() => _wallet.GetCurrencyValue("diamond");

    private void Write(CrashLine line)
    {
        _output.WriteLine(line.ToJson());
        _output.Flush();
    }

    private T Wait<T>(Task<T> task, string what)
    {
        _runner.RunUntil(() => task.IsCompleted, what);
        return task.GetAwaiter().GetResult();
    }
}
