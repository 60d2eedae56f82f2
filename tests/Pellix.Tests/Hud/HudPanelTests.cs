using Pellix.Ecs;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Hud;

/// <summary>The HUD's bottom panels as they follow the turn.</summary>
[Collection(nameof(SerialGames))]
public sealed class HudPanelTests
{
    [Fact]
    public void A_press_on_the_speed_up_button_while_the_volleys_buttons_slide_away_is_not_taken()
    {
        using var game = new HudGame();
        var runner = game.Runner;
        runner.Throw(90);
        runner.RunUntil(() => GameProbe.Phase == GamePhase.Playing, "the volley");
        runner.RunSeconds(0.5);

        runner.RunUntil(() => GameProbe.Phase != GamePhase.Playing, "the volley to end");
        // Low on the button, where it stays under the pointer from press to release as it slides down.
        var speedUp = VisibleWidgets.OnNode(runner.Stage, "SpeedUp")!;
        runner.Click(VisibleWidgets.Centre(speedUp) + new System.Numerics.Vector2(0, 20));

        Assert.Equal(1, GameProbe.Speed);
        runner.Shutdown();
    }
}
