/*
 * Starts a level headless, straight through the runner, and checks what StartLevel leaves behind:
 * the animation for new power-ups exists, is over, and the game is resumed. The game state is read
 * from the one shared set of contexts, so the class belongs to the serial collection.
 */
using Pellix.Ecs;
using Pellix.Firebase;
using Pellix.Gameplay.Running;
using Pellix.Tests.Platform;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Gameplay.Running;

/// <summary>A level started without its preview still welcomes its new power-ups before play.</summary>
[Collection(nameof(SerialGames))]
public sealed class DirectStartTests
{
    [Fact]
    public void A_direct_start_resumes_only_after_the_new_power_ups_have_flown_to_their_button()
    {
        using var data = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions(data.Path));
        var runner = game.Runner;
        runner.Launch();
        var level = LevelRecordJson.Read(
            """
            {"uuid":"direct-start","number":5,"width":5,"height":10,"ballsNumber":1,
             "actions":[{"buttonNumber":0,"type":1,"usesNumber":100},{"buttonNumber":1,"type":6,"usesNumber":1,"initialBlinkAnimationDuration":2}],
             "blocks":[{"blockType":1,"boxType":1,"lifepoints":5,"x":2.5,"y":6.5,"width":1,"height":1,"color":"Red"}]}
            """,
            version: 1);

        runner.StartLevel(level);

        // The test runs no frame after StartLevel, so the flight must already be over when that
        // call returns. Only the second action has an initialBlinkAnimationDuration.
        var welcome = runner.Stage.Find<GameController>()!.NewActionAnimation;
        Assert.NotNull(welcome);
        Assert.False(welcome.IsActive);
        Assert.Equal(GameState.Resumed, Contexts.sharedInstance.game.gameState.value);
        runner.Shutdown();
    }
}
