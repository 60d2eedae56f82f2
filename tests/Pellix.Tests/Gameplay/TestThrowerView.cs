/*
 * Drives a real thrower from the launcher entity's Active flag, turning each ball the thrower
 * releases into a ball entity. Link must come first, since it registers the listeners and builds
 * one thrower for each ThrowerType. OnActive then starts an asynchronous throw under a fresh
 * cancellation source, and OnActiveRemoved cancels that source, which both the thrower and
 * MakeBall observe.
 */
using System.Numerics;
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Engine.Entities;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Gameplay.Launchers;
using Pellix.Gameplay.Setup;

namespace Pellix.Tests.Gameplay;

/// <summary>The launcher as its view runs it: a throw starts on Active, stops when Active goes, and clears Active when done.</summary>
internal sealed class TestThrowerView(FrameScheduler scheduler, float ballSize) : Component, IThrowerView, IActiveListener, IActiveRemovedListener
{
    private readonly Dictionary<ThrowerType, IThrower> _throwers = [];
    private Contexts _contexts = null!;
    private CancellationTokenSource? _throw;

    public int ThrowerDelay { get; init; } = 55;

    public IEntity? Entity { get; private set; }

    public Vector2 WorldPosition => Node.WorldPosition;

    public void Link(IEntity entity, Contexts contexts)
    {
        Entity = entity;
        _contexts = contexts;
        var thrower = (GameEntity)entity;
        thrower.AddActiveListener(this);
        thrower.AddActiveRemovedListener(this);
        // The width is read once for all the throwers, so the level size has to be set before the
        // view is linked.
        var width = contexts.game.level.size.X;
        foreach (var type in Enum.GetValues<ThrowerType>())
        {
            _throwers[type] = Throwers.Create(scheduler, type, ThrowerDelay, width);
        }
    }

    public void OnActive(GameEntity entity)
    {
        _throw = new CancellationTokenSource();
        Throw(entity, _throw.Token).Forget();
    }

    public void OnActiveRemoved(GameEntity entity) => _throw?.Cancel();

    private async Task Throw(GameEntity thrower, CancellationToken token)
    {
        // The colours, position, direction and ball count are read when the throw starts, while
        // MakeBall reads freeze, power and speed anew for each ball.
        var colors = thrower.colors;
        await _throwers[thrower.throwerType.type].ThrowAsync(
            thrower.throwPosition.position, thrower.direction.direction, thrower.ballsNumber.TotalNumber, (p, d, c, t) => MakeBall(thrower, p, d, c, t, token),
            colors.colors, colors.textColors, colors.index, token);
        // A cancelled throw has already lost Active, and clearing it again could stop a newer
        // throw. The entity may also have been destroyed during the await, so it is touched only
        // while enabled.
        if (!token.IsCancellationRequested && thrower.IsEnabled)
        {
            thrower.isActive = false;
        }
    }

    private void MakeBall(GameEntity thrower, Vector2 position, Vector2 direction, Color color, Color textColor, CancellationToken token)
    {
        // A ball released after cancellation is dropped, so a stopped throw adds nothing to the
        // ball context.
        if (token.IsCancellationRequested)
        {
            return;
        }

        // A launcher without these components throws plain balls with freeze 0 and power 1.
        var freeze = thrower.hasFreeze ? thrower.freeze.value : 0;
        var power = thrower.hasPower ? thrower.power.value : 1;
        _contexts.ball.CreateBall(position, new Vector2(ballSize), direction, _contexts.game.ballSpeed.speed, 0, color, textColor, freeze, power);
    }
}
