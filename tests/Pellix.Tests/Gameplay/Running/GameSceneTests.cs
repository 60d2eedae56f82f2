/*
 * Plays the built-in level through the host itself, with raw pointer events and hand-counted
 * frames instead of a runner. Errors logged at any point after the handler is attached, shutdown
 * included, are gathered in one list and fail the test at its end.
 */
using System.Numerics;
using Pellix.App;
using Pellix.App.Composition;
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Engine.Input;
using Pellix.Engine.Scenes;

namespace Pellix.Tests.Gameplay.Running;

[Collection(nameof(SerialGames))]
public sealed class GameSceneTests
{
    [Fact]
    public void The_built_in_level_opens_and_a_throw_flies()
    {
        var errors = new List<string>();
        var host = GameEntry.CreateHeadless(new LaunchOptions(Directory.CreateTempSubdirectory().FullName), seed: 1);
        host.Stage.Log.ErrorLogged += errors.Add;
        host.RunFrame(TimeSpan.FromSeconds(1 / 60.0));
        host.Stage.Scenes.Register(GameScene.Name, () => GameScene.Build(host.Stage.Templates));
        host.Stage.Scenes.Load(GameScene.Name);
        for (var i = 0; i < 120; i++)
        {
            host.RunFrame(TimeSpan.FromSeconds(1 / 60.0));
        }

        // A level opened again shows its preview; the very first one does not.
        host.Stage.Find<Pellix.Hud.Preview.GamePreview>()?.Play();
        // At 60 frames a second these 300 frames give the preview five seconds to finish; the
        // throw below needs the Ready phase.
        for (var i = 0; i < 300; i++)
        {
            host.RunFrame(TimeSpan.FromSeconds(1 / 60.0));
        }

        Assert.Equal(GamePhase.Ready, Contexts.sharedInstance.game.gamePhase.value);
        host.Enqueue(new PointerEvent(PointerPhase.Down, new Vector2(200, 500)));
        host.RunFrame(TimeSpan.FromSeconds(1 / 60.0));
        // Each pointer event gets a frame of its own. The aim line must have points while the
        // pointer is still down, before Up lets the ball go.
        host.Enqueue(new PointerEvent(PointerPhase.Move, new Vector2(190, 480)));
        host.RunFrame(TimeSpan.FromSeconds(1 / 60.0));
        Assert.NotEmpty(Contexts.sharedInstance.game.rayCast.points);
        host.Enqueue(new PointerEvent(PointerPhase.Up, new Vector2(190, 480)));
        for (var i = 0; i < 40; i++)
        {
            host.RunFrame(TimeSpan.FromSeconds(1 / 60.0));
        }

        Assert.NotEqual(GamePhase.Ready, Contexts.sharedInstance.game.gamePhase.value);
        for (var i = 0; i < 600; i++)
        {
            host.RunFrame(TimeSpan.FromSeconds(1 / 60.0));
        }

        Assert.True(ScreenCapture.CapturePng(host.Stage).Length > 0);
        host.Shutdown();
        // Checked after Shutdown, with the messages joined so that a failure shows them all.
        Assert.True(errors.Count == 0, string.Join("\n----\n", errors));
    }
}
