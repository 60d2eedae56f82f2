using Pellix.Engine.Entities;

namespace Pellix.Ecs;

/// <summary>Any entity with a view, an asset name, a position and the Destroyed flag: what entity views take.</summary>
[EntityInterface]
public interface IViewableEntity : IEntity, IReferenceCounter, IViewEntity, IAssetEntity, IDestroyedEntity, IPositionEntity;
