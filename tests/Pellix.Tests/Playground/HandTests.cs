/*
 * Checks the tutorial hand, which sends made-up aiming moves into the input context while it
 * sweeps. The test puts the hand on the stage, lets it observe the contexts, and resumes the game
 * to set it off.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Scenes;
using Pellix.Playground.Attention;

namespace Pellix.Tests.Playground;

public sealed class HandTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_hand_sweeps_only_in_the_first_level_leading_the_aim_until_a_real_touch(int level, bool sweeps)
    {
        using var fixture = new PlaygroundFixture();
        var game = fixture.StartLevel(new Vector2(9, 12), number: level);
        var node = fixture.Stage.AddRoot(AttentionTemplates.Hand(2f));
        var hand = node.RequireComponent<Hand>();
        hand.Observe(fixture.Contexts);

        game.ReplaceGameState(GameState.Resumed);
        fixture.Frames();
        fixture.RunFor(0.5f);
        Assert.Empty(fixture.Errors);
        var pseudoMoves = fixture.Contexts.input.GetEntities().Where(e => e.isPseudo && e.isActionPlayground && e.hasActionMove).ToList();
        // Half a second is about 30 frames, so a sweeping hand that moves the aim steadily passes
        // ten easily.
        Assert.Equal(sweeps, pseudoMoves.Count > 10);
        if (sweeps)
        {
            Assert.Equal(node.WorldPosition, pseudoMoves[^1].actionMove.position);
        }
        Assert.Equal(sweeps, hand.IsSweeping);
        if (!sweeps)
        {
            return;
        }

        // This touch lacks the pseudo flag, and the sweep must end at once, before another frame
        // runs.
        var touch = fixture.Contexts.input.CreateEntity();
        touch.isActionPlayground = true;
        touch.AddActionDown(new Vector2(4, 4));
        touch.Destroy();
        Assert.False(hand.IsSweeping);

        // Resuming again must not bring the hand back after a touch.
        game.ReplaceGameState(GameState.Resumed);
        fixture.RunFor(0.5f);
        Assert.False(hand.IsSweeping);
    }
}
