/*
 * Plays two levels on a headless game, each with a fixed seed and a level record written inline as
 * JSON, to check launcher power-ups through real throws and clicks. The first test throws a
 * launcher's last use and follows the thrower type before, during and after the turn; the second
 * opens the picker and hit-tests its slots. Both launch the game before starting a level, read
 * their results from the shared contexts or the stage, and shut the runner down at the end.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Firebase;
using Pellix.Tests.Platform;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Hud;

/// <summary>Launcher power-ups in the real game, thrown as a player does.</summary>
[Collection(nameof(SerialGames))]
public sealed class LauncherPlayTests
{
    [Fact]
    public void The_last_free_use_of_a_launcher_throws_its_own_volley_and_the_fallback_comes_when_the_balls_are_down()
    {
        // Declared before the game so that it is disposed after it: using variables are released
        // in reverse order, and the game has this folder as its data path.
        using var data = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions(data.Path, Seed: 1));
        var runner = game.Runner;
        runner.Launch();
        // Firework (3) with its last use, Shower (4) to fall back on.
        runner.StartLevel(LevelRecordJson.Read(
            """
            {"uuid":"last-launcher","number":7,"width":5,"height":10,"ballsNumber":6,"defaultThrowerType":3,
             "stars":[{"score":10},{"score":20},{"score":30}],
             "actions":[{"buttonNumber":0,"type":3,"usesNumber":1},{"buttonNumber":0,"type":4,"usesNumber":5}],
             "blocks":[{"blockType":1,"boxType":1,"lifepoints":500,"x":0.5,"y":9.5,"width":1,"height":1,"color":"Red","textColor":"WhiteText"}]}
            """,
            version: 1));
        // Fetched once and read again below, so the later checks follow the type of this same
        // entity.
        var launcher = Contexts.sharedInstance.game.throwerEntity!;
        Assert.Equal(ThrowerType.Firework, launcher.throwerType.type);

        runner.Throw(90);
        // Two balls are the fewest that can show two directions; with one in flight the distinct
        // count below could only be 1.
        runner.RunUntil(() => Contexts.sharedInstance.ball.Count >= 2, "the first balls to fly");

        // A fan goes out from one point in many directions; a shower spreads one direction over the width.
        var directions = Contexts.sharedInstance.ball.GetEntities().Select(static ball => ball.move.direction).Distinct().Count();
        Assert.True(directions > 1, "The volley went out as a shower, not a fan.");
        // The only use has been thrown by now, yet the type must stay Firework while the volley
        // flies; Shower is expected only after the turn.
        Assert.Equal(ThrowerType.Firework, launcher.throwerType.type);
        runner.RunUntil(() => GameProbe.IsPlayable, "the turn to end", 60);
        // A few more frames, so the fallback need not be in place in the very frame in which the
        // game becomes playable.
        runner.RunFrames(3);
        Assert.Equal(ThrowerType.Shower, launcher.throwerType.type);
        runner.Shutdown();
    }

    [Fact]
    public void An_open_launcher_picker_answers_every_slot_over_the_extra_balls_button()
    {
        using var data = new TempFolder();
        using var game = HeadlessGame.Start(new GameOptions(data.Path, Seed: 1));
        var runner = game.Runner;
        runner.Launch();
        runner.StartLevel(LevelRecordJson.Read(
            """
            {"uuid":"picker","number":7,"width":9,"height":14,"ballsNumber":6,"defaultThrowerType":1,
             "stars":[{"score":10},{"score":20},{"score":30}],
             "actions":[{"buttonNumber":0,"type":1,"usesNumber":5},{"buttonNumber":0,"type":3,"usesNumber":5}],
             "blocks":[{"blockType":1,"boxType":1,"lifepoints":5,"x":4.5,"y":9.5,"width":1,"height":1,"color":"Red","textColor":"WhiteText"}]}
            """,
            version: 1));
        runner.Click(VisibleWidgets.Centre(VisibleWidgets.OnNode(runner.Stage, "ThrowerButton")!));
        runner.RunSeconds(0.5);

        var pointer = runner.Stage.Services.GetRequiredService<WidgetSystem>().Pointer;
        // A slot's name is "Action" plus exactly one character: "Action1" passes, "ActionIcon"
        // does not.
        var slots = VisibleWidgets.All(runner.Stage).Where(static w => w.Node.Name.StartsWith("Action", StringComparison.Ordinal) && w.Node.Name.Length == "Action".Length + 1).ToList();
        // Without this, an empty list would let the loop below pass without testing a slot.
        Assert.NotEmpty(slots);
        foreach (var slot in slots)
        {
            // The topmost widget may be a child of the slot, so the hit is accepted anywhere in
            // the slot's subtree; no hit at all fails.
            var hit = pointer.HitTest(VisibleWidgets.Centre(slot));
            Assert.True(hit is not null && Within(hit.Node, slot.Node), $"{slot.Node.Name} is covered by {hit?.Node.Name}.");
        }

        runner.Shutdown();
    }

    /// <summary>
    /// Climbs the parents until it meets the ancestor. A node counts as within itself, and a root
    /// that is not the ancestor ends the climb with false.
    /// </summary>
    private static bool Within(Node node, Node ancestor) => node == ancestor || (node.Parent is { } parent && Within(parent, ancestor));
}
