/*
 * When the game phase turns to Playing, goes through the armed power-ups and pays one use for each
 * step power-up through the bonus manager. Initialize must run first to supply that manager.
 */
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Progression.Bonuses;

namespace Pellix.Gameplay.Actions;

/// <summary>A throw pays for the armed step power-ups; all but the launcher last for this throw only.</summary>
public sealed class UseActionSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private IBonusManager _bonusManager = null!;

    public void Initialize() => _bonusManager = contexts.service.bonusManager.instance;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.GamePhase);

    protected override bool Filter(GameEntity entity) => entity.hasGamePhase && entity.gamePhase.value == GamePhase.Playing;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var action in contexts.action.GetGroup(ActionMatcher.Used).GetEntities())
        {
            // Other kinds were paid in BeforeGameActionSystem at the press, so paying here would
            // charge them twice.
            if (!ActionUses.IsStep(action))
            {
                continue;
            }

            ActionUses.PayOne(action, _bonusManager);
            // The launcher stays armed, so the next throw pays for it again.
            if (!ActionUses.IsLauncher(action))
            {
                action.isUsed = false;
            }
        }
    }
}
