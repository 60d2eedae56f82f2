namespace Pellix.Ecs;

/// <summary>Loads the view of an entity by its asset name.</summary>
public interface IViewService
{
    /// <summary>Makes the view for the entity and links it.</summary>
    IView LoadAsset(Contexts contexts, IViewableEntity entity, string assetName);
}
