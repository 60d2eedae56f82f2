using Pellix.Engine.Input;
using Pellix.Menus.DailyBonus;
using Pellix.Menus.Levels;
using Pellix.Tools.Headless;
using Pellix.Ui.PopUps;

namespace Pellix.Tests.Menus;

/// <summary>The real game on one data folder, launched again and again as a player would, under one store variant.</summary>
internal sealed class MenuGame : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pellix-menus-");
    private readonly string _settings;
    private HeadlessGame? _game;

    /// <param name="remoteConfig">A JSON object of remote values the launch fetches, or none.</param>
    public MenuGame(string store, string? remoteConfig = null)
    {
        _settings = Path.Combine(_folder.FullName, "settings.json");
        var source = Path.Combine(_folder.FullName, "remote.json");
        File.WriteAllText(source, remoteConfig ?? "{}");
        File.WriteAllText(_settings, new System.Text.Json.Nodes.JsonObject { ["store"] = store, ["remoteConfigSource"] = source }.ToJsonString());
    }

    public HeadlessRunner Runner => _game!.Runner;

    public Engine.Stage Stage => Runner.Stage;

    public string Scene => Stage.Scenes.Current ?? "";

    public IReadOnlyList<PopUp> PopUps => [.. Stage.FindAll<PopUp>().Where(p => !p.IsClosing)];

    public void Launch(DateTimeOffset at)
    {
        _game?.Runner.Shutdown();
        _game?.Dispose();
        _game = HeadlessGame.Start(new GameOptions(Path.Combine(_folder.FullName, "data"), _settings, Seed: 5));
        Runner.WallClock.Set(at);
        Runner.Launch();
    }

    /// <summary>Closes the launch pop-ups one by one with the back key, as they stack.</summary>
    public void CloseLaunchPopUps()
    {
        for (var i = 0; i < 5 && PopUps.Count > 0; i++)
        {
            Runner.PressKey(Key.Escape);
            Runner.RunSeconds(0.5);
        }

        Assert.Empty(PopUps);

        // The grid fills once the catalogue has read its levels, a few frames after the menu is up.
        Runner.RunUntil(() => Cells.Count > 0, "the level grid");
    }

    public DailyBonusPopUp? DailyBonus => Stage.Find<DailyBonusPopUp>();

    public IReadOnlyList<LevelView> Cells => Stage.FindAll<LevelView>();

    public void ClickCell(int number)
    {
        var cell = Cells.Single(c => c.Data.Number == number);
        Runner.Click(VisibleWidgets.Centre(cell.RectTransform));
        Runner.RunSeconds(0.2);
    }

    public void Dispose()
    {
        _game?.Dispose();
        _folder.Delete(recursive: true);
    }
}
