/*
 * Reacts to touches by replacing or emptying the predicted paths in the game context's rayCast
 * component. A press or move that passes IsAiming goes to Aim, which turns the touch into a
 * direction, gets starting points from PathsOf, casts each of them and stores the direction on the
 * thrower. Every other touch, a release included, goes to ClearLine. Initialize has to run before
 * any touch is handled, because it fetches the thrower and the ray cast service.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Launchers;

namespace Pellix.Gameplay.Input;

/// <summary>While the player aims, the predicted paths of the volley and the launcher's aim; any other touch clears the line.</summary>
public sealed class RayCastSystem(Contexts contexts, float rayWidth) : ReactiveSystem<InputEntity>(contexts.input), IInitializeSystem
{
    private const float MinAngle = 2f;
    private const float MaxAngle = 178f;

    private GameEntity _thrower = null!;
    private IRayCastService _rayCast = null!;

    public void Initialize()
    {
        _thrower = contexts.game.throwerEntity!;
        _rayCast = contexts.service.rayCastService.instance;
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.ActionMove.Added(), InputMatcher.ActionDown.Added(), InputMatcher.ActionUp.Added());

    protected override bool Filter(InputEntity entity) => entity.hasActionMove || entity.hasActionDown || entity.hasActionUp;

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (IsAiming(entity))
            {
                // The press wins if an entity carries both; IsAiming has made sure that at least
                // one of the two is there.
                Aim(entity.hasActionDown ? entity.actionDown.position : entity.actionMove.position);
            }
            else
            {
                ClearLine();
            }
        }
    }

    private bool IsAiming(InputEntity entity)
    {
        var game = contexts.game;
        return (entity.hasActionMove || entity.hasActionDown)
            && entity.isActionPlayground
            && game.gamePhase.value == GamePhase.Ready
            && _thrower.throwerType.type != ThrowerType.Hose
            && game.gameState.value == GameState.Resumed;
    }

    private void ClearLine()
    {
        // An already empty line is left alone, so repeated touches outside aiming do not replace
        // the component for nothing.
        if (contexts.game.rayCast.points.Count > 0)
        {
            contexts.game.ReplaceRayCast([]);
        }
    }

    private void Aim(Vector2 touch)
    {
        var to = touch - _thrower.position.position;
        var angle = Angles.Of(to);
        // The negated range also rejects a NaN angle. Returning here keeps the previous line and
        // direction, so a touch that is too flat or below the launcher does not clear the aim.
        if (!(angle > MinAngle && angle < MaxAngle))
        {
            return;
        }

        var (pairs, reflections) = PathsOf(to);
        var type = contexts.game.rayCastType.type;
        contexts.game.ReplaceRayCast([.. pairs.Select(pair => _rayCast.RayCast(type, pair.Start, pair.Direction, reflections, rayWidth))]);
        _thrower.ReplaceDirection(to);
    }

    /// <summary>
    /// The pairs match the first balls to leave: with 25 balls a shower or firework gives ten
    /// paths, a linear launcher one. The hose would throw here, but IsAiming keeps it out.
    /// </summary>
    private (List<(Vector2 Start, Vector2 Direction)> Pairs, int Reflections) PathsOf(Vector2 to)
    {
        var position = _thrower.position.position;
        var number = _thrower.ballsNumber.TotalNumber;
        return _thrower.throwerType.type switch
        {
            ThrowerType.Linear => (LinearThrower.GetPositionsAndDirections(position, to, number), contexts.game.rayCastType.type == RayCastType.Advanced ? 5 : 2),
            ThrowerType.Shower => (ShowerThrower.GetPositionsAndDirections(position, to, number, contexts.game.level.size.X), 1),
            ThrowerType.Firework => (FireworkThrower.GetPositionsAndDirections(position, to, number), 1),
            var other => throw new ArgumentException($"Thrower of type {other:f} not supported by ray cast system"),
        };
    }
}
