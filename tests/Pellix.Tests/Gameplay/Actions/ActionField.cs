/*
 * Wires a small level for tests out of real contexts, the real power-up systems and in-memory
 * services. The constructor fills the game context, then the services, then builds and initialises
 * the systems over both. A test adds blocks and actions and calls Press or SetPhase, which change
 * a context and run Frame, so the effects can be asserted as soon as the call returns. Game time
 * sits in Clock, which Frame moves; wall-clock time sits in Time, which stays put until a test
 * advances it.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Pellix.App.Localization;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;
using Pellix.Engine.Timing;
using Pellix.Game;
using Pellix.Gameplay;
using Pellix.Gameplay.Actions;
using Pellix.Gameplay.Input;
using Pellix.Progression.Bonuses;
using Pellix.Progression.Statistics;

namespace Pellix.Tests.Gameplay.Actions;

/// <summary>
/// A small running level for the power-up systems: the game context's start values, a launcher, fake
/// services, and the real feature, run one frame at a time.
/// </summary>
internal sealed class ActionField
{
    public static readonly Color Red = GameColor.Red.Color;
    public static readonly Color Blue = GameColor.Blue.Color;
    public static readonly Vector2 ThrowerStart = new(4.5f, 0.5f);

    public ActionField(float width = 9, float height = 12)
    {
        var game = Contexts.game;
        game.ReplaceLevel(new Vector2(width, height), [], 1, "level", null, ThrowerType.Linear);
        game.ReplaceGameState(GameState.Paused);
        game.ReplaceGamePhase(GamePhase.Ready, null, false);
        game.ReplaceScore(0);
        game.ReplaceDestroyedBoxes(0);
        game.ReplaceTimeSpeed(1);
        game.ReplaceFirstFallPosition(null);
        game.ReplaceMessage(null, 0, false);
        game.ReplaceStatistics(new List<CurrencyStatistics>(), new List<BonusStatistics>(), 0, 0, 10, 0, 0);
        // This flag comes before the lines below because Thrower looks up the entity that carries
        // it; without one there is nothing to add the components to.
        game.isThrower = true;
        Thrower.AddPosition(ThrowerStart);
        Thrower.AddThrowerType(ThrowerType.Linear);
        Thrower.AddBallsNumber(10, 0, 0);
        Thrower.AddCurrentBallsNumber(10, 0, 0);
        Thrower.AddFreeze(0);
        Thrower.AddPower(1);

        Contexts.service.ReplaceBonusManager(BonusManager);
        Contexts.service.ReplaceLocalizationService(new Texts());
        Contexts.service.ReplaceRayCastService(new BoxBeams(Contexts.block));
        // Start values and services are already in the contexts here, so Initialize meets a
        // complete level. The fixed seed keeps random choices the same from run to run.
        Systems = new GameActionSystems(Contexts, Clock, Time, new SeededRandom(7));
        Systems.Initialize();
    }

    public Contexts Contexts { get; } = new();

    public GameClock Clock { get; } = new();

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2027, 3, 1, 15, 0, 0, TimeSpan.Zero));

    public BonusLedger BonusManager { get; } = new();

    public GameActionSystems Systems { get; }

    public GameEntity Thrower => Contexts.game.throwerEntity!;

    /// <summary>
    /// Bonus expiries are built from this, so they share the clock that the systems were given.
    /// </summary>
    public DateTime Now => Time.GetLocalNow().DateTime;

    public ActionEntity AddAction(GameActionType type, int uses = 1, int value = 1, Color color = default, Block? block = null,
        GameActionBonusUse[]? bonusUses = null, bool hasPurchase = false) =>
        Mapper.CreateEntity(Contexts.action, new GameAction
        {
            Type = type,
            UsesNumber = uses,
            Value = value,
            Color = color,
            Block = block,
            BonusUses = bonusUses,
            Purchase = hasPurchase ? new GameActionPurchase { Currency = InGameCurrency.Diamond, Price = 5, UsesNumber = 3 } : null,
        });

    public BlockEntity AddBox(float x, float y, int lifepoints = 5, Color? color = null, bool isShielded = false, float size = 1) =>
        Add(new Box(new Vector2(x, y), new Vector2(size, size), lifepoints, BoxType.Square, color ?? Red, GameColor.WhiteText.Color, isDeactivated: isShielded));

    /// <summary>
    /// The last argument says whether the block is visible: its top edge must not pass the level's
    /// height. With height 12, a box of size 1 at y 5 tops out at 5.5 and is visible, while one at
    /// y 30 tops out at 30.5 and is hidden.
    /// </summary>
    public BlockEntity Add(Block block) => Mapper.CreateEntity(Contexts.block, block, block.Position.Y + (block.Size.Y / 2) <= Contexts.game.level.size.Y);

    /// <summary>One press of the action's button, as the interface makes it, then one frame of the systems.</summary>
    public void Press(ActionEntity action, bool isUsed = true)
    {
        // The press repeats the action's own value, colour and block, since a press is matched to
        // its button by such parameters: a blue ColorBomb press does not reach a red bomb.
        var parameters = action.parameters;
        Press(action.actionType.actionType, parameters.value, parameters.color, parameters.block, isUsed);
    }

    public void Press(GameActionType type, int value, Color color = default, Block? block = null, bool isUsed = true)
    {
        Contexts.input.CreateEntity().AddGameAction(type, value, color, block, isUsed);
        Frame();
    }

    public void SetPhase(GamePhase phase)
    {
        // Running a frame at once lets the systems react to the new phase, so a change to Playing
        // is enough to charge an armed power-up.
        Contexts.game.ReplaceGamePhase(phase, null, true);
        Frame();
    }

    /// <summary>Runs the systems, then ends the frame's input as the clean-up does.</summary>
    public void Frame(float realSeconds = 0.02f)
    {
        Clock.Advance(TimeSpan.FromSeconds(realSeconds));
        Systems.Execute();
        Systems.Cleanup();
        // A press lives for one frame; left in place, it would be met again by the next Execute.
        foreach (var input in Contexts.input.GetEntities())
        {
            input.Destroy();
        }
    }

    /// <summary>
    /// Destroyed blocks can still be in the context with their flag set, so they are filtered out
    /// here.
    /// </summary>
    public BlockEntity[] LiveBlocks() => [.. Contexts.block.GetEntities().Where(static block => !block.isDestroyed)];

    public sealed class BonusLedger : IBonusManager
    {
        /// <summary>
        /// Calls in the order they came, so a test can check which bonus was spent and whether it
        /// was dropped whole.
        /// </summary>
        public List<(int Id, bool IsCompletely)> Consumed { get; } = [];

        public Task<GameAction[]> AddBonusActions(GameAction[] actions) => Task.FromResult(actions);

        public Task SaveBonus(BonusAction bonus) => Task.CompletedTask;

        public Task ConsumeBonusAction(int id, bool isCompletely = false)
        {
            Consumed.Add((id, isCompletely));
            return Task.CompletedTask;
        }
    }

    private sealed class Texts : ILocalization
    {
        /// <summary>
        /// Echoing the key lets a test compare a message with its key instead of a translation.
        /// </summary>
        public Task<string> GetString(string key, params object[] arguments) => Task.FromResult(key);
    }

    /// <summary>Beams as swept circles against the blocks' rectangles, nearest first.</summary>
    private sealed class BoxBeams(BlockContext blocks) : IRayCastService
    {
        private const float Step = 0.05f;

        public List<Vector2> RayCast(RayCastType type, Vector2 start, Vector2 direction, int maxReflectionsNumber, float rayWidth) => [];

        public List<T> RayCastEntities<T>(Vector2 start, Vector2 direction, float rayWidth, float distance)
            where T : class, Engine.Entities.IEntity
        {
            var hits = new List<(float Distance, BlockEntity Block)>();
            foreach (var block in blocks.GetEntities())
            {
                // A distance of 0 is a hit, when the beam starts inside the block; null alone
                // means a miss.
                if (FirstTouch(new BlockRect(block), start, direction, rayWidth / 2, distance) is { } at)
                {
                    hits.Add((at, block));
                }
            }

            return [.. hits.OrderBy(static hit => hit.Distance).Select(static hit => hit.Block).OfType<T>()];
        }

        public List<Vector2> RayCastEndPoints(float[] directions, Vector2 start, float rayWidth, float distance) => [];

        /// <summary>
        /// Walks the beam in small steps and returns the first distance at which the circle
        /// overlaps the rectangle. It expects a direction of length 1, or the distances would be
        /// scaled. From y 1.5 straight up with radius 0.1, a box whose bottom is at 4 is met at
        /// about 2.45.
        /// </summary>
        private static float? FirstTouch(BlockRect rect, Vector2 start, Vector2 direction, float radius, float distance)
        {
            for (var travelled = 0f; travelled <= distance; travelled += Step)
            {
                var centre = start + (direction * travelled);
                var nearest = Vector2.Clamp(centre, new Vector2(rect.left, rect.bottom), new Vector2(rect.right, rect.top));
                // The comparison is strict, so a circle that just touches an edge misses, and a
                // beam of zero width hits nothing.
                if (Vector2.Distance(nearest, centre) < radius)
                {
                    return travelled;
                }
            }

            return null;
        }
    }
}
