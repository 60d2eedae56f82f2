/*
 * Runs a MoveTo on a stage to show that it follows game time and ends without its completion
 * callback once its node is destroyed.
 */
using System.Numerics;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;

namespace Pellix.Engine.Tests.Tweens;

public sealed class NodeTweensTests
{
    [Fact]
    public void Stage_tweens_run_in_game_time_and_end_quietly_with_their_node()
    {
        using var test = new TestStage();
        var node = test.Stage.AddRoot(new Node("mover"));
        var completed = false;
        var move = node.MoveTo(new Vector2(10, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);

        // Half of the one-second move to 10 gives 5.
        test.Frames(5, 0.1f);
        Assert.Equal(5f, node.LocalPosition.X, 3);

        test.Stage.Clock.TimeScale = 0;
        test.Frames(5, 0.1f);
        Assert.Equal(5f, node.LocalPosition.X, 3);

        // Time must run again, or the stopped clock alone would keep completed false.
        test.Stage.Clock.TimeScale = 1;
        node.Destroy();
        test.Frames(10, 0.1f);
        Assert.False(completed);
        Assert.False(move.IsActive);
    }
}
