using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Navigation;
using Pellix.App.Wallet;
using Pellix.Hud;
using Pellix.Hud.Preview;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Hud;

/// <summary>Skipping a level bought in the running game: from the pause menu and from the preview.</summary>
[Collection(nameof(SerialGames))]
public sealed class SkipTests
{
    [Fact]
    public void A_skip_from_the_pause_menu_leaves_the_level_without_recording_a_game()
    {
        using var game = new HudGame(realLevel: true);
        GiveDiamonds(game, 100);

        game.OnMainLoop(() => game.Menu.SkipLevel(30));
        game.Runner.RunUntil(() => game.Runner.Stage.Find<MenuController>() != game.Menu, "the level to be left");

        Assert.Equal(0, game.Statistics.Saves);
        game.Runner.Shutdown();
    }

    [Fact]
    public void A_skip_from_the_pause_menu_that_cannot_be_stored_says_so_and_every_way_out_still_works()
    {
        using var game = new HudGame(realLevel: true);
        GiveDiamonds(game, 100);
        game.Statistics.FailsLevels = true;

        game.OnMainLoop(() => game.Menu.SkipLevel(30));
        game.Runner.RunSeconds(1);
        Assert.Contains("Your game could not be saved", game.Texts);
        Assert.False(game.Menu.IsLeaving);

        game.Statistics.FailsLevels = false;
        game.OnMainLoop(game.Menu.RestartGame);
        game.Runner.RunUntil(() => game.Runner.Stage.Find<MenuController>() != game.Menu, "the level to start again");
        game.Runner.Shutdown();
    }

    [Fact]
    public void A_skip_from_the_preview_that_cannot_be_stored_says_so_and_leaves_the_preview_to_choose_again()
    {
        using var game = new HudGame(realLevel: true, record: Record);
        GiveDiamonds(game, 100);
        game.Statistics.FailsLevels = true;
        SceneNavigator.Load(Scene.Game, SceneParameter.CurrentLevel, Pellix.Firebase.LevelRecordJson.Read(Record, version: 1));
        var preview = game.Runner.WaitForPreview();
        game.Runner.RunUntil(() => preview.Views.SkipLevelButton.ActiveSelf, "the skip button");

        game.OnMainLoop(preview.SkipLevel);
        game.Runner.RunSeconds(1);
        Assert.Contains("Your game could not be saved", game.Texts);
        Assert.False(preview.IsLeaving);

        game.OnMainLoop(preview.Play);
        game.Runner.RunUntil(() => GameProbe.IsPlayable, "the level to be played");
        game.Runner.Shutdown();
    }

    private const string Record = """
        {"uuid":"skip-level","number":7,"width":5,"height":10,"ballsNumber":3,"skipPrice":30,
         "stars":[{"score":10},{"score":20},{"score":30}],
         "blocks":[{"blockType":1,"boxType":1,"lifepoints":50,"x":2.5,"y":6.5,"width":1,"height":1,"color":"Red","textColor":"WhiteText"}]}
        """;

    private static void GiveDiamonds(HudGame game, int diamonds)
    {
        var wallet = game.Runner.Stage.Services.GetRequiredService<IWalletService>();
        Task? given = null;
        game.OnMainLoop(() => given = wallet.IncreaseValue("diamond", diamonds));
        game.Runner.RunUntil(() => given is { IsCompleted: true }, "the diamonds to be given");
    }
}
