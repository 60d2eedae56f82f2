/*
 * Runs the launcher's throws and keeps its drawing in step with its entity. Link registers the
 * listeners, builds one strategy per launcher type and picks the current one; after that, entity
 * events drive the rest. OnActive starts an asynchronous throw whose strategy calls back into
 * MakeBall, and a throw that ends uncancelled clears Active itself. Each throw has its own
 * cancellation source, which CancelThrow retires when Active is removed or the object is
 * destroyed. Ray cast events feed the aiming lines, and colour or type events recolour them.
 */
using System.Globalization;
using System.Numerics;
using Pellix.Core;
using Pellix.Data.RemoteConfig;
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Engine.Entities;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Gameplay.Balls;
using Pellix.Gameplay.Launchers;
using Pellix.Gameplay.Setup;
using Pellix.Playground.Views;
using Pellix.Progression.Statistics;

namespace Pellix.Playground.Thrower;

/// <summary>
/// The launcher: it throws through the strategy of its type while the entity is Active, makes each ball,
/// draws the aiming lines, shows the ball count and moves on to the next colour at the end of every step.
/// </summary>
[Inject]
public sealed partial class ThrowerView(ThrowerParts parts) : View, IThrowerView,
    IGamePositionListener, IDirectionListener, IRayCastListener, IGamePhaseListener, IActiveListener, IActiveRemovedListener,
    IBallsNumberListener, ICurrentBallsNumberListener, IColorsListener, IThrowerTypeListener
{
    public const float DefaultBallSpeed = 22f;

    private readonly List<CornerLineRenderer> _trajectoryLines = [];
    private readonly Dictionary<ThrowerType, IThrower> _throwers = [];
    private CancellationTokenSource? _throwCancellation;
    /// <summary>
    /// The strategy of the current or latest throw; it also receives direction changes, and stays
    /// null until a launcher type with a strategy is seen.
    /// </summary>
    private IThrower? _usedThrower;
    private IRemoteConfig _remoteConfig = null!;
    private ThrowerFactory _throwerFactory = null!;
    private BallConfig? _ballConfig;
    /// <summary>
    /// The bonus total of the last OnBallsNumber, from which the next count animation starts.
    /// </summary>
    private int _previousTotalBonusNumber;
    private Tween? _countAnimation;

    public IReadOnlyList<CornerLineRenderer> TrajectoryLines => _trajectoryLines;

    public string BallsNumberText => parts.BallsNumberText.Enabled ? parts.BallsNumberText.Text : "";

    public Vector2 WorldPosition => Node.WorldPosition;

    public override void Link(IEntity entity, Contexts contexts)
    {
        // The base call comes first because it sets Entity, which RecolorLines reads, and adds the
        // listeners.
        base.Link(entity, contexts);
        var launcher = (GameEntity)entity;
        contexts.game.ReplaceBallSpeed(_ballConfig?.speed ?? DefaultBallSpeed);
        Node.LocalPosition = launcher.position.position;
        BuildThrowers(contexts.game);
        _usedThrower = ThrowerFor(launcher);
        RecolorLines();
    }

    public void OnPosition(GameEntity entity, Vector2 position)
    {
        Node.LocalPosition = position;
        PlaceBallsNumber();
    }

    public void OnDirection(GameEntity entity, Vector2 direction) => _usedThrower?.UpdateDirection(direction);

    public void OnRayCast(GameEntity entity, List<List<Vector2>> points)
    {
        // Lines are only ever added. A new one is coloured at once, since no colour event need
        // follow its creation.
        while (_trajectoryLines.Count < points.Count)
        {
            var line = parts.TrajectoryLineTemplate();
            Node.Add(line);
            var renderer = line.RequireComponent<CornerLineRenderer>();
            Recolor(renderer);
            _trajectoryLines.Add(renderer);
        }

        for (var i = 0; i < _trajectoryLines.Count; i++)
        {
            _trajectoryLines[i].SetPoints(i < points.Count ? points[i] : []);
        }
    }

    public void OnGamePhase(GameEntity entity, GamePhase value, EndGameType? endGameType, bool isMove)
    {
        if (value == GamePhase.EndStep && Entity is GameEntity { hasColors: true } launcher)
        {
            var colors = launcher.colors;
            // The index grows without wrapping here; CurrentColor takes the remainder when it
            // reads it.
            launcher.ReplaceColors(colors.colors, colors.textColors, colors.index + 1);
        }
    }

    public void OnActive(GameEntity entity)
    {
        // A fresh source for each throw, because a cancelled one cannot be used again. The
        // strategy is chosen again too, as the type may have changed since Link.
        _throwCancellation = new CancellationTokenSource();
        _usedThrower = ThrowerFor(entity);
        App.Logging.Log.Debug($"Start throw (thrower: {_usedThrower?.GetType().Name})");
        Throw(entity, _throwCancellation).Forget();
    }

    public void OnActiveRemoved(GameEntity entity)
    {
        App.Logging.Log.Debug("Cancel task");
        CancelThrow();
    }

    public void OnBallsNumber(GameEntity entity, int defaultNumber, int bonusNumber, int blockBonusNumber)
    {
        var total = bonusNumber + blockBonusNumber;
        // The count is animated only in the Ready phase, but the total is stored in any phase, so
        // the next animation starts from the latest value. A stored 3 followed by bonuses of 2 and
        // 4 counts from 3 to 6.
        if (Contexts!.game.hasGamePhase && Contexts.game.gamePhase.value == GamePhase.Ready)
        {
            AnimateCount(defaultNumber, _previousTotalBonusNumber, total);
        }

        _previousTotalBonusNumber = total;
    }

    public void OnCurrentBallsNumber(GameEntity entity, int defaultNumber, int bonusNumber, int blockBonusNumber)
    {
        ShowCount(defaultNumber, bonusNumber + blockBonusNumber);
        // Placed after the text is set, because the position depends on the text's length.
        PlaceBallsNumber();
    }

    public void OnColors(GameEntity entity, Color[] colors, Color[] textColors, int index)
    {
        parts.Sprite.Color = CurrentColor(entity);
        RecolorLines();
    }

    public void OnThrowerType(GameEntity entity, ThrowerType type) => RecolorLines();

    public override void OnObjectDestroyed()
    {
        // The colour index is reset before the base call, which clears Entity. The tween and the
        // throw are stopped here too, as both call back into this view.
        if (Entity is GameEntity { hasColors: true } launcher)
        {
            launcher.ReplaceColors(launcher.colors.colors, launcher.colors.textColors, 0);
        }

        _countAnimation?.Kill();
        CancelThrow();
        base.OnObjectDestroyed();
    }

    /// <summary>The count text for d default balls and a bonus total b: hidden with neither.</summary>
    public static string? CountText(int defaultNumber, int bonusTotal) =>
        bonusTotal <= 0 && defaultNumber <= 0 ? null
        : bonusTotal <= 0 ? string.Create(CultureInfo.InvariantCulture, $"x{defaultNumber}")
        : string.Create(CultureInfo.InvariantCulture, $"x{defaultNumber}+{bonusTotal}");

    protected override void Start()
    {
        // Until this runs, or when no config is found, the code falls back to a size of 0.5 and
        // DefaultBallSpeed.
        _ballConfig = _remoteConfig.GetClass<BallConfig>(Parameter.BallsConfig);
        parts.Sprite.Node.LocalScale = new Vector2(_ballConfig?.size ?? 0.5f);
    }

    protected override void AddEntityListeners(IEntity entity)
    {
        var launcher = (GameEntity)entity;
        launcher.AddGamePositionListener(this);
        launcher.AddDirectionListener(this);
        launcher.AddActiveListener(this);
        launcher.AddActiveRemovedListener(this);
        launcher.AddCurrentBallsNumberListener(this);
        launcher.AddBallsNumberListener(this);
        launcher.AddThrowerTypeListener(this);
        launcher.AddColorsListener(this);
        base.AddEntityListeners(entity);
    }

    protected override void RemoveEntityListeners(IEntity entity)
    {
        var launcher = (GameEntity)entity;
        Unlisten(launcher.hasGamePositionListener, () => launcher.RemoveGamePositionListener(this));
        Unlisten(launcher.hasDirectionListener, () => launcher.RemoveDirectionListener(this));
        Unlisten(launcher.hasActiveListener, () => launcher.RemoveActiveListener(this));
        Unlisten(launcher.hasActiveRemovedListener, () => launcher.RemoveActiveRemovedListener(this));
        Unlisten(launcher.hasCurrentBallsNumberListener, () => launcher.RemoveCurrentBallsNumberListener(this));
        Unlisten(launcher.hasBallsNumberListener, () => launcher.RemoveBallsNumberListener(this));
        Unlisten(launcher.hasThrowerTypeListener, () => launcher.RemoveThrowerTypeListener(this));
        Unlisten(launcher.hasColorsListener, () => launcher.RemoveColorsListener(this));

        base.RemoveEntityListeners(entity);
    }

    protected override void AddContextsListeners(Contexts contexts)
    {
        contexts.game.rayCastEntity?.AddRayCastListener(this);
        contexts.game.gamePhaseEntity?.AddGamePhaseListener(this);
    }

    protected override void RemoveContextsListeners(Contexts contexts)
    {
        // By the time of removal the entity may be gone or hold no listener, so both are tested
        // first.
        if (contexts.game.rayCastEntity is { hasRayCastListener: true } rayCast)
        {
            rayCast.RemoveRayCastListener(this);
        }

        if (contexts.game.gamePhaseEntity is { hasGamePhaseListener: true } phase)
        {
            phase.RemoveGamePhaseListener(this);
        }
    }

    private void Setup(IRemoteConfig remoteConfig, ThrowerFactory throwerFactory)
    {
        _remoteConfig = remoteConfig;
        _throwerFactory = throwerFactory;
    }

    private static Color CurrentColor(GameEntity launcher)
    {
        // An empty array must be caught here, or the remainder below would divide by zero. With 3
        // colours, index 4 gives colour 1.
        if (!launcher.hasColors || launcher.colors.colors.Length == 0)
        {
            return Color.White;
        }

        var colors = launcher.colors;
        return colors.colors[colors.index % colors.colors.Length];
    }

    private void BuildThrowers(GameContext game)
    {
        var delays = _remoteConfig.GetDictionary<ThrowerType, int>(Parameter.ThrowersDelay);
        var width = game.hasLevel ? game.level.size.X : 0f;
        _throwers.Clear();
        foreach (var type in new[] { ThrowerType.Linear, ThrowerType.Hose, ThrowerType.Firework, ThrowerType.Shower })
        {
            // A type with no configured delay gets 0, which makes the factory keep the launcher's
            // own delay. A type outside this list has no strategy, and ThrowerFor then gives null
            // for it.
            _throwers[type] = _throwerFactory(type, delays.GetValueOrDefault(type), width);
        }
    }

    /// <summary>
    /// Without a type on the entity, the strategy used last is kept.
    /// </summary>
    private IThrower? ThrowerFor(GameEntity launcher) =>
        launcher.hasThrowerType ? _throwers.GetValueOrDefault(launcher.throwerType.type) : _usedThrower;

    private async Task Throw(GameEntity launcher, CancellationTokenSource cancellation)
    {
        if (_usedThrower is not { } thrower)
        {
            return;
        }

        // Read once before the wait, so the whole throw is given the same starting index.
        var step = launcher.hasColors ? launcher.colors.index : 0;
        CountLauncherUse(launcher);
        // The token is copied out because CancelThrow disposes the source while the throw may
        // still be running; the token can still be asked whether it was cancelled.
        var token = cancellation.Token;
        await thrower.ThrowAsync(
            launcher.throwPosition.position,
            launcher.direction.direction,
            launcher.ballsNumber.TotalNumber,
            (position, direction, color, textColor) => MakeBall(launcher, token, position, direction, color, textColor),
            launcher.colors.colors,
            launcher.colors.textColors,
            step,
            token);
        // A cancelled throw must not clear Active, since the launcher may already be active again
        // with a newer throw. A disabled entity is left untouched.
        if (!token.IsCancellationRequested && launcher.IsEnabled)
        {
            launcher.isActive = false;
        }
    }

    private void CountLauncherUse(GameEntity launcher)
    {
        var game = Contexts!.game;
        if (!game.hasStatistics || !launcher.hasThrowerType)
        {
            return;
        }

        var usage = game.statistics.gameActionsUsage;
        var action = launcher.throwerType.type.ToGameActionType();
        // The first use of a launcher adds its entry with the count still to be raised; the entry
        // is a reference, so the increment below reaches the list.
        var entry = usage.Find(s => s.gameAction == action);
        if (entry is null)
        {
            entry = new BonusStatistics { gameAction = action };
            usage.Add(entry);
        }

        entry.usageCount++;
    }

    private void MakeBall(GameEntity launcher, CancellationToken token, Vector2 position, Vector2 direction, Color color, Color textColor)
    {
        // Must come before Contexts is read: OnObjectDestroyed cancels the throw and then clears
        // Contexts, so a late callback has to stop here.
        if (token.IsCancellationRequested)
        {
            return;
        }

        var game = Contexts!.game;
        Contexts.ball.CreateBall(
            position,
            new Vector2(_ballConfig?.size ?? 0.5f),
            direction,
            game.hasBallSpeed ? game.ballSpeed.speed : DefaultBallSpeed,
            _ballConfig?.trailTime ?? 0f,
            color,
            textColor,
            launcher.hasFreeze ? launcher.freeze.value : 0,
            launcher.hasPower ? launcher.power.value : 1);
    }

    private void CancelThrow()
    {
        if (_throwCancellation is { } cancellation)
        {
            // The field is cleared before Cancel, which may run callbacks at once; a nested or
            // repeated call then finds null and does not touch a disposed source.
            _throwCancellation = null;
            cancellation.Cancel();
            cancellation.Dispose();
        }
    }

    private void RecolorLines()
    {
        foreach (var line in _trajectoryLines)
        {
            Recolor(line);
        }
    }

    private void Recolor(CornerLineRenderer line)
    {
        // Only the linear launcher's lines take the current ball colour; other types, or no linked
        // entity, give the default.
        if (Entity is GameEntity { hasThrowerType: true } launcher && launcher.throwerType.type == ThrowerType.Linear)
        {
            line.SetColor(CurrentColor(launcher));
        }
        else
        {
            line.SetDefaultColor();
        }
    }

    private void ShowCount(int defaultNumber, int bonusTotal)
    {
        var text = CountText(defaultNumber, bonusTotal);
        parts.BallsNumberText.Enabled = text is not null;
        parts.BallsNumberText.Text = text ?? "";
    }

    private void AnimateCount(int defaultNumber, int from, int to)
    {
        _countAnimation?.Kill();
        // The tween reads and writes this captured variable. The cast drops the fraction, so 3.9
        // still shows 3.
        var counter = (float)from;
        var label = parts.BallsNumberText.Node;
        _countAnimation = Stage.Tweens.Sequence(TweenTime.Real)
            .Append(Stage.Tweens.To(() => counter, v => ShowCount(defaultNumber, (int)(counter = v)), to, 0.8f, TweenTime.Real))
            .Join(label.ScaleTo(1.5f, 0.4f, TweenTime.Real).SetLoops(2, LoopType.Yoyo));
    }

    // The count sits right of the launcher unless it would run past the field's right edge.
    private void PlaceBallsNumber()
    {
        var label = parts.BallsNumberText;
        // The width is estimated from the text length. For "x12" at size 0.3 it is 0.675, and a
        // ball of 0.5 gives a gap of 0.3. In a level 7 wide, a launcher at x 6.5 would reach
        // 7.475, so the label goes left, centred at -0.6375. With no level the limit is infinite
        // and it stays right.
        var width = label.Size * 0.75f * Math.Max(label.Text.Length, 1);
        var gap = (_ballConfig?.size ?? 0.5f) * 0.6f;
        var levelWidth = Contexts is { } contexts && contexts.game.hasLevel ? contexts.game.level.size.X : float.PositiveInfinity;
        var right = Node.WorldPosition.X + gap + width <= levelWidth;
        label.Node.LocalPosition = new Vector2((right ? 1 : -1) * (gap + (width / 2f)), label.Node.LocalPosition.Y);
    }
}
