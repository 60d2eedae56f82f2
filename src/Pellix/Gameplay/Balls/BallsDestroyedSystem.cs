using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Balls;

/// <summary>
/// The volley is over when no ball is left and the launcher has stopped: on the removal of the last ball, and also
/// when the launcher stops with no ball alive (a throw that made none would otherwise never end).
/// </summary>
public sealed class BallsDestroyedSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    private GameEntity? _thrower;

    public void Initialize()
    {
        contexts.ball.OnEntityDestroyed += OnBallDestroyed;
        _thrower = contexts.game.throwerEntity;
        if (_thrower is not null)
        {
            _thrower.OnComponentRemoved += OnThrowerChanged;
        }
    }

    public void TearDown()
    {
        contexts.ball.OnEntityDestroyed -= OnBallDestroyed;
        if (_thrower is not null)
        {
            _thrower.OnComponentRemoved -= OnThrowerChanged;
            _thrower = null;
        }
    }

    private void OnBallDestroyed(IContext<BallEntity> context, BallEntity entity) => EndVolleyWhenDone();

    private void OnThrowerChanged(IEntity entity, int index, IComponent component)
    {
        if (index == GameComponentsLookup.Active)
        {
            EndVolleyWhenDone();
        }
    }

    private void EndVolleyWhenDone()
    {
        var game = contexts.game;
        if (contexts.ball.Count == 0 && game.throwerEntity is { isActive: false } && game.hasGamePhase && game.gamePhase.value == GamePhase.Playing)
        {
            game.ReplaceGamePhase(GamePhase.CheckBlocks, null, true);
        }
    }
}
