/*
 * Clears bombs and lasers that have become useless once the phase turns to EndStep or EndGame. Two
 * block groups supply the candidates and the boxes; each candidate is tested by distance if it is
 * a bomb, by ray casts if it is a laser. Initialize has to run before the first Execute, since the
 * laser test uses the ray cast service it fetches.
 */
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Input;
using Pellix.Gameplay.SpecialBlocks;

namespace Pellix.Gameplay.Turns;

/// <summary>At the end of a turn, visible bombs and lasers that can no longer reach any box leave the field.</summary>
public sealed class RemoveSpecialBlocksSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private readonly IGroup<BlockEntity> _specialBlocks = contexts.block.GetGroup(BlockMatcher.AnyOf(BlockMatcher.Laser, BlockMatcher.Bomb));
    private readonly IGroup<BlockEntity> _boxesBlocks = contexts.block.GetGroup(BlockMatcher.Box);
    private IRayCastService _rayCast = null!;

    public void Initialize() => _rayCast = contexts.service.rayCastService.instance;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.GamePhase.Added());

    protected override bool Filter(GameEntity entity) => entity.hasGamePhase && entity.gamePhase.value is GamePhase.EndStep or GamePhase.EndGame;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var block in _specialBlocks.GetEntities())
        {
            // The cheap flags come first, so hidden or already destroyed blocks skip the reach
            // test and stay as they are.
            if (block.isVisible && !block.isDestroyed && !CanReachBox(block))
            {
                block.isDestroyed = true;
            }
        }
    }

    /// <summary>
    /// The group holds only lasers and bombs, so whatever is not a bomb can be treated as a laser.
    /// </summary>
    private bool CanReachBox(BlockEntity block) => block.isBomb ? BombReachesBox(block) : LaserReachesBox(block);

    private bool BombReachesBox(BlockEntity bomb) =>
        _boxesBlocks.GetEntities().Any(box =>
            !box.isDestroyed && BombCollisionSystem.IsOnDistance(bomb.position.position, box.position.position, bomb.size.size, bomb.distance.distance));

    /// <summary>
    /// One box hit along one angle is enough to keep the laser. All entities the cast returns are
    /// checked, so another block among them does not hide a box.
    /// </summary>
    private bool LaserReachesBox(BlockEntity laser) =>
        laser.directions.directions.Any(angle =>
            _rayCast.RayCastEntities<BlockEntity>(laser.position.position, Angles.Direction(angle), LaserCollisionSystem.BeamWidth, laser.distance.distance)
                .Any(static block => block is { isBox: true, isDestroyed: false }));
}
