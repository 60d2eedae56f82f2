/*
 * Holds the match state as components on entities of the game context. A Unique component sits on
 * one entity at a time and is reached straight from the context, as in contexts.game.gamePhase;
 * the rest belong to whichever entity carries them. Those with an Event attribute tell the
 * listeners of their own entity when they are replaced. Writing a field in place raises nothing,
 * so a change that others must react to goes through a Replace call, as AfterGameActionSystem does
 * when it sets the phase, its end type and its move flag together.
 */
using System.Numerics;
using Pellix.Core;
using Pellix.Engine.Drawing;
using Pellix.Engine.Entities;
using Pellix.Progression.Statistics;

namespace Pellix.Ecs;

// The match state: the level, the turn, the score and the launcher.

/// <summary>The launcher is throwing a volley.</summary>
[Game, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
public sealed partial class ActiveComponent;

[Game, Unique, Event(EventTarget.Self)]
public sealed partial class AttentionComponent { public bool isAttention; }

/// <summary>The launcher's balls per volley, by origin.</summary>
[Game, Event(EventTarget.Self)]
public sealed partial class BallsNumberComponent
{
    public int defaultNumber;
    public int bonusNumber;
    /// <summary>
    /// Of the three counts, only this one has a counterpart in the undo snapshot,
    /// SavedStepComponent.blockBonusBallsNumber.
    /// </summary>
    public int blockBonusNumber;

    /// <summary>
    /// Summed anew on each read, so it cannot drift from its parts: 10 default, 5 bonus and 2 block
    /// bonus balls give 17.
    /// </summary>
    public int TotalNumber => defaultNumber + bonusNumber + blockBonusNumber;

    /// <summary>
    /// The total without the default balls; with the same numbers it is 7.
    /// </summary>
    public int TotalBonusNumber => bonusNumber + blockBonusNumber;
}

[Game, Unique, Event(EventTarget.Self)]
public sealed partial class BallSpeedComponent { public float speed; }

[Game, Unique, Event(EventTarget.Self)]
public sealed partial class ColorBlocksStatisticsComponent { public List<ColorBlocksStatistics> colorBlocksStatistics = null!; }

[Game, Event(EventTarget.Self)]
public sealed partial class ColorsComponent { public Color[] colors = null!; public Color[] textColors = null!; public int index; }

/// <summary>The ball count shown at the launcher.</summary>
[Game, Event(EventTarget.Self)]
public sealed partial class CurrentBallsNumberComponent { public int defaultNumber; public int bonusNumber; public int blockBonusNumber; }

/// <summary>Boxes destroyed during the current step.</summary>
[Game, Unique]
public sealed partial class DestroyedBoxesComponent { public int number; }

[Game, Event(EventTarget.Self)]
public sealed partial class DirectionComponent { public Vector2 direction; }

[Game, Unique, Event(EventTarget.Self)]
public sealed partial class FirstFallPositionComponent { public Vector2? position; }

[Game, Unique, Event(EventTarget.Self)]
public sealed partial class GamePhaseComponent { public GamePhase value; public EndGameType? endGameType; public bool isMove; }

[Game, Unique, Event(EventTarget.Self)]
public sealed partial class GameStateComponent { public GameState value; }

[Game, Unique, Event(EventTarget.Self)]
public sealed partial class LevelComponent
{
    public Vector2 size;
    /// <summary>
    /// Starts as null despite its type, so whoever adds the component must fill it before anything
    /// reads it.
    /// </summary>
    public int[] starsScores = null!;
    public int number;
    public string? uuid;
    public string? description;
    /// <summary>
    /// Fixed with the level, while the launcher's own type is a separate component,
    /// ThrowerTypeComponent, that can be replaced during play.
    /// </summary>
    public ThrowerType defaultThrowerType;
}

[Game, Unique, Event(EventTarget.Self)]
public sealed partial class MessageComponent { public string? text; public float duration; public bool hasCurrency; }

[Game, Unique, Event(EventTarget.Self)]
public sealed partial class PausedGameActionComponent { public bool isPaused; }

/// <summary>The aiming path: polylines of points.</summary>
[Game, Unique, Event(EventTarget.Self)]
public sealed partial class RayCastComponent { public List<List<Vector2>> points = null!; }

[Game, Unique, Event(EventTarget.Self)]
public sealed partial class RayCastTypeComponent { public RayCastType type; }

/// <summary>The snapshot that undo restores.</summary>
[Game, Unique]
public sealed partial class SavedStepComponent
{
    /// <summary>
    /// Core records rather than entities, so the snapshot still describes blocks whose entities
    /// have since been destroyed; Mapper turns them back into entities.
    /// </summary>
    public Block[] blocks = null!;
    public int score;
    public Vector2 throwerPosition;
    public Border[] borders = null!;
    public int blockBonusBallsNumber;
}

[Game, Unique, Event(EventTarget.Self)]
public sealed partial class ScoreComponent { public int value; }

[Game]
public sealed partial class ScorePointComponent { public int value; }

/// <summary>Counters of the game, changed in place, so they fire nothing.</summary>
[Game, Unique]
public sealed partial class StatisticsComponent
{
    /// <summary>
    /// The lists must be assigned when the component is added, since in-place counting needs an
    /// existing list to work on.
    /// </summary>
    public List<CurrencyStatistics> currencyStatistics = null!;
    public List<BonusStatistics> gameActionsUsage = null!;
    public int rescueUsage;
    public int stepsNumber;
    public int pellixBase;
    public int pellixPurchase;
    public int pellixAds;
}

[Game, Unique]
public sealed partial class ThrowerComponent;

[Game, Event(EventTarget.Self)]
public sealed partial class ThrowerTypeComponent { public ThrowerType type; }

[Game]
public sealed partial class ThrowPositionComponent { public Vector2 position; }

[Game, Unique, Event(EventTarget.Self)]
public sealed partial class TimeComponent { public float seconds; }

[Game, Unique, Event(EventTarget.Self)]
public sealed partial class TimeSpeedComponent { public float scale; }
