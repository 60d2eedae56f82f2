/*
 * Keeps the thrower's currentBallsNumber in step with the balls, driven by context events and two
 * listeners instead of a per-frame update. The Ready phase refills the count from ballsNumber,
 * ball creation lowers it until a first landing position is set, and from then on ball destruction
 * raises it. The _isFallen flag picks the direction and goes back to false on Ready. TearDown has
 * to undo what Initialize subscribed, or the ball context would go on calling this system.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Entities;

namespace Pellix.Gameplay.Launchers;

/// <summary>
/// The ball count shown at the launcher: it counts down as a volley leaves, and once the first ball has
/// landed it counts back up as balls come home, never beyond the launcher's balls.
/// </summary>
public sealed class CurrentBallsNumberSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem, IGamePhaseListener, IFirstFallPositionListener
{
    private GameEntity _thrower = null!;
    /// <summary>
    /// Both entities are kept so that TearDown removes the listeners from the ones they were added
    /// to.
    /// </summary>
    private GameEntity? _phaseEntity;
    private GameEntity? _fallEntity;
    private bool _isFallen;

    public void Initialize()
    {
        _thrower = contexts.game.throwerEntity!;
        contexts.ball.OnEntityCreated += OnBallCreated;
        contexts.ball.OnEntityDestroyed += OnBallDestroyed;
        _phaseEntity = contexts.game.gamePhaseEntity;
        _phaseEntity?.AddGamePhaseListener(this);
        _fallEntity = contexts.game.firstFallPositionEntity;
        _fallEntity?.AddFirstFallPositionListener(this);
    }

    public void TearDown()
    {
        contexts.ball.OnEntityCreated -= OnBallCreated;
        contexts.ball.OnEntityDestroyed -= OnBallDestroyed;
        // By teardown the entity may be disabled or without its listener component, so both are
        // checked before removing.
        if (_phaseEntity is { IsEnabled: true, hasGamePhaseListener: true })
        {
            _phaseEntity.RemoveGamePhaseListener(this);
        }

        if (_fallEntity is { IsEnabled: true, hasFirstFallPositionListener: true })
        {
            _fallEntity.RemoveFirstFallPositionListener(this);
        }
    }

    public void OnGamePhase(GameEntity entity, GamePhase value, EndGameType? endGameType, bool isMove)
    {
        if (value != GamePhase.Ready)
        {
            return;
        }

        _isFallen = false;
        var balls = _thrower.ballsNumber;
        _thrower.ReplaceCurrentBallsNumber(balls.defaultNumber, balls.bonusNumber, balls.blockBonusNumber);
    }

    public void OnFirstFallPosition(GameEntity entity, Vector2? position)
    {
        // Null is the reset StartThrowSystem makes as a volley begins, not a landing.
        if (position is null)
        {
            return;
        }

        _isFallen = true;
        // Whatever was left of the countdown is dropped and the count restarts at one default
        // ball.
        _thrower.ReplaceCurrentBallsNumber(1, 0, 0);
    }

    private void OnBallCreated(IContext<BallEntity> context, BallEntity entity)
    {
        if (_isFallen)
        {
            return;
        }

        var current = _thrower.currentBallsNumber;
        // Balls are spent from block bonus first, then bonus, then default: 5/2/1
        // (default/bonus/block bonus) goes to 5/2/0, 5/1/0, 5/0/0, 4/0/0. At 0/0/0 no branch
        // applies, so the count cannot go negative.
        if (current.blockBonusNumber >= 1)
        {
            _thrower.ReplaceCurrentBallsNumber(current.defaultNumber, current.bonusNumber, current.blockBonusNumber - 1);
        }
        else if (current.bonusNumber >= 1)
        {
            _thrower.ReplaceCurrentBallsNumber(current.defaultNumber, current.bonusNumber - 1, 0);
        }
        else if (current.defaultNumber >= 1)
        {
            _thrower.ReplaceCurrentBallsNumber(current.defaultNumber - 1, 0, 0);
        }
    }

    private void OnBallDestroyed(IContext<BallEntity> context, BallEntity entity)
    {
        if (!_isFallen || !_thrower.IsEnabled)
        {
            return;
        }

        var current = _thrower.currentBallsNumber;
        var full = _thrower.ballsNumber;
        // Shares refill in the opposite order, each up to its full value. With 2/1/0 as the full
        // count, it goes 1/0/0, 2/0/0, 2/1/0 and then stays there, however many more balls are
        // destroyed.
        if (current.defaultNumber < full.defaultNumber)
        {
            _thrower.ReplaceCurrentBallsNumber(current.defaultNumber + 1, current.bonusNumber, current.blockBonusNumber);
        }
        else if (current.bonusNumber < full.bonusNumber)
        {
            _thrower.ReplaceCurrentBallsNumber(current.defaultNumber, current.bonusNumber + 1, current.blockBonusNumber);
        }
        else if (current.blockBonusNumber < full.blockBonusNumber)
        {
            _thrower.ReplaceCurrentBallsNumber(current.defaultNumber, current.bonusNumber, current.blockBonusNumber + 1);
        }
    }
}
