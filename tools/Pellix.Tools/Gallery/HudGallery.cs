using System.Text.Json;
using Pellix.App.Navigation;
using Pellix.Ecs;
using Pellix.Firebase;
using Pellix.Hud.Preview;
using Pellix.Tools.Headless;
using Pellix.Ui.PopUps;

namespace Pellix.Tools.Gallery;

/// <summary>
/// The game screen in each of its states, played on sample levels through clicks as a player makes them: once
/// with the banner over the score bar and once without, each in a folder of its own.
/// </summary>
public static class HudGallery
{
    public const string Folder = "Hud/Game";

    // Every kind of power-up button at once: launchers with a priced one, uses with a bonus-free count, a
    // blocked colour bomb (no green on the field), a group of two bombs, a locked button and a priced undo.
    private const string SampleLevel = """
        {"uuid":"gallery-hud","number":12,"width":9,"height":14,"ballsNumber":60,"colors":["Red","Blue","Green"],"textColors":["WhiteText","WhiteText","WhiteText"],
         "description":"The earthquake shakes every box at once. Try it: one is free.",
         "skipPrice":30,"bonusBallsNumber":5,"useSniperScope":true,"sniperScopePrice":22,
         "stars":[{"score":40},{"score":80},{"score":120}],
         "actions":[{"buttonNumber":0,"type":1,"usesNumber":100},
                    {"buttonNumber":0,"type":4,"usesNumber":2,"value":3,"purchase":{"currency":2,"price":50,"usesNumber":3}},
                    {"buttonNumber":0,"type":3,"usesNumber":0,"value":3,"purchase":{"currency":1,"price":30,"usesNumber":1}},
                    {"buttonNumber":1,"type":6,"usesNumber":3,"value":5},
                    {"buttonNumber":2,"type":12,"usesNumber":1,"color":"Green"},
                    {"buttonNumber":3,"type":12,"usesNumber":1,"color":"Red"},
                    {"buttonNumber":3,"type":12,"usesNumber":2,"color":"Blue"},
                    {"buttonNumber":4,"type":-1,"lockedActionText":"Opens at level 20"},
                    {"buttonNumber":0,"type":5,"usesNumber":0,"purchase":{"currency":2,"price":10,"usesNumber":1}}],
         "blocks":[BLOCKS]}
        """;

    // A column down to the launcher's row: the first throw loses.
    private const string LosingLevel = """
        {"uuid":"gallery-rescue","number":13,"width":9,"height":14,"ballsNumber":1,"colors":["Red"],"textColors":["WhiteText"],
         "stars":[{"score":40},{"score":80},{"score":120}],"blocks":[COLUMN]}
        """;

    /// <summary>Plays the states on a game of its own, with its own data folder and as much of a wallet as the purchases need.</summary>
    public static IReadOnlyList<string> Draw(string directory, GameOptions options, bool banner) =>
        GalleryShots.Play(options, data => Prepare(data, banner), runner => new Session(runner, Path.Combine(directory, Folder, banner ? "Banner" : "NoBanner")));

    private static void Prepare(string data, bool banner)
    {
        File.WriteAllText(Path.Combine(data, "PellixDatabase.json"), JsonSerializer.Serialize(new Dictionary<string, int> { ["coin"] = 500, ["diamond"] = 500 }));
        if (!banner)
        {
            File.WriteAllText(Path.Combine(data, "settings.json"), JsonSerializer.Serialize(new { services = new { adsNoFill = true } }));
        }
    }

    private static string Sample() => SampleLevel.Replace("BLOCKS", string.Join(",",
        Box(1.5f, 9.5f, "Red", 12), Box(2.5f, 10.5f, "Blue", 20), Box(6.5f, 9.5f, "Blue", 8), Box(7.5f, 10.5f, "Red", 15),
        Box(3.5f, 12.5f, "Red", 30), Box(5.5f, 12.5f, "Blue", 30)));

    private static string Losing() => LosingLevel.Replace("COLUMN", string.Join(",", Enumerable.Range(1, 12).Select(row => Box(0.5f, row + 0.5f, "Red", 50))));

    private static string Box(float x, float y, string color, int lifepoints) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $$"""{"blockType":1,"boxType":1,"lifepoints":{{lifepoints}},"x":{{x}},"y":{{y}},"width":1,"height":1,"color":"{{color}}","textColor":"WhiteText"}""");

    private sealed class Session(HeadlessRunner runner, string folder) : GalleryShots(runner, folder)
    {
        public override void PlayAll()
        {
            Preview();
            Runner.StartLevel(Read(Sample()));
            Runner.RunSeconds(1);
            Shot("Ready");
            Dialog("ThrowerButton", "LauncherDialog");
            Dialog("ActionButton3", "ColorBombDialog");
            Notice("ActionButton4", "LockedButton");
            Notice("ActionButton2", "BlockedButton");
            Pause();
            Playing();
            Rescue();
        }

        private void Preview()
        {
            SceneNavigator.Load(Scene.Game, SceneParameter.CurrentLevel, Read(Sample()));
            Runner.RunUntil(() => Runner.Stage.Find<GamePreview>() is { IsFirstFramePassed: true }, "the level preview");
            Runner.RunSeconds(GamePreview.AutoSelectionSeconds + 0.5);
            Shot("Preview");
        }

        private void Dialog(string button, string name)
        {
            Click(button);
            Runner.RunSeconds(0.6);
            Shot(name);
            Click(button);
            Runner.RunSeconds(1);
        }

        private void Notice(string button, string name)
        {
            Click(button);
            Runner.RunSeconds(0.4);
            Shot(name);
            Runner.RunSeconds(2);
        }

        private void Pause()
        {
            Click("pause");
            Runner.RunSeconds(0.8);
            Shot("Pause");
            ClickText("10 extra balls");
            Runner.RunSeconds(0.7);
            Shot("ExtraBalls");
            Runner.RunSeconds(3);
        }

        // Straight up the middle, between the boxes: nothing is hit, so the recall button comes up beside speed-up.
        private void Playing()
        {
            Runner.Throw(90);
            Runner.RunUntil(() => GameProbe.Phase == GamePhase.Playing, "the volley");
            Runner.RunSeconds(5.6);
            Shot("Playing");
            Click("DestroyBalls");
            Runner.RunUntil(() => GameProbe.Phase == GamePhase.Ready, "the recalled volley to end");
            Runner.RunSeconds(1);
        }

        private void Rescue()
        {
            Runner.StartLevel(Read(Losing()));
            Runner.Throw(90);
            Runner.RunUntil(() => Runner.Stage.Find<Hud.Rescue.RescueGamePopUp>() is { IsFirstFramePassed: true }, "the rescue pop-up");
            Runner.RunSeconds(0.8);
            Shot("Rescue");
        }

        private static Core.Level Read(string record) => LevelRecordJson.Read(record, version: 1);
    }
}
