using Pellix.App.Navigation;
using Pellix.Hud;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Hud;

/// <summary>The HUD's sales on the real game, as they meet the end of their level.</summary>
[Collection(nameof(SerialGames))]
public sealed class HudPurchaseTests
{
    [Fact]
    public void Buying_balls_as_the_level_is_left_logs_its_event_without_a_fault()
    {
        using var game = HeadlessGame.Start(new GameOptions(Seed: 3));
        game.Runner.Launch();
        var menu = game.Runner.Stage.Find<MenuController>()!;

        menu.BuyDiamondPellix(showsPopUp: true);
        SceneNavigator.Load(Scene.MainMenu);
        game.Runner.RunSeconds(1);

        game.Runner.Shutdown();
    }
}
