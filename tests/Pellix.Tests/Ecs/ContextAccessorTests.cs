/*
 * Exercises the typed members that contexts and entities offer for their components: unique
 * components, unique flags, listener lists, settable flags and the interfaces shared between
 * entity types. A unique component is reached through the context, which finds the one entity that
 * carries it, so several tests check what happens to that entity as well as to the value. Failures
 * surface as EntitiesException.
 */
using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Tests.Ecs;

public sealed class ContextAccessorTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with empty
    /// contexts.
    /// </summary>
    private readonly Contexts _contexts = new();

    [Fact]
    public void A_unique_component_is_replaced_into_being_and_cannot_be_set_twice()
    {
        var game = _contexts.game;
        // With no level present, Replace creates the entity; the second call reuses that entity
        // and only changes the value.
        game.ReplaceLevel(default, [], 1, "id", "", ThrowerType.Linear);
        var entity = game.levelEntity;
        game.ReplaceLevel(default, [], 2, "id", "", ThrowerType.Linear);

        // The refused Set leaves things as they were: the same entity remains and the number stays
        // 2, not 3.
        var error = Assert.Throws<EntitiesException>(() => game.SetLevel(default, [], 3, "id", "", ThrowerType.Linear));

        Assert.Same(entity, game.levelEntity);
        Assert.Equal(2, game.level.number);
        Assert.Equal(
            "Could not set Level!\nGame already has an entity with LevelComponent!\n"
            + "You should check if the context already has a levelEntity before setting it or use context.ReplaceLevel().",
            error.Message);
    }

    [Fact]
    public void Removing_a_unique_component_destroys_its_entity_with_all_it_carries()
    {
        var game = _contexts.game;
        game.ReplaceSavedStep([], 0, default, [], 0);
        game.ReplaceScore(3);
        // The extra component sits on the saved step's own entity, so it must vanish along with
        // it, while the score lives on another entity and stays 3.
        game.savedStepEntity!.AddScorePoint(1);

        game.RemoveSavedStep();

        Assert.False(game.hasSavedStep);
        Assert.Empty(game.GetGroup(GameMatcher.ScorePoint).GetEntities());
        Assert.Equal(3, game.score.value);
    }

    [Fact]
    public void A_unique_flag_makes_one_entity_and_clearing_it_destroys_the_entity()
    {
        var game = _contexts.game;
        game.isThrower = true;
        var thrower = game.throwerEntity!;
        // Setting the flag again must not create a second entity, which the count of 1 below
        // confirms.
        game.isThrower = true;
        thrower.AddPower(1);

        Assert.Equal(1, game.Count);
        game.isThrower = false;
        Assert.Null(game.throwerEntity);
        Assert.False(thrower.IsEnabled);
    }

    [Fact]
    public void Two_entities_with_a_unique_component_make_every_later_access_fail()
    {
        var game = _contexts.game;
        game.CreateEntity().AddScore(1);
        game.CreateEntity().AddScore(2);
        // CreateEntity with AddScore goes round the uniqueness check, and the error appears only
        // on access through the context. Even the has-property throws, and Replace cannot be used
        // to repair the state.
        Assert.Throws<EntitiesException>(() => game.hasScore);
        Assert.Throws<EntitiesException>(() => game.ReplaceScore(3));
    }

    [Fact]
    public void Listener_lists_keep_duplicates_and_may_stay_empty()
    {
        var entity = _contexts.game.CreateEntity();
        var listener = new NoScore();
        entity.AddScoreListener(listener);
        // The listener is now listed twice, and each removal takes out one entry. The component
        // goes with the last entry unless removeComponentWhenEmpty is false; once it is gone, a
        // further removal throws.
        entity.AddScoreListener(listener);
        entity.RemoveScoreListener(listener);
        Assert.Single(entity.scoreListener.value);
        entity.RemoveScoreListener(listener, removeComponentWhenEmpty: false);
        Assert.Empty(entity.scoreListener.value);
        entity.AddScoreListener(listener);
        entity.RemoveScoreListener(listener);
        Assert.False(entity.hasScoreListener);
        Assert.Throws<EntitiesException>(() => entity.RemoveScoreListener(listener));
    }

    [Fact]
    public void A_flag_set_to_its_own_value_changes_nothing_and_shell_reads_as_has()
    {
        var ball = _contexts.ball.CreateEntity();
        // The collector is created before the first change because it gathers only what happens
        // after that.
        var collector = _contexts.ball.CreateCollector(BallMatcher.Shell);
        ball.hasShell = true;
        ball.hasShell = true;
        Assert.Equal(1, collector.Count);
        ball.hasShell = false;
        ball.hasShell = false;
        Assert.False(ball.hasShell);
    }

    [Fact]
    public void Entities_of_four_contexts_can_be_viewed_alike()
    {
        IViewableEntity[] viewable = [_contexts.game.CreateEntity(), _contexts.ball.CreateEntity(), _contexts.block.CreateEntity(), _contexts.border.CreateEntity()];
        foreach (var entity in viewable)
        {
            entity.AddAsset("name");
            entity.isDestroyed = true;
            Assert.True(entity.hasAsset);
        }

        // An action entity has a Destroyed component but no Asset, so it can be handled as
        // destroyed but not as viewable.
        Assert.False(typeof(IViewableEntity).IsAssignableFrom(typeof(ActionEntity)));
        Assert.True(typeof(IDestroyedEntity).IsAssignableFrom(typeof(ActionEntity)));
    }

    private sealed class NoScore : IScoreListener
    {
        public void OnScore(GameEntity entity, int value)
        {
        }
    }
}
